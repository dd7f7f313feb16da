/*
 * Checks the achievements from their conditions up to a whole game. The table of conditions gives
 * facts for any count, and the theory tries each achievement below, at and beyond its target.
 * RoundCounter and PlayerStats are then fed by hand to check the score without a loss, and
 * headless runs check earning, the toast and the saved file. The last test goes through the badges
 * and the texts in each language.
 */
using Vortana.Tests.Support;
using Vortana.History;

namespace Vortana.Tests.History;

/// <summary>
/// A new achievement needs a row in the table below as well, or the comparison of ids fails.
/// </summary>
public class AchievementTests
{
    // Each achievement with the one fact its condition counts, set to n.
    private static readonly (string Id, long Target, Func<long, AchievementFacts> Facts)[] Conditions =
    {
        ("first_perfect", 1, n => Stats(s => { s.PiecesPlaced = n; s.Perfects = n; })),
        ("streak_10", 10, n => Stats(s => s.LongestPerfectStreak = (int)n)),
        ("perfects_100", 100, n => Stats(s => { s.PiecesPlaced = n; s.Perfects = n; })),
        ("tower_50", 50, n => Stats(s => s.TallestTower = (int)n)),
        ("tower_100", 100, n => Stats(s => s.TallestTower = (int)n)),
        ("tower_200", 200, n => Stats(s => s.TallestTower = (int)n)),
        ("no_loss_30", 30, n => Stats(s => s.BestScoreWithoutLoss = (int)n)),
        ("rounds_100", 100, n => Stats(s => s.RoundsPlayed = (int)n)),
        ("first_hammer", 1, n => Stats(s => s.HammersUsed = n)),
        ("first_continue", 1, n => Stats(s => s.ContinuesTaken = n)),
        ("first_skin", 1, n => new AchievementFacts(new PlayerStats(), (int)n, 0, 0)),
        ("every_tier", 4, n => new AchievementFacts(new PlayerStats(), 4, (int)n, 0)),
        ("gifts_10", 10, n => new AchievementFacts(new PlayerStats(), 0, 0, (int)n)),
        ("ar_round", 1, n => Stats(s => s.ArRounds = (int)n)),
        ("coins_10000", 10000, n => Stats(s => s.CoinsEarned = n)),
    };

    /// <summary>
    /// Starts from empty statistics and sets just what the caller names; the three counts kept
    /// outside the statistics stay 0.
    /// </summary>
    private static AchievementFacts Stats(Action<PlayerStats> set)
    {
        var s = new PlayerStats();
        set(s);
        return new AchievementFacts(s, 0, 0, 0);
    }

    /// <summary>
    /// The theory gets the ids alone and looks up its row by id, so each achievement shows as a
    /// case under its own name.
    /// </summary>
    public static TheoryData<string> Ids => new(Conditions.Select(c => c.Id));

    [Theory]
    [MemberData(nameof(Ids))]
    public void An_achievement_is_met_when_its_count_reaches_its_target_and_shows_its_progress_before(string id)
    {
        var (_, target, facts) = Conditions.Single(c => c.Id == id);
        var a = Achievements.All.Single(x => x.Id == id);
        Assert.Equal(target, a.Target);
        Assert.False(a.IsMet(facts(0)));
        Assert.Equal(0, a.Progress(facts(0)));
        // One below the target is the closest miss. For a target of 10 the progress is 9 / 10 =
        // 0.9; for a target of 1 this is the zero case again. The cast avoids whole-number
        // division, which would give 0.
        Assert.False(a.IsMet(facts(target - 1)));
        Assert.Equal((target - 1) / (double)target, a.Progress(facts(target - 1)), 6);
        Assert.True(a.IsMet(facts(target)));
        // Three times the target still gives 1: progress is capped.
        Assert.Equal(1, a.Progress(facts(target * 3)));
    }

    [Fact]
    public void Every_achievement_has_a_condition_in_the_table_and_its_own_id()
    {
        // Comparing the sorted lists finds a missing row as well as a row without an achievement.
        Assert.Equal(Conditions.Select(c => c.Id).Order(), Achievements.All.Select(a => a.Id).Order());
        Assert.Equal(Achievements.All.Count, Achievements.All.Select(a => a.Id).Distinct().Count());
        // The table has 15 rows, so this range must be widened when the number goes above 16.
        Assert.InRange(Achievements.All.Count, 14, 16);
    }

