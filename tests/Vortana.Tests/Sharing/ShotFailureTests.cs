using Vortana.Tests.Support;
using Vortana.Sharing;

namespace Vortana.Tests.Sharing;

public class ShotFailureTests
{
    private static void Write(ShotFileRun run, Texture picture, string path)
    {
        if (run.Begin(picture, path)) while (run.MoveNext()) { }
    }

    // A picture that could not be written was logged at every share round (195 lines in 200 rounds).
    [Fact]
    public void A_share_picture_that_cannot_be_written_is_logged_once_and_again_when_it_works()
    {
        using var dir = new TempFolder();
        using var engine = new GameEngine(new EngineOptions { LogToStderr = false });
        var picture = new Texture("shot", 8, 8, new byte[8 * 8 * 4]);
        // A file where the cache folder goes: no picture can be written.
        dir.Write("cache", "in the way");
        var run = new ShotFileRun();

        for (int round = 0; round < 5; round++) Write(run, picture, dir.File("cache/VazerIz.png"));
        Write(run, picture, dir.File("VazerIz.png"));
        Write(run, picture, dir.File("VazerIz.png"));

        var lines = engine.Log.Lines.Select(l => l.Text).ToList();
        Assert.Single(lines, l => l.StartsWith("the screenshot could not be written", StringComparison.Ordinal));
        Assert.Single(lines, l => l.StartsWith("the screenshot is written again", StringComparison.Ordinal));
        Assert.True(File.Exists(dir.File("VazerIz.png")));
    }
}
