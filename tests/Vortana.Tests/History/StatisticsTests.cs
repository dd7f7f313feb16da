/*
 * Checks the statistics against rounds whose outcome is known beforehand. ThreeRounds scripts the
 * rounds, HeadlessRun plays them in a temporary data folder, and the numbers are read from the
 * history section of the run's dump. A second run in the same folder shows that stats.json is
 * loaded and added to. The other tests cover the coin counters driven directly, the zeros before a
 * first round, and how a duration is written.
 */
using System.Text.Json;
using Vortana.Tests.Support;
using Vortana.History;
using Vortana.Records;

namespace Vortana.Tests.History;

public class StatisticsTests
{
    // Round 1: 16 points with a streak of two perfects, a hammer and a continue; round 2: 2 points; round 3: 4 points.
    private static (string Script, TowerScript[] Rounds) ThreeRounds()
    {
        // Place stops on the last frame below its share, so 0.95 counts in the 90-95 class and
        // 0.96 in 95-100. The hammer is clicked only after the last piece is placed, because
        // TowerScript does not follow a removed piece and would work out later holds from the
        // wrong width.
        var r1 = new TowerScript().Start().Place(0.92f).Perfect().Perfect().Place(0.95f).Place(0.95f).Place(0.95f).Perfect()
            .Place(0.96f).Place(0.96f).Place(0.96f)
            .Line("click HammerButton").Line("wait 2").Fail().Fail().Fail()
            .Line("wait 1").Line("click ContinueButton").Line("wait 3").Fail().Fail().Fail()
            .Line("wait 3").Line("click ShareCloseButton").Line("wait 4");
        // Each round gets a new TowerScript, since width, tuning and lives start afresh.
        var r2 = new TowerScript().Start().Place(0.9f).Place(0.9f).Fail().Fail().Fail().Line("wait 5");
        var r3 = new TowerScript().Start().Perfect().Place(0.9f).Fail().Fail().Fail().Line("wait 5");
        return (r1.ToString() + r2 + r3, [r1, r2, r3]);
    }

    [Fact]
    public void Every_statistic_grows_with_the_rounds_played_and_is_kept_in_stats_json()
    {
        using var dir = new TempFolder();
        HistoryRuns.Records(dir, ("play_times", "3"), ("hammer_count", "1"));
        var (script, rounds) = ThreeRounds();
        // Checks the script's arithmetic before playing: in round 1 three perfects give 9 and
        // seven other pieces 7. A wrong script then fails here and not as a wrong statistic.
        Assert.Equal([16, 2, 4], rounds.Select(r => r.Score));
        var run = HeadlessRun.Play(dir, script);
        Assert.True(run.Code == 0, run.Errors);
        var stats = run.History().GetProperty("stats");
        // The replay headers give an independent measure of the time played, one file for each
        // round.
        double seconds = HistoryRuns.ReplayFiles(dir).Sum(f => HistoryRuns.ReadReplay(f).Header.Seconds);

        Assert.Equal(3, stats.GetProperty("roundsPlayed").GetInt32());
        Assert.Equal(seconds, stats.GetProperty("timePlayed").GetDouble(), 2);
        // 10 + 2 + 2 pieces; the failed ones do not count.
        Assert.Equal(14, stats.GetProperty("piecesPlaced").GetInt32());
        Assert.Equal(4, stats.GetProperty("perfects").GetInt32());
        // 4 of 14 is 0.2857 after rounding to four places, and the average below, 22 / 3, is 7.333
        // to three. The expected values are rounded just as the dump rounds them.
        Assert.Equal(Math.Round(4 / 14.0, 4), stats.GetProperty("perfectRate").GetDouble());
        Assert.Equal(2, stats.GetProperty("longestPerfectStreak").GetInt32());
        Assert.Equal(16, stats.GetProperty("bestScore").GetInt32());
        Assert.Equal(Math.Round(22 / 3.0, 3), stats.GetProperty("averageScore").GetDouble());
        Assert.Equal(1, stats.GetProperty("hammersUsed").GetInt32());
        Assert.Equal(1, stats.GetProperty("continuesTaken").GetInt32());
        // One coin for each point: 16 + 2 + 4.
        Assert.Equal(22, stats.GetProperty("coinsEarned").GetInt32());
        Assert.Equal(0, stats.GetProperty("coinsSpent").GetInt32());
        // Ten placed in the first round, the hammer took one.
        Assert.Equal(9, stats.GetProperty("tallestTower").GetInt32());
        Assert.Equal(0, stats.GetProperty("arRounds").GetInt32());
        Assert.Equal([16, 2, 4], stats.GetProperty("lastScores").EnumerateArray().Select(e => e.GetInt32()));
        // <50, 50-60 … 90-95, 95-100, perfect: the 0.9 shares fall just under 90 %.
        Assert.Equal([0L, 0, 0, 0, 3, 4, 3, 4], stats.GetProperty("widths").EnumerateArray().Select(e => e.GetInt64()));

        // The next start reads them back from stats.json, and the next round adds to them.
        var next = HeadlessRun.Play(dir, new TowerScript().Start().Place(0.9f).Fail().Fail().Fail().Line("wait 5").ToString());
        Assert.Equal(0, next.Code);
        // The added round places one piece for one point, so rounds go from 3 to 4, pieces from 14
        // to 15 and coins from 22 to 23, and its score joins the list at the end.
        var grown = next.History().GetProperty("stats");
        Assert.Equal(4, grown.GetProperty("roundsPlayed").GetInt32());
        Assert.Equal(15, grown.GetProperty("piecesPlaced").GetInt32());
        Assert.Equal([16, 2, 4, 1], grown.GetProperty("lastScores").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(23, grown.GetProperty("coinsEarned").GetInt32());
    }

    [Fact]
    public void Coins_earned_and_spent_follow_every_change_of_the_balance_outside_a_watched_replay()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var history = HistoryService.Of(engine);
        GameDataManager.AddCurrency(500);
        GameDataManager.AddHammer(false);
        GameDataManager.AddHammer(true);
        // The two hammer calls together cost 200. Spending has its own counter and does not lower
        // what was earned, which stays 500.
        Assert.Equal(500, history.Stats.CoinsEarned);
        Assert.Equal(200, history.Stats.CoinsSpent);
    }

    [Fact]
    public void Without_stats_json_every_statistic_is_0()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "await SkipOpeningButton\n");
        var stats = run.History().GetProperty("stats");
        // Walks over whatever the section holds, so a new statistic is covered without a change
        // here; one that is neither a number nor an array of numbers makes GetDouble throw.
        foreach (var p in stats.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Array) Assert.All(p.Value.EnumerateArray(), e => Assert.Equal(0, e.GetDouble()));
            else Assert.Equal(0, p.Value.GetDouble());
        }
        // Starting the game alone must not create the file.
        Assert.False(File.Exists(dir.File("data/stats.json")));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 stays 0:59. Hours appear only when there are some,
    /// and the minutes then get two digits: 97262 seconds read 27:01:02.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(59.9, "0:59")]
    [InlineData(61, "1:01")]
    [InlineData(3600 * 27 + 62, "27:01:02")]
    public void Time_played_reads_the_same_in_every_language(double seconds, string text) =>
        Assert.Equal(text, HistoryPages.Duration(seconds));
}
