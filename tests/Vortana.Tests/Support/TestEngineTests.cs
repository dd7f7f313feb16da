/*
 * Checks StepUntil's frame count and timeout message on one engine, whose frame counter carries
 * over from each wait to the next.
 */
namespace Vortana.Tests.Support;

public class TestEngineTests
{
    [Fact]
    public void StepUntil_counts_the_frames_it_took_and_fails_naming_the_wait_and_its_length()
    {
        using var test = new TestEngine();
        Assert.Equal(0, test.StepUntil(() => true));
        Assert.Equal(5, test.StepUntil(() => test.FrameCount == 5));
        // Reached on the last frame of the limit still counts.
        Assert.Equal(60, test.StepUntil(() => test.FrameCount == 65, 1f));

        // The counter stands at 65 here; 0.5 s at 1/60 s a frame adds 30, giving 95.
        var e = Assert.Throws<TimeoutException>(() => test.StepUntil(() => test.FrameCount < 0, 0.5f));
        Assert.Equal("waited 0.5 s of game time (30 frames, up to frame 95) for test.FrameCount < 0", e.Message);
    }
}
