/*
 * Passes one value to a list of handlers, with HandlerList keeping the order and HandlerRemap
 * pointing a copied control's handlers at the copy.
 */
namespace Vortana.Engine.Gui.Events;

/// <summary>A list of handlers taking one argument; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private HandlerList<Action<T>> handlers = new();

    public int ListenerCount => handlers.Count;

    public void AddListener(Action<T> handler) => handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        // The array and n stay fixed for this call even if a handler adds or removes; End must
        // follow, or the array would stay marked as shared.
        var h = handlers.Begin(out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { h[i](value); }
                catch (Exception e) { GameEngine.Current?.Log.Error($"a handler of {h[i].Method.Name} failed: {e}"); }
            }
        }
        finally { handlers.End(); }
    }

    internal UiEvent<T> CloneFor(SceneObject original, SceneObject copy) =>
        new() { handlers = handlers.Copy(h => HandlerRemap.Remap(h, original, copy)) };
}
