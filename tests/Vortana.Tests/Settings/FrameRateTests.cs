using Vortana.Tests.Support;

namespace Vortana.Tests.Settings;

/// <summary>The round's rules run on game time, not on frames: the same holds at 30 and at 144 frames per
/// second give the same round.</summary>
public class FrameRateTests
{
    private const string Round = """
        click StartButton
        wait 0.5
        hold 3.7
        wait 1
        hold 2.8
        wait 1
        hold 1.66
        wait 1
        hold 3
        wait 1.5
        """;

    [Fact]
    public void A_round_played_at_30_and_at_144_frames_per_second_comes_out_the_same()
    {
        using var dir = new TempFolder();
        var slow = HeadlessRun.Play(dir, Round, fps: 30, dataName: "slow", dumpName: "slow.json");
        var fast = HeadlessRun.Play(dir, Round, fps: 144, dataName: "fast", dumpName: "fast.json");

        Assert.True(slow.Code == 0, slow.Errors);
        Assert.True(fast.Code == 0, fast.Errors);
        var a = slow.Dump.GetProperty("round");
        var b = fast.Dump.GetProperty("round");
        Assert.Equal(a.GetProperty("score").GetInt32(), b.GetProperty("score").GetInt32());
        Assert.Equal(a.GetProperty("life").GetInt32(), b.GetProperty("life").GetInt32());
        var wa = a.GetProperty("widths").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        var wb = b.GetProperty("widths").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        Assert.Equal((3, 2), (a.GetProperty("score").GetInt32(), a.GetProperty("life").GetInt32()));
        Assert.Equal(wa.Length, wb.Length);
        // A hold ends on a frame, so the two differ by at most a frame of 1/30 s of growth (about 0.02 here).
        for (int i = 0; i < wa.Length; i++) Assert.InRange(wa[i] - wb[i], -0.03, 0.03);
        Assert.InRange(a.GetProperty("m_growDuration").GetDouble() - b.GetProperty("m_growDuration").GetDouble(), -0.05, 0.05);
    }
}
