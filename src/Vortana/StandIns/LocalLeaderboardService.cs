namespace Vortana.StandIns;

/// <summary>
/// The desktop's game service: the local user is signed in on request, scores go to the
/// <see cref="LocalLeaderboard"/> of the data folder, and the leaderboard view is shown over the game.
/// </summary>
public sealed class LocalLeaderboardService : IGameService
{
    private readonly GameEngine engine;
    private readonly IDesktopOverlays overlays;
    private readonly Func<IReadOnlyDictionary<string, string>> titles;
    private readonly Func<IReadOnlyList<string>> knownBoards;
    private readonly Func<string> playerName;
    private readonly Func<bool> tapToPlace;

    /// <param name="titles">Names of the leaderboards by id: terms of the translation table, or texts shown as they are.</param>
    /// <param name="knownBoards">The game's leaderboards, shown even while empty.</param>
    /// <param name="playerName">The name the player set for the leaderboard now (empty: none).</param>
    /// <param name="tapToPlace">The round being reported was played with tap to place.</param>
    public LocalLeaderboardService(GameEngine engine, LocalLeaderboard board, IDesktopOverlays overlays,
        Func<IReadOnlyDictionary<string, string>> titles, Func<IReadOnlyList<string>> knownBoards,
        Func<string> playerName, Func<bool> tapToPlace)
    {
        this.engine = engine;
        Board = board;
        this.overlays = overlays;
        this.titles = titles;
        this.knownBoards = knownBoards;
        this.playerName = playerName;
        this.tapToPlace = tapToPlace;
    }

    public LocalLeaderboard Board { get; }
    /// <summary>The player's name for the leaderboard now; empty when none was typed.</summary>
    public string UserName => playerName();
    public bool IsSignedIn { get; private set; }

    public void SignIn(Action<bool> onDone)
    {
        if (!IsSignedIn) engine.Log.Info($"game service: signed in as {(UserName.Length > 0 ? UserName : "the local player")}");
        IsSignedIn = true;
        onDone(true);
    }

    public void SignOut()
    {
        if (IsSignedIn) engine.Log.Info("game service: signed out");
        IsSignedIn = false;
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? onDone)
    {
        if (!IsSignedIn)
        {
            engine.Log.Info($"game service: score {score} for '{leaderboardId}' not reported, nobody is signed in");
            onDone?.Invoke(false);
            return;
        }
        Board.Add(leaderboardId, score, engine.Clock.Now, UserName, tapToPlace());
        onDone?.Invoke(true);
    }

    public void ShowLeaderboard()
    {
        if (!IsSignedIn)
        {
            engine.Log.Info("game service: leaderboard not shown, nobody is signed in");
            return;
        }
        overlays.ShowLeaderboard(BuildView());
    }

    /// <summary>The game's leaderboards first, in their order, then any other stored ones; titles in the
    /// current language.</summary>
    public LeaderboardView BuildView()
    {
        var names = titles();
        var ids = new List<string>(knownBoards());
        foreach (var id in Board.BoardIds) if (!ids.Contains(id)) ids.Add(id);
        var boards = new List<LeaderboardBoard>(ids.Count);
        foreach (var id in ids)
            boards.Add(new LeaderboardBoard(id, names.TryGetValue(id, out var t) ? DesktopTexts.TermOrText(engine, t) : id, Board.Best(id).ToArray()));
        return new LeaderboardView(UserName, boards);
    }
}
