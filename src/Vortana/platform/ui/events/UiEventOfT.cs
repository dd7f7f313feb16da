/*
 * Keeps its handlers in an array that is replaced, never edited, when the list changes, so an
 * Invoke under way goes on walking the array it took at the start. Invoke catches what each
 * handler throws and logs it if an engine is running. CloneFor builds a separate event whose
 * handlers have each passed through HandlerRemap.
 */
namespace Vortana.Platform;

/// <summary>A list of handlers taking one argument; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] handlers = Array.Empty<Action<T>>();

    public int ListenerCount => handlers.Length;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var n = new Action<T>[handlers.Length + 1];
        handlers.CopyTo(n, 0);
        n[^1] = handler;
        handlers = n;
    }

    public void RemoveListener(Action<T> handler)
    {
        // The search runs from the end, so removing A from A, B, A leaves A, B.
        int i = Array.LastIndexOf(handlers, handler);
        if (i < 0) return;
        var n = new Action<T>[handlers.Length - 1];
        Array.Copy(handlers, 0, n, 0, i);
        Array.Copy(handlers, i + 1, n, i, handlers.Length - i - 1);
        handlers = n;
    }

    public void RemoveAllListeners() => handlers = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var h = handlers;
        for (int i = 0; i < h.Length; i++)
        {
            try { h[i](value); }
            catch (Exception e) { Engine.Current?.Log.Error($"a handler of {h[i].Method.Name} failed: {e}"); }
        }
    }

    internal UiEvent<T> CloneFor(SceneObject original, SceneObject copy)
    {
        var c = new UiEvent<T>();
        var n = new Action<T>[handlers.Length];
        for (int i = 0; i < n.Length; i++) n[i] = HandlerRemap.Remap(handlers[i], original, copy);
        c.handlers = n;
        return c;
    }
}
