namespace Vortana.Round;

/// <summary>Reports scores to the platform leaderboards; the result is not waited for.</summary>
public interface ILeaderboardReporter
{
    void ReportScore(long score, string leaderboardId);
}
