using Vortana.Platform;

namespace Vortana.Round;

/// <summary>Writes each report to the log, where no game service is installed.</summary>
public sealed class LoggedLeaderboard : ILeaderboardReporter
{
    public void ReportScore(long score, string leaderboardId) => Log.Info($"leaderboard {leaderboardId}: {score}");
}
