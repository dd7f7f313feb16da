using Vortana.Platform;

namespace Vortana.Round;

/// <summary>
/// The services the round reaches outside the game scene, looked up on the running engine so each run (and
/// each test) can install its own; without one, a plain default serves.
/// </summary>
public static class RoundSeams
{
    /// <summary>Leaderboard of the best scores.</summary>
    public const string LeaderboardHighScore = "leaderboard_high_score";
    /// <summary>Leaderboard of the best scores in AR mode.</summary>
    public const string LeaderboardHighScoreAR = "leaderboard_high_score_ar";

    private static readonly IArState noAr = new NoArState();
    private static readonly ILeaderboardReporter loggedLeaderboard = new LoggedLeaderboard();
    private static readonly INativeHaptics noHaptics = new NoHaptics();
    private static readonly IAdSetup noAds = new NoAdSetup();

    public static IArState Ar => Engine.Current?.GetService<IArState>() ?? noAr;
    public static ILeaderboardReporter Leaderboard => Engine.Current?.GetService<ILeaderboardReporter>() ?? loggedLeaderboard;
    public static INativeHaptics Haptics => Engine.Current?.GetService<INativeHaptics>() ?? noHaptics;
    public static IAdSetup Ads => Engine.Current?.GetService<IAdSetup>() ?? noAds;
}
