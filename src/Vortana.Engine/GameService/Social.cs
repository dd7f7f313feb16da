namespace Vortana.Engine.GameService;

/// <summary>The running engine's game service, for game code. Without a service every sign-in and report
/// answers false.</summary>
public static class Social
{
    private static IGameService? Service => GameEngine.Current?.GetService<IGameService>();

    /// <summary>Signs the local user in; the answer is true when the user is signed in.</summary>
    public static void Authenticate(Action<bool> onDone)
    {
        var s = Service;
        if (s == null) { Log.Warning("no game service: sign-in refused"); onDone(false); return; }
        s.SignIn(onDone);
    }

    public static bool IsAuthenticated => Service?.IsSignedIn ?? false;

    public static void ReportScore(long score, string leaderboardId, Action<bool>? onDone)
    {
        var s = Service;
        if (s == null) { Log.Warning($"no game service: score {score} for '{leaderboardId}' not reported"); onDone?.Invoke(false); return; }
        s.ReportScore(score, leaderboardId, onDone);
    }

    public static void ShowLeaderboardUI()
    {
        var s = Service;
        if (s == null) { Log.Warning("no game service: no leaderboard to show"); return; }
        s.ShowLeaderboard();
    }
}
