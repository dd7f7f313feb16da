/*
 * Checks the bot that plays rounds for the bench. The short tests call its BeforeFrame from the
 * scene's EachFrame hook with a running frame number and read its counters after 90 s of play. The
 * long test runs the real BenchRunner instead and reads the bot's figures from the printed report.
 */
using Vortana.Round;
using Vortana.Tests.Support;

namespace Vortana.Tests.Round;

public class RoundBenchBotTests
{
    [Fact]
    public void The_bench_bot_builds_a_tower_of_perfect_pieces()
    {
        using var s = new RoundScene();
        var bot = new RoundBenchBot { TowerTarget = 40, FirstRatio = 0.5f };
        int frame = 0;
        s.EachFrame = () => bot.BeforeFrame(s.GameEngine, frame++, true);
        s.Seconds(90f);
        Assert.True(bot.Tallest >= 40, $"tallest tower {bot.Tallest} after {bot.Released} pieces");
    }

    [Fact]
    public void The_bot_says_its_round_ends_soon_only_in_the_last_pieces_before_it_stops()
    {
        using var s = new RoundScene();
        var bot = new RoundBenchBot { TowerTarget = 30, FirstRatio = 0.5f };
        int frame = 0, lowestSoon = int.MaxValue, soonFrames = 0;
        s.EachFrame = () =>
        {
            bot.BeforeFrame(s.GameEngine, frame++, true);
            if (!bot.EndsRoundSoon) return;
            soonFrames++;
            // Keeps the lowest tower at which the bot announced the end, so a single early
            // announcement lowers the result and fails the test.
            lowestSoon = Math.Min(lowestSoon, Vortana.Round.GameController.Instance!.cylinders.Count);
        };
        s.Seconds(90f);
        Assert.True(soonFrames > 0, $"never soon; tallest tower {bot.Tallest}");
        // The announcement has to begin exactly SoonPieces below the target, neither earlier nor
        // later.
        Assert.Equal(30 - RoundBenchBot.SoonPieces, lowestSoon);
    }
}

[LongTests]
public class RoundBenchBotBenchTests
{
    // The round ends on pages (the share screen after a best, the menu): the bot must pass them to play on.
    [Fact]
    public void On_a_stacked_tower_the_bench_plays_round_after_round()
    {
        var options = new Vortana.Engine.Host.HostOptions
        {
            Bench = true, Frames = 30000, BenchWarmup = 0, BenchTower = 60, Scene = "GameAR",
            Game = new Vortana.GameComposition(),
        };
        var output = new StringWriter();
        Assert.Equal(0, new Vortana.Engine.Host.BenchRunner(options) { LogToStderr = false }.Run(output));
        // The groups are, in order, rounds started, tallest tower, frames in a round and frames on
        // a page. A change to the report's wording needs the same change here.
        var m = System.Text.RegularExpressions.Regex.Match(output.ToString(),
            @"bench bot: (\d+) rounds started, tallest tower (\d+); (\d+) frames in a round .*; (\d+) frames on a page");
        Assert.True(m.Success, output.ToString());
        Assert.True(int.Parse(m.Groups[1].Value) >= 2, output.ToString());
        // Stacked, then played on top.
        Assert.True(int.Parse(m.Groups[2].Value) > 60, output.ToString());
        Assert.True(int.Parse(m.Groups[4].Value) > 0, output.ToString());
        // Pages must be passed quickly: more than ten frames of play for each frame spent on one.
        Assert.True(int.Parse(m.Groups[3].Value) > 10 * int.Parse(m.Groups[4].Value), output.ToString());
    }
}
