/*
 * Runs the AR scene without a script for five frames and checks the dump's sections for the
 * screenshot and the offers while both are still untouched. Readers of the dump can then rely on
 * the sections being there.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.Offers;

public class OfferSnapshotTests
{
    [Fact]
    public void Before_any_picture_or_offer_the_sections_say_so()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, null, frames: 5, scene: "GameAR");
        Assert.Equal(0, run.Code);
        var shot = run.Dump.GetProperty("screenshot");
        Assert.Equal("cache/VazerIz.png", shot.GetProperty("path").GetString());
        Assert.False(shot.GetProperty("exists").GetBoolean());
        // The keys must be present with a null value, as GetProperty throws for a missing one.
        foreach (var key in new[] { "resWidth", "resHeight", "screenShotYOffect" })
            Assert.Equal(System.Text.Json.JsonValueKind.Null, shot.GetProperty(key).ValueKind);
        var offers = run.Dump.GetProperty("offers");
        // Names are compared in order, so moving or adding a field fails here too.
        Assert.Equal(["active", "shown", "countDown", "inputStatus"], offers.GetProperty("continue").EnumerateObject().Select(p => p.Name));
        Assert.Equal("Pending", offers.GetProperty("continue").GetProperty("inputStatus").GetString());
        Assert.Equal(["active", "bannerHeight", "contentScale", "paid"], offers.GetProperty("doubleReward").EnumerateObject().Select(p => p.Name));
        Assert.False(run.Dump.GetProperty("round").GetProperty("isUsingHammer").GetBoolean());
    }
}
