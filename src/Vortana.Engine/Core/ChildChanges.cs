namespace Vortana.Engine.Core;

/// <summary>
/// Which runs of <see cref="RunLength"/> children of one node have changed (a placement, a child added or
/// removed, a component added) since a reader last cleared them, changes deeper down included. A renderer
/// keeps bounds of the runs of a node with many children with it, so a tall tower at rest costs a few tests a
/// frame instead of one per piece.
/// </summary>
public sealed class ChildChanges
{
    public const int RunLength = 64;

    // Runs not seen before count as changed.
    private bool[] changed;

    /// <summary>Tracks the changes, with room for <paramref name="runs"/> runs made up front.</summary>
    public ChildChanges(int runs = 4)
    {
        changed = new bool[Math.Max(1, runs)];
        Array.Fill(changed, true);
    }

    /// <summary>Whatever a reader keeps about the runs (the renderer's bounds).</summary>
    public object? Kept { get; set; }

    /// <summary>The run of the child at <paramref name="childIndex"/> changed.</summary>
    public void Mark(int childIndex)
    {
        if (childIndex < 0) return;
        int run = childIndex / RunLength;
        Ensure(run);
        changed[run] = true;
    }

    /// <summary>Every run from the child at <paramref name="childIndex"/> on changed (children moved up or down).</summary>
    public void MarkFrom(int childIndex)
    {
        int first = Math.Max(0, childIndex) / RunLength;
        for (int r = first; r < changed.Length; r++) changed[r] = true;
    }

    /// <summary>Whether the run changed since the last call, which clears it.</summary>
    public bool TakeChanged(int run)
    {
        Ensure(run);
        bool was = changed[run];
        changed[run] = false;
        return was;
    }

    private void Ensure(int run)
    {
        if (run < changed.Length) return;
        int n = changed.Length;
        while (n <= run) n *= 2;
        var grown = new bool[n];
        Array.Copy(changed, grown, changed.Length);
        // Runs not seen before count as changed.
        for (int i = changed.Length; i < n; i++) grown[i] = true;
        changed = grown;
    }
}
