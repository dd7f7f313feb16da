namespace Vortana.Engine.Gui.Events;

/// <summary>A list of handlers called in the order they were added. A handler that throws is logged and the
/// others still run. Adding or removing during a call takes effect from the next call.</summary>
public sealed class UiEvent
{
    private HandlerList<Action> handlers = new();

    public int ListenerCount => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        var h = handlers.Begin(out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { h[i](); }
                catch (Exception e) { GameEngine.Current?.Log.Error($"a handler of {h[i].Method.Name} failed: {e}"); }
            }
        }
        finally { handlers.End(); }
    }

    internal UiEvent CloneFor(SceneObject original, SceneObject copy) =>
        new() { handlers = handlers.Copy(h => HandlerRemap.Remap(h, original, copy)) };
}
