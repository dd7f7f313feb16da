/*
 * Lists the local achievements as data: each entry pairs an id and a target with a function that
 * picks its count out of AchievementFacts, so progress is worked out afresh from the facts at
 * hand. HistoryPages walks the list to fill its tiles.
 */
namespace Vortana.History;

/// <summary>The game's local achievements, in the order the page shows them.</summary>
public static class Achievements
{
    /// <summary>
    /// Entry i goes to tile i. Each id also forms the text terms, and each target must stay above
    /// zero because progress is divided by it. Entries that share a count, like the three tower
    /// ones, advance together.
    /// </summary>
    public static readonly IReadOnlyList<Achievement> All = new[]
    {
        new Achievement("first_perfect", 1, static f => f.Stats.Perfects, AchievementIcon.Spark),
        new Achievement("streak_10", 10, static f => f.Stats.LongestPerfectStreak, AchievementIcon.Streak),
        new Achievement("perfects_100", 100, static f => f.Stats.Perfects, AchievementIcon.Diamond),
        new Achievement("tower_50", 50, static f => f.Stats.TallestTower, AchievementIcon.Stack),
        new Achievement("tower_100", 100, static f => f.Stats.TallestTower, AchievementIcon.Tower),
        new Achievement("tower_200", 200, static f => f.Stats.TallestTower, AchievementIcon.Crown),
        new Achievement("no_loss_30", 30, static f => f.Stats.BestScoreWithoutLoss, AchievementIcon.Shield),
        new Achievement("rounds_100", 100, static f => f.Stats.RoundsPlayed, AchievementIcon.Rounds),
        new Achievement("first_hammer", 1, static f => f.Stats.HammersUsed, AchievementIcon.Hammer),
        new Achievement("first_continue", 1, static f => f.Stats.ContinuesTaken, AchievementIcon.Revive),
        new Achievement("first_skin", 1, static f => f.SkinsBought, AchievementIcon.Palette),
        new Achievement("every_tier", 4, static f => f.TiersOwned, AchievementIcon.Tiers),
        new Achievement("gifts_10", 10, static f => f.GiftsOpened, AchievementIcon.Gift),
        new Achievement("ar_round", 1, static f => f.Stats.ArRounds, AchievementIcon.Portal),
        new Achievement("coins_10000", 10000, static f => f.Stats.CoinsEarned, AchievementIcon.Coins),
    };
}
