/*
 * Pins down in which frame a routine resumes after each kind of wait, and what ends it. Probe is a
 * component whose routines write frame numbers into ResumedAt or Trace; the tests start them, step
 * the engine and compare those numbers with the frame of the start. A second of game time is 60
 * steps at a time scale of 1. The remaining tests cover waiting for another routine, the order at
 * the end of a frame, stopping, inactive objects, shared wait objects and failures.
 */
using System.Collections;
using Vortana.Platform;

namespace Vortana.Tests.Platform;

public class RoutineTimingTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// -1 means not resumed yet; the stepping loops use it as their stop condition.
        /// </summary>
        public int ResumedAt = -1;
        public readonly List<string> Trace = new();

        public IEnumerator WaitThenMark(object? wait)
        {
            yield return wait;
            ResumedAt = Time.frameCount;
        }

        public IEnumerator Mark(string what, object? wait)
        {
            yield return wait;
            Trace.Add($"{what}@{Time.frameCount}");
        }

        /// <summary>
        /// Writes its first tick before the first yield, so a started routine leaves a trace even
        /// before the next step.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Trace.Add($"tick@{Time.frameCount}");
                yield return null;
            }
        }
    }

    /// <summary>
    /// With n at 0 it ends without yielding, which gives the table a routine that is finished as
    /// soon as it is started.
    /// </summary>
    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// The time scale stretches game waits only: at 0.5 a game second takes 120 frames and at 0 it
    /// never ends, while a real second stays at 60. A wait of 0 s still costs a frame, but a
    /// condition that is already met costs none. The nested case adds one frame to a second and
    /// gives 61.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // what is yielded, time scale, frames until the routine resumes (-1: not within 200 frames)
        { "game 1s", 1f, 60 },
        { "game 1s", 0.5f, 120 },
        { "game 1s", 0f, -1 },
        { "real 1s", 1f, 60 },
        { "real 1s", 0f, 60 },
        { "real 1s", 0.5f, 60 },
        { "game 0s", 1f, 1 },
        { "one frame", 1f, 1 },
        { "until true", 1f, 0 },
        { "while false", 1f, 0 },
        { "until frame+3", 1f, 3 },
        { "nested 2 frames", 1f, 2 },
        { "nested then 1s", 1f, 61 },
        { "finished routine", 1f, 0 },
    };

    /// <summary>
    /// The start frame is passed in so that the condition counts from the same frame as the test's
    /// own result.
    /// </summary>
    private static object? MakeWait(string what, Probe probe, int startFrame) => what switch
    {
        "game 1s" => new WaitSeconds(1f),
        "real 1s" => new WaitRealSeconds(1f),
        "game 0s" => new WaitSeconds(0f),
        "one frame" => null,
        "until true" => new WaitUntil(() => true),
        "while false" => new WaitWhile(() => false),
        "until frame+3" => new WaitUntil(() => Time.frameCount >= startFrame + 3),
        "nested 2 frames" => Frames(2),
        "nested then 1s" => Nested(),
        "finished routine" => probe.StartRoutine(Frames(0)),
        _ => throw new ArgumentException(what),
    };

    private static IEnumerator Nested()
    {
        yield return null;
        yield return new WaitSeconds(1f);
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_resumes_its_routine_after_the_expected_number_of_frames(string what, float timeScale, int frames)
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        test.Step();
        engine.Clock.TimeScale = timeScale;
        int start = Time.frameCount;
        probe.StartRoutine(probe.WaitThenMark(MakeWait(what, probe, start)));
        // The longest finite wait in the table is 120 frames, so 200 without a resume can stand
        // for never.
        for (int i = 0; i < 200 && probe.ResumedAt < 0; i++) test.Step();
        Assert.Equal(frames, probe.ResumedAt < 0 ? -1 : probe.ResumedAt - start);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_once_that_one_has_ended()
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        test.Step();
        int start = Time.frameCount;
        var inner = probe.StartRoutine(probe.Mark("inner", new WaitSeconds(0.5f)));
        var outer = probe.StartRoutine(probe.WaitThenMark(inner));
        for (int i = 0; i < 40; i++)
        {
            test.Step();
            // Checked after every step, so the outer routine is caught if it goes on even one
            // frame before the inner one has ended.
            if (probe.ResumedAt >= 0) Assert.False(inner.IsRunning);
        }
        Assert.Equal(new[] { $"inner@{start + 30}" }, probe.Trace);
        // Half a second is 30 frames. The outer routine may resume in that frame or the one after,
        // depending on when the scheduler looks at it again.
        Assert.InRange(probe.ResumedAt, start + 30, start + 31);
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void End_of_frame_routines_resume_after_the_render_hook_of_the_same_frame()
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        engine.RenderHook = () => probe.Trace.Add($"render@{Time.frameCount}");
        test.Step();
        // Drops the render entry of the first step, so the trace starts with the frame in which
        // the routine waits.
        probe.Trace.Clear();
        int f = Time.frameCount + 1;
        probe.StartRoutine(probe.Mark("end", WaitEndOfFrame.Instance));
        test.Step();
        test.Step();
        // The routine's entry stands between two renders: after the hook of its own frame and
        // before that of the next.
        Assert.Equal(new[] { $"render@{f}", $"end@{f}", $"render@{f + 1}" }, probe.Trace);
    }

    public static TheoryData<string> Endings => new() { "Stop", "StopAllRoutines", "Destroy", "SetActive(false)", "parent SetActive(false)" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_stops_for_good_when_stopped_or_its_object_goes(string how)
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var parent = new SceneObject("parent");
        var obj = new SceneObject("probe", parent.Transform);
        var probe = obj.AddComponent<Probe>();
        var r = probe.StartRoutine(probe.Forever());
        test.Step();
        int before = probe.Trace.Count;
        switch (how)
        {
            case "Stop": r.Stop(); break;
            case "StopAllRoutines": probe.StopAllRoutines(); break;
            case "Destroy": obj.Destroy(); break;
            case "SetActive(false)": obj.SetActive(false); break;
            case "parent SetActive(false)": parent.SetActive(false); break;
        }
        test.Step(5);
        // Switching the objects on again shows that a routine ended by deactivation is not merely
        // paused.
        if (how.Contains("SetActive")) { obj.SetActive(true); parent.SetActive(true); test.Step(); }
        Assert.False(r.IsRunning);
        Assert.Equal(before, probe.Trace.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<Probe>();
        obj.SetActive(false);
        var r = probe.StartRoutine(probe.Forever());
        test.Step();
        Assert.False(r.IsRunning);
        // Even the part before the first yield must not run; the caller still gets a routine
        // object, one that is not running.
        Assert.Empty(probe.Trace);
    }

    [Fact]
    public void One_wait_object_serves_two_routines_each_counting_from_its_own_start()
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        // The start time has to belong to each routine. Kept in this shared object, the second
        // start at frame 10 would shift the first routine's end.
        var half = new WaitSeconds(0.5f);
        test.Step();
        int a = Time.frameCount;
        probe.StartRoutine(probe.Mark("a", half));
        test.Step(10);
        int b = Time.frameCount;
        probe.StartRoutine(probe.Mark("b", half));
        test.Step(40);
        Assert.Equal(new[] { $"a@{a + 30}", $"b@{b + 30}" }, probe.Trace);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_without_stopping_the_others()
    {
        using var test = new TestEngine();
        var engine = test.Engine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        // Started before the good one, so a failure that broke off the scheduler's pass would cost
        // the other routine a tick.
        var bad = probe.StartRoutine(Failing());
        var good = probe.StartRoutine(probe.Forever());
        test.Step(3);
        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        // One tick at the start and one for each of the three steps.
        Assert.Equal(4, probe.Trace.Count);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("routine failed"));

        static IEnumerator Failing()
        {
            // Yields once so that the exception comes up during a step and not inside
            // StartRoutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
