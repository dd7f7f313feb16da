/*
 * Answers sign-in and score reports at once, inside the call, so a test needs no waiting to see
 * the outcome.
 */
namespace Vortana.Tests.Native;

/// <summary>A game service whose sign-in answer the test sets; it counts the attempts.</summary>
internal sealed class ScriptedGameService : IGameService
{
    public bool Answer = true;
    public int SignInAttempts;
    public int LeaderboardShown;
    public readonly List<(long score, string id)> Reports = new();

    public bool IsSignedIn { get; private set; }

    public void SignIn(Action<bool> onDone)
    {
        SignInAttempts++;
        IsSignedIn = Answer;
        onDone(Answer);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? onDone)
    {
        Reports.Add((score, leaderboardId));
        // The score is recorded even when not signed in; only the answer then becomes false.
        onDone?.Invoke(IsSignedIn);
    }

    public void ShowLeaderboard() => LeaderboardShown++;
}
