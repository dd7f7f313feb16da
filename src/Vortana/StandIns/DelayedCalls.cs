namespace Vortana.StandIns;

/// <summary>Calls waiting for a number of real seconds, run from a frame system's tick.</summary>
internal sealed class DelayedCalls
{
    private readonly List<(float left, Action call)> waiting = new();

    public int Count => waiting.Count;

    public void After(float seconds, Action call) => waiting.Add((seconds, call));

    public void Tick(float unscaledDelta)
    {
        // Calls added while running wait for the next tick.
        int n = waiting.Count;
        int i = 0;
        while (i < n)
        {
            var (left, call) = waiting[i];
            left -= unscaledDelta;
            if (left > 0) { waiting[i] = (left, call); i++; continue; }
            waiting.RemoveAt(i);
            n--;
            call();
        }
    }
}
