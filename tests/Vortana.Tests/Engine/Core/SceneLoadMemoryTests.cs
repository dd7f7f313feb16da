/*
 * Checks that with CompactAfterLoad set, loading a scene ends in a full blocking collection that
 * compacts the heap, and that blocks still referenced keep their contents.
 */
namespace Vortana.Tests.Engine.Core;

public class SceneLoadMemoryTests
{
    [Fact]
    public void A_window_scene_build_ends_with_a_compacting_full_collection_that_keeps_what_the_scene_holds()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var kept = new List<byte[]>();
        // A build that leaves garbage between what it keeps, as loading a scene's assets does.
        engine.Scenes.Register("Littered", _ =>
        {
            for (int i = 0; i < 64; i++)
            {
                var block = new byte[64 * 1024];
                block[^1] = (byte)i;
                // Even blocks stay and odd ones become garbage, leaving 32 survivors with gaps
                // between them. The last byte holds the block's number, so kept[3] must end in 6.
                if (i % 2 == 0) kept.Add(block);
            }
        });
        engine.Scenes.CompactAfterLoad = true;
        // The index grows with each collection, so a larger one afterwards means a new collection
        // ran.
        long before = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        engine.Scenes.LoadScene("Littered");

        var last = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(last.Index > before, "no full collection after the build");
        Assert.True(last.Compacted, "the collection after the build did not compact");
        Assert.Equal(32, kept.Count);
        for (int i = 0; i < kept.Count; i++) Assert.Equal(2 * i, kept[i][^1]);
    }
}
