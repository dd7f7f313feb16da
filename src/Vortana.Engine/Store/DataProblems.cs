namespace Vortana.Engine.Store;

/// <summary>Problems with the data files that the player should hear of, each once per run (the log keeps the
/// details). The host's stand-ins take them one by one and show them over the game.</summary>
public sealed class DataProblems
{
    private readonly Queue<DataProblem> pending = new();
    private readonly HashSet<(string, DataProblemKind)> told = new();
    private readonly List<DataProblem> all = new();

    /// <summary>Every problem reported in this run, in order.</summary>
    public IReadOnlyList<DataProblem> All => all;

    public void Report(DataProblem problem)
    {
        if (!told.Add((problem.FileName, problem.Kind))) return;
        all.Add(problem);
        pending.Enqueue(problem);
    }

    /// <summary>The next problem nobody has shown yet.</summary>
    public bool TryTake(out DataProblem problem) => pending.TryDequeue(out problem);
}
