namespace Vortana.Platform;

/// <summary>A list of handlers called in the order they were added. A handler that throws is logged and the
/// others still run. Adding or removing during a call takes effect from the next call.</summary>
public sealed class UiEvent
{
    private Action[] handlers = Array.Empty<Action>();

    public int ListenerCount => handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var n = new Action[handlers.Length + 1];
        handlers.CopyTo(n, 0);
        n[^1] = handler;
        handlers = n;
    }

    public void RemoveListener(Action handler)
    {
        int i = Array.LastIndexOf(handlers, handler);
        if (i < 0) return;
        var n = new Action[handlers.Length - 1];
        Array.Copy(handlers, 0, n, 0, i);
        Array.Copy(handlers, i + 1, n, i, handlers.Length - i - 1);
        handlers = n;
    }

    public void RemoveAllListeners() => handlers = Array.Empty<Action>();

    public void Invoke()
    {
        var h = handlers;
        for (int i = 0; i < h.Length; i++)
        {
            try { h[i](); }
            catch (Exception e) { Engine.Current?.Log.Error($"a handler of {h[i].Method.Name} failed: {e}"); }
        }
    }

    internal UiEvent CloneFor(SceneObject original, SceneObject copy)
    {
        var c = new UiEvent();
        var n = new Action[handlers.Length];
        for (int i = 0; i < n.Length; i++) n[i] = HandlerRemap.Remap(handlers[i], original, copy);
        c.handlers = n;
        return c;
    }
}
