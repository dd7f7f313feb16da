using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

public class SmallScreenTests
{
    // A side of one pixel halved to a picture of none, and the check died with a stack trace.
    [Theory]
    [InlineData("1x1", "1x1")]
    [InlineData("1x500", "1x250")]
    [InlineData("500x1", "250x1")]
    public void The_render_target_check_on_a_screen_one_pixel_wide_or_high_takes_a_picture_of_at_least_a_pixel(string size, string picture)
    {
        using var dir = new TempFolder();
        string dump = dir.File("dump.json");
        using var game = new GameChild(["--headless", "--scene", "RenderTarget", "--size", size, "--frames", "30", "--data-dir", dir.File("data"), "--dump", dump]);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.DoesNotContain("   at ", game.Errors);
        Assert.Contains($"render target check: {picture} saved", File.ReadAllText(dump));
    }
}
