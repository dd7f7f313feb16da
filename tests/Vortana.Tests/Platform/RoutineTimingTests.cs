using System.Collections;
using Vortana.Platform;

namespace Vortana.Tests.Platform;

public class RoutineTimingTests
{
    private sealed class Probe : Component
    {
        public int ResumedAt = -1;
        public IEnumerator WaitOneSecond()
        {
            yield return new WaitSeconds(1f);
            ResumedAt = Time.frameCount;
        }
    }

    [Fact]
    public void A_one_second_wait_resumes_in_the_sixtieth_frame_at_60_fps()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1, LogToStderr = false });
        var probe = new SceneObject("probe").AddComponent<Probe>();
        engine.Step(1f / 60);
        int startFrame = Time.frameCount;
        probe.StartRoutine(probe.WaitOneSecond());
        for (int i = 0; i < 70 && probe.ResumedAt < 0; i++) engine.Step(1f / 60);
        Assert.Equal(startFrame + 60, probe.ResumedAt);
    }
}
