using Vortana.Tests.Support;
using Vortana.Records;

namespace Vortana.Tests.Records;

/// <summary>Counters and dates of the records at the ends of their range.</summary>
public class CounterEdgeTests
{
    // At the integer maximum the gift count wrapped to the minimum.
    [Fact]
    public void The_gift_count_stops_at_the_integer_maximum()
    {
        using var e = new GameEngine(new EngineOptions { LogToStderr = false });
        GameDataBridge.SetInt(RecordKeys.PP_GIFT_PAGE_OPENTIME, int.MaxValue - 1);
        GameDataManager.AddOneGiftPageOpenTimes();
        GameDataManager.AddOneGiftPageOpenTimes();
        Assert.Equal(int.MaxValue, GameDataManager.GiftPageOpenTime);
    }

    // The permission count wrapped to "never asked", and the camera was asked for every frame: a toast, a log
    // line, a native request and a rewrite of the records each frame.
    [Fact]
    public void A_permission_count_at_the_maximum_stays_there_and_the_camera_is_asked_for_once()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        dir.Write("data/prefs.json", """{"version":1,"text":{},"int":{"PP_PERMISSION_REQUEST_TIME":2147483647}}""");
        dir.Write("data/permissions.json", """{"version":1,"permissions":{"android.permission.CAMERA":"denied"}}""");
        int writes = 0;
        var run = HeadlessRun.Play(dir, "click ARButton\nwait 2\n", setup: engine => engine.Prefs.Changed += _ => writes++);

        Assert.True(run.Code == 0, run.Errors);
        Assert.Equal(int.MaxValue, run.Dump.GetProperty("prefs").GetProperty("PP_PERMISSION_REQUEST_TIME").GetInt32());
        var log = run.Dump.GetProperty("log").EnumerateArray().Select(l => l.GetProperty("text").GetString()!).ToList();
        Assert.True(log.Count(l => l.Contains("Camera permission", StringComparison.Ordinal)) <= 1, string.Join("\n", log));
        Assert.True(writes < 10, $"{writes} changes of the records in two seconds");
    }

    // A gift opened while the clock was far ahead stayed locked for decades.
    [Theory]
    [InlineData("12/31/2100 10:00:00")]
    [InlineData("12/31/9998 23:59:59")]
    public void A_gift_opened_in_the_future_waits_no_longer_than_the_longest_wait(string openedAt)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("resources"));
        dir.Write("resources/GiftSetting.json", """{"giftSettings": [{"leftTimes": 10}, {"leftTimes": 7200}, {"leftTimes": 600}]}""");
        using var e = new GameEngine(new EngineOptions { LogToStderr = false, AssetsDir = dir.Path, Now = new DateTime(2026, 5, 1, 10, 0, 0) });
        GameDataBridge.SetString(RecordKeys.PP_GIFT_LAST_OPENTIME, openedAt);

        Assert.InRange(GameDataManager.GiftRemainTime.TotalSeconds, 0, 7200);
        e.Away(TimeSpan.FromSeconds(7200));
        Assert.True(GameDataManager.IsGiftAvailable);
    }
}
