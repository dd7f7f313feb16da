using Vortana.Round;

namespace Vortana.Tests.Round;

public class RoundBenchBotTests
{
    [Fact]
    public void The_bench_bot_builds_a_tower_of_perfect_pieces()
    {
        using var s = new RoundScene();
        var bot = new RoundBenchBot { TowerTarget = 40, FirstRatio = 0.5f };
        int frame = 0;
        s.EachFrame = () => bot.BeforeFrame(s.Engine, frame++);
        s.Seconds(90f);
        Assert.True(bot.Tallest >= 40, $"tallest tower {bot.Tallest} after {bot.Released} pieces");
    }
}
