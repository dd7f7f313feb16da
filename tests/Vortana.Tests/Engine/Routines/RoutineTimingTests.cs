/*
 * Pins down the frame in which a routine resumes after each kind of wait, and what ends a routine
 * early. Probe's iterators record the frame they reach, and the tests compare it with the frame of
 * the start, stepping the engine by hand at 60 frames a second so that seconds turn into exact
 * frame counts. The largest test crosses WaitCases with StartPlaces: StartAt runs the start at the
 * given place, and MakeWait builds the yielded object there. The other tests cover waiting for
 * another routine, the end of a frame, stopping, inactive objects, shared waits and exceptions.
 */
using System.Collections;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Routines;

public class RoutineTimingTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// -1 means not resumed yet; the tests read zero or more as the frame of the resumption.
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
        /// Ticks once when started and once a frame after that, so the length of Trace shows
        /// whether it is still being stepped.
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
    /// With n at zero it ends on its first step without yielding, which is how the finished routine
    /// case gets its routine.
    /// </summary>
    private static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    /// <summary>
    /// At 60 frames a second, one game second at scale 0.5 takes 120 frames, and at scale 0 it
    /// never passes, while real seconds ignore the scale. A condition that already holds costs no
    /// frame, yet a wait of zero seconds costs one. "nested then 1s" is one frame plus 60, so 61.
    /// </summary>
    private static readonly (string What, float Scale, int Frames)[] WaitCases =
    {
        // what is yielded, time scale, frames until the routine resumes (-1: not within 200 frames)
        ("game 1s", 1f, 60),
        ("game 1s", 0.5f, 120),
        ("game 1s", 0f, -1),
        ("real 1s", 1f, 60),
        ("real 1s", 0f, 60),
        ("real 1s", 0.5f, 60),
        ("game 0s", 1f, 1),
        ("one frame", 1f, 1),
        ("until true", 1f, 0),
        ("while false", 1f, 0),
        ("until frame+3", 1f, 3),
        ("nested 2 frames", 1f, 2),
        ("nested then 1s", 1f, 61),
        ("finished routine", 1f, 0),
    };

    /// <summary>Where a routine is started: between two frames, in a component's update, or at the start of a
    /// frame where the input is dispatched (a click, the back key).</summary>
    public static readonly string[] StartPlaces = { "between frames", "in Update", "in a click" };

    /// <summary>
    /// Crosses 14 cases with 3 places into 42 rows; the expected frames do not depend on the place.
    /// </summary>
    public static TheoryData<string, float, int, string> Waits
    {
        get
        {
            var data = new TheoryData<string, float, int, string>();
            foreach (var (what, scale, frames) in WaitCases)
                foreach (var place in StartPlaces) data.Add(what, scale, frames, place);
            return data;
        }
    }

    private sealed class Starter : Component
    {
        public Action? Next;

        protected internal override void Update()
        {
            // Cleared before the call, so the action runs once although Update comes again, and an
            // action that sets Next is not wiped out.
            var a = Next;
            Next = null;
            a?.Invoke();
        }
    }

    /// <summary>Runs an action once at the start of the next frame, before any component, as input dispatch does.</summary>
    private sealed class InputLike : IFrameSystem
    {
        public Action? Next;
        public int Order => -10;

        public void Tick(float deltaTime, float unscaledDeltaTime)
        {
            // Taken and cleared first, because the system stays added to the engine and is ticked
            // again in later frames.
            var a = Next;
            Next = null;
            a?.Invoke();
        }
    }

    /// <summary>Runs <paramref name="start"/> at <paramref name="place"/>, stepping into the frame it belongs to,
    /// and returns that frame (for a start between frames, the frame before it).</summary>
    internal static int StartAt(GameEngine engine, string place, Action start)
    {
        switch (place)
        {
            case "between frames":
                start();
                return Time.frameCount;
            case "in Update":
            {
                var s = new SceneObject("starter").AddComponent<Starter>();
                // This frame passes with nothing to run, so the action is given to a component
                // that has already been through a frame; the second step runs it.
                engine.Step(1f / 60);
                s.Next = start;
                engine.Step(1f / 60);
                return Time.frameCount;
            }
            case "in a click":
            {
                var sys = new InputLike();
                engine.AddSystem(sys);
                sys.Next = start;
                engine.Step(1f / 60);
                return Time.frameCount;
            }
            default: throw new ArgumentException(place);
        }
    }

    /// <summary>
    /// Called inside the start action, so startFrame is the frame of the start, and the finished
    /// routine both starts and ends in that frame.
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
    public void A_wait_resumes_its_routine_after_the_expected_number_of_frames(string what, float timeScale, int frames, string place)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        test.Step();
        // Set before StartAt, so the frames that StartAt steps through already run at this scale.
        engine.Clock.TimeScale = timeScale;
        // Frames are counted from the frame the routine starts in, which itself does not count.
        int start = StartAt(engine, place, () => probe.StartRoutine(probe.WaitThenMark(MakeWait(what, probe, Time.frameCount))));
        // A wait that costs no frame is over by the time StartAt returns, so it is checked without
        // stepping on.
        if (probe.ResumedAt >= 0) { Assert.Equal(frames, probe.ResumedAt - start); return; }
        // 200 frames leave room for the longest finite case, 120. A routine that has still not
        // resumed keeps -1, which is what the frozen game clock expects.
        for (int i = 0; i < 200 && probe.ResumedAt < 0; i++) test.Step();
        Assert.Equal(frames, probe.ResumedAt < 0 ? -1 : probe.ResumedAt - start);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_once_that_one_has_ended()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        test.Step();
        int start = Time.frameCount;
        var inner = probe.StartRoutine(probe.Mark("inner", new WaitSeconds(0.5f)));
        var outer = probe.StartRoutine(probe.WaitThenMark(inner));
        for (int i = 0; i < 40; i++)
        {
            test.Step();
            // Checked after each step, so the outer routine is not found resumed while the inner
            // one still runs.
            if (probe.ResumedAt >= 0) Assert.False(inner.IsRunning);
        }
        Assert.Equal(new[] { $"inner@{start + 30}" }, probe.Trace);
        // Half a second is 30 frames; the outer routine may go on in that frame or in the next.
        Assert.InRange(probe.ResumedAt, start + 30, start + 31);
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void End_of_frame_routines_resume_after_the_render_hook_of_the_same_frame()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        engine.RenderHook = () => probe.Trace.Add($"render@{Time.frameCount}");
        test.Step();
        // Drops the render entry of the warm-up frame, so the trace begins with frame f.
        probe.Trace.Clear();
        int f = Time.frameCount + 1;
        probe.StartRoutine(probe.Mark("end", WaitEndOfFrame.Instance));
        test.Step();
        // A second frame shows that the routine resumes only once while the render hook goes on.
        test.Step();
        Assert.Equal(new[] { $"render@{f}", $"end@{f}", $"render@{f + 1}" }, probe.Trace);
    }

    public static TheoryData<string> Endings => new() { "Stop", "StopAllRoutines", "Destroy", "SetActive(false)", "parent SetActive(false)" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_stops_for_good_when_stopped_or_its_object_goes(string how)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var parent = new SceneObject("parent");
        // A child of parent, so the last ending can switch the probe off without touching its own
        // object.
        var obj = new SceneObject("probe", parent.Transform);
        var probe = obj.AddComponent<Probe>();
        var r = probe.StartRoutine(probe.Forever());
        test.Step();
        // Two ticks by now, one from the start and one from the step; the count must stay there.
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
        // Both objects are switched on again, whichever was off, to show that an ended routine
        // does not come back with its object.
        if (how.Contains("SetActive")) { obj.SetActive(true); parent.SetActive(true); test.Step(); }
        Assert.False(r.IsRunning);
        Assert.Equal(before, probe.Trace.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<Probe>();
        obj.SetActive(false);
        // A routine object is still returned, but its iterator is not entered: Forever would have
        // logged a tick on its first step.
        var r = probe.StartRoutine(probe.Forever());
        test.Step();
        Assert.False(r.IsRunning);
        Assert.Empty(probe.Trace);
    }

    [Fact]
    public void One_wait_object_serves_two_routines_each_counting_from_its_own_start()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var half = new WaitSeconds(0.5f);
        test.Step();
        int a = Time.frameCount;
        probe.StartRoutine(probe.Mark("a", half));
        // The second start comes 10 frames later, so b is due at a + 40. It would miss that frame
        // if the wait object itself kept a single start time.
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
        var engine = test.GameEngine;
        var probe = new SceneObject("probe").AddComponent<Probe>();
        var bad = probe.StartRoutine(Failing());
        var good = probe.StartRoutine(probe.Forever());
        test.Step(3);
        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        // One tick at the start and one in each of the three frames, so the failure cost the other
        // routine no step.
        Assert.Equal(4, probe.Trace.Count);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("routine failed"));

        static IEnumerator Failing()
        {
            // This yield lets StartRoutine return first, so the exception comes while the engine
            // is stepping its routines.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }
}
