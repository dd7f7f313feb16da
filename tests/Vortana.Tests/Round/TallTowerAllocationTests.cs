using Vortana.Round;
using Vortana.Tests.Support;

namespace Vortana.Tests.Round;

[Collection(QuietAllocationCollection.Name)]
public class TallTowerAllocationTests
{
    // The first tower taller than any before (past the pool's own copies) makes no object and grows no list;
    // a piece that fails flies off without making anything, though that copy of the pool never failed before.
    [Fact]
    public void New_pieces_on_a_tower_of_a_thousand_and_its_failures_allocate_nothing_once_the_game_is_warm()
    {
        // As a bench is made: the native calls are not kept for a snapshot.
        using var s = new RoundScene(beforeBoot: b => b.SetService(new BenchSettings { Tower = 100 }));
        var e = s.GameEngine;
        var bot = new RoundBenchBot { TowerTarget = 60 };
        e.SetService<IBenchBot>(bot);
        long bytes = 0;
        int frames = 0, tallest = 0, made = -1, failures = 0;
        var where = new List<string>();
        // A first round of 160 pieces warms the game up (past the standing pieces, short of the pool's 256); the
        // second is stacked to 1000 and played on to 1060.
        for (int frame = 0; bot.Rounds < 3; frame++)
        {
            Assert.True(frame < 100_000, "the bot's rounds did not end");
            var g = s.Game;
            bool second = bot.Rounds == 2 && g.isUIStart && g.isGaming && g.life > 0;
            // The frames that place pieces on the stacked tower, and those of the failures after the last one the
            // bot aims, but the last failure's (the round's end).
            bool measured = second && g.PieceCount >= 1000;
            int collections = GC.CollectionCount(0), life = g.life;
            long before = GC.GetAllocatedBytesForCurrentThread();
            bot.BeforeFrame(e, frame, measured: false);
            e.Step(TestEngine.Frame);
            long d = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bot.Rounds == 1 && !g.isUIStart && made < 0)
            {
                e.SetService(new BenchSettings { Tower = 1000 });
                made = g.cylinderPool!.CreatedCount;
            }
            if (!measured || g.life == 0 || !g.isGaming) continue;
            frames++;
            if (g.life < life) failures++;
            tallest = Math.Max(tallest, g.PieceCount);
            // A collection (the other tests' garbage) may empty the runtime's cast cache, which the next casts make
            // again: not the game's.
            if (d == 0 || GC.CollectionCount(0) != collections) continue;
            where.Add($"frame {frame} ({g.PieceCount} pieces): {d} B");
            bytes += d;
        }
        Assert.Equal(1000 + bot.TowerTarget, tallest);
        Assert.True(frames > 500, $"{frames} frames measured");
        Assert.Equal(2, failures);
        // Stacked and played on: no new copy of the piece, and nothing allocated.
        Assert.Equal(made, s.Game.cylinderPool!.CreatedCount);
        Assert.True(bytes == 0, string.Join("; ", where));
    }
}