    [Theory]
    [InlineData(new[] { 'o', 'o', 'o' }, 3, false)]
    [InlineData(new[] { 'o', 'o', 'x', 'o', 'o' }, 2, true)]
    [InlineData(new[] { 'x', 'o' }, 0, true)]
    [InlineData(new[] { 'p', 'o', 'x' }, 4, true)]
    public void A_round_counts_the_score_it_had_when_it_first_lost_a_life(char[] pieces, int beforeLoss, bool lost)
    {
        // o: a piece placed (a point), p: a perfect one at full lives (three), x: a failed one.
        var round = new RoundCounter();
        int score = 0;
        foreach (char c in pieces)
        {
            // The score is passed as it was before this piece, and its points are added
            // afterwards. For p, o, x the calls get 0, 3 and 4, so the loss is recorded at 4. The
            // widths are judged against 1: 1.2 fails, 1 is perfect, 0.9 is placed.
            round.Judged(c == 'x' ? 1.2f : c == 'p' ? 1f : 0.9f, 1f, score);
            score += c == 'o' ? 1 : c == 'p' ? 3 : 0;
        }
        Assert.Equal(lost, round.LostLife);
        var stats = new PlayerStats();
        stats.AddRound(round, score, 1, 0, false, false);
        // Points after the first loss do not count: o, o, x, o, o ends at 4 but is worth 2.
        // Without a loss the final score counts.
        Assert.Equal(lost ? beforeLoss : score, stats.BestScoreWithoutLoss);
    }

    [Fact]
    public void A_scripted_perfect_earns_its_achievement_once_with_a_toast_and_the_next_start_knows_it()
    {
        using var dir = new TempFolder();
        // One perfect piece, then three failures to use up the three lives. The first dump is
        // taken with the share screen open, the second when the toast has appeared after closing
        // it.
        var s = new TowerScript().Start().Perfect().Fail().Fail().Fail().Line("wait 3")
            .Line($"dump {dir.File("share.json")}").Line("click ShareCloseButton")
            .Line("await AchievementToast").Line($"dump {dir.File("toast.json")}").Line("wait 1");
        var run = HeadlessRun.Play(dir, s.ToString());
        // The run's own errors serve as the message, so a failed script explains itself.
        Assert.True(run.Code == 0, run.Errors);
        // Not over the share screen: it waits for the menu.
        Assert.DoesNotContain("AchievementToast", File.ReadAllText(dir.File("share.json")).Split("\"active\"")[1].Split(']')[0]);
        var earned = run.History().GetProperty("achievements").EnumerateArray()
            .Where(a => a.GetProperty("earned").GetBoolean()).Select(a => a.GetProperty("id").GetString()).ToList();
        Assert.Equal(["first_perfect"], earned);
        var streak = run.History().GetProperty("achievements").EnumerateArray().Single(a => a.GetProperty("id").GetString() == "streak_10");
        // One perfect piece is a streak of 1 out of 10.
        Assert.Equal(0.1, streak.GetProperty("progress").GetDouble());
        Assert.Contains("\"first_perfect\"", File.ReadAllText(dir.File("data/stats.json")));

        // The same folder is used again, so this start reads the file saved by the first run. No
        // round is played, so the achievement can come from that file alone.
        var next = HeadlessRun.Play(dir, "await SkipOpeningButton\nwait 4\n");
        Assert.Contains(next.History().GetProperty("achievements").EnumerateArray(), a => a.GetProperty("id").GetString() == "first_perfect" && a.GetProperty("earned").GetBoolean());
        // Earned before: no toast again.
        Assert.DoesNotContain(next.Dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString()!.StartsWith("achievement earned", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_badge_is_painted_and_every_text_of_the_history_exists_in_every_language()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        foreach (var icon in Enum.GetValues<AchievementIcon>())
        {
            var sprite = AchievementIcons.Current.Get(icon);
            Assert.NotNull(sprite.Picture);
            // A second request must give the same object, not a newly painted one.
            Assert.Same(sprite, AchievementIcons.Current.Get(icon));
        }
        var table = LocalizationManager.Install(engine, _ => null).Table;
        // Gaps are collected first, so one failure lists all missing pairs of key and language. A
        // text of nothing but spaces counts as missing.
        var missing = new List<string>();
        foreach (var key in HistoryTerms.Keys)
            foreach (var lang in table.Languages)
                if (!table.TryGet(key, lang, out var text) || text.Trim().Length == 0) missing.Add($"{key} / {lang}");
        Assert.Empty(missing);
    }
}
