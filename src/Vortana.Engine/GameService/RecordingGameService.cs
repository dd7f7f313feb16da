namespace Vortana.Engine.GameService;

/// <summary>Passes everything to the service it wraps and keeps the reported scores, in order (the
/// snapshot's "leaderboard" section reads them).</summary>
public sealed class RecordingGameService : IGameService
{
    private readonly List<ReportedScore> reports = new();

    public RecordingGameService(IGameService inner) { Inner = inner; }

    public IGameService Inner { get; }
    public IReadOnlyList<ReportedScore> Reports => reports;

    public bool IsSignedIn => Inner.IsSignedIn;

    public void SignIn(Action<bool> onDone) => Inner.SignIn(onDone);

    public void ReportScore(long score, string leaderboardId, Action<bool>? onDone)
    {
        reports.Add(new ReportedScore(leaderboardId, score));
        Inner.ReportScore(score, leaderboardId, onDone);
    }

    public void ShowLeaderboard() => Inner.ShowLeaderboard();
}
