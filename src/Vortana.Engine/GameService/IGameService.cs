namespace Vortana.Engine.GameService;

/// <summary>The platform's game service: the local user's sign-in and leaderboards. Answers arrive on the
/// main thread.</summary>
public interface IGameService
{
    /// <summary>Signs the local user in; <paramref name="onDone"/> gets true when the user is signed in.</summary>
    void SignIn(Action<bool> onDone);

    bool IsSignedIn { get; }

    /// <summary>Reports a score to the leaderboard <paramref name="leaderboardId"/>.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool>? onDone);

    /// <summary>Shows the service's own leaderboard screen.</summary>
    void ShowLeaderboard();
}
