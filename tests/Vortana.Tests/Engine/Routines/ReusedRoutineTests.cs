/*
 * Tests that routines built to be reused keep the timing of freshly made ones and allocate nothing
 * once warm. Host supplies iterators that log frame numbers: Once runs a single time, while
 * Looping and Counting repeat and mark each run with Begin and a yielded End, so that a
 * RoutineBody can hand the same iterator out again through Next. ThreeSteps is rewound by hand
 * through Restart instead. A started routine runs to its first yield inside StartRoutine, which is
 * why the expected traces begin in the frame of the start.
 */
using System.Collections;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Routines;

public class ReusedRoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Trace = new();

        // Marks its start, waits two frames, marks its end: as a one-off iterator or as a reused body.
        public IEnumerator Once(string tag)
        {
            Trace.Add($"{tag} start@{Time.frameCount}");
            yield return null;
            yield return null;
            Trace.Add($"{tag} end@{Time.frameCount}");
        }

        /// <summary>
        /// Each pass of the loop is one run, and yielding End is what finishes it. The yields
        /// between the two marks must stay the same as in Once, since their traces are compared
        /// frame by frame.
        /// </summary>
        public IEnumerator Looping(RoutineBody run, string tag)
        {
            while (true)
            {
                run.Begin();
                Trace.Add($"{tag} start@{Time.frameCount}");
                yield return null;
                yield return null;
                Trace.Add($"{tag} end@{Time.frameCount}");
                yield return run.End();
            }
        }

        public int Runs;

        public IEnumerator Counting(RoutineBody run)
        {
            while (true)
            {
                run.Begin();
                yield return null;
                Runs++;
                yield return run.End();
            }
        }

        // A parent that waits on a child body, then goes on in the frame the child ends.
        public IEnumerator Parent(RoutineBody child)
        {
            // Next is called as the parent starts, so each new parent begins a new run of the
            // child.
            yield return child.Next();
            Trace.Add($"parent on@{Time.frameCount}");
        }
    }

    // A body that counts its steps and ends after three: what a game object reuses for a frequent routine.
    private sealed class ThreeSteps : IEnumerator
    {
        /// <summary>
        /// Steps left in this run. It is zero until Restart, so an instance that was not restarted
        /// ends at once.
        /// </summary>
        private int left;
        /// <summary>
        /// Adds up over all runs, since Restart leaves it alone.
        /// </summary>
        public int Steps;
        public object? Current => null;
        public ThreeSteps Restart() { left = 3; return this; }
        public bool MoveNext() { if (left == 0) return false; left--; Steps++; return true; }
        public void Reset() => Restart();
    }

    /// <summary>
    /// The caller owns the engine and has to dispose it.
    /// </summary>
    private static (TestEngine, Host) Make()
    {
        var test = new TestEngine();
        return (test, new SceneObject("host").AddComponent<Host>());
    }

    [Fact]
    public void A_reused_body_keeps_the_frames_of_a_fresh_routine_run_after_run_and_when_nested()
    {
        var (test, host) = Make();
        using (test)
        {
            var body = new RoutineBody(b => host.Looping(b, "body"));
            for (int run = 0; run < 2; run++)
            {
                host.StartRoutine(host.Once("fresh"));
                var r = host.StartRoutine(body.Next());
                // Four frames outlast the two that a run waits, so the second run starts from an
                // ended body, at frame 4.
                test.Step(4);
                Assert.False(r.IsRunning);
            }
            var expected = new List<string>();
            foreach (int f in new[] { 0, 4 })
            {
                expected.AddRange([$"fresh start@{f}", $"body start@{f}", $"fresh end@{f + 2}", $"body end@{f + 2}"]);
            }
            Assert.Equal(expected, host.Trace);

            // Eight frames have passed by now, so the first child starts at 8 and ends at 10;
            // three steps later the second one starts at 11.
            host.Trace.Clear();
            var child = new RoutineBody(b => host.Looping(b, "child"));
            host.StartRoutine(host.Parent(child));
            test.Step(3);
            host.StartRoutine(host.Parent(child));
            test.Step(3);
            Assert.Equal(["child start@8", "child end@10", "parent on@10", "child start@11", "child end@13", "parent on@13"], host.Trace);
        }
    }

    [Fact]
    public void A_run_cut_short_leaves_the_next_run_a_fresh_body_from_its_top()
    {
        var (test, host) = Make();
        using (test)
        {
            var body = new RoutineBody(b => host.Looping(b, "body"));
            var first = body.Next();
            var r = host.StartRoutine(first);
            // One frame in, the first iterator is suspended between its two marks. Stopped there
            // it cannot go back to its top, so Next has to give another one.
            test.Step();
            r.Stop();
            var second = body.Next();
            Assert.NotSame(first, second);
            host.StartRoutine(second);
            test.Step(3);
            Assert.Equal(["body start@0", "body start@1", "body end@3"], host.Trace);
            // A run that ended lets the same body serve again.
            Assert.Same(second, body.Next());
        }
    }

    [Fact]
    public void A_routine_handed_back_serves_again_once_it_has_ended_even_in_the_frame_it_was_stopped()
    {
        var (test, host) = Make();
        using (test)
        {
            var steps = new ThreeSteps();
            var r = host.StartRoutine(steps.Restart());
            // Still running: a new routine, and the running one goes on.
            var other = host.StartRoutine(host.Once("other"), r);
            Assert.NotSame(r, other);
            test.Step(5);
            Assert.False(r.IsRunning);
            Assert.Same(r, host.StartRoutine(steps.Restart(), r));

            // Stopped and started again in one frame, it steps once a frame, not twice.
            test.Step();
            r.Stop();
            // The restarted run steps once inside StartRoutine and once in the next frame, which
            // makes two. If the stopped run were still being stepped as well, the count would come
            // out higher.
            int before = steps.Steps;
            Assert.Same(r, host.StartRoutine(steps.Restart(), r));
            test.Step();
            Assert.Equal(before + 2, steps.Steps);
            Assert.True(r.IsRunning);
        }
    }

    [Fact]
    public void Fire_and_forget_routines_and_reused_bodies_allocate_nothing_once_warm()
    {
        var (test, host) = Make();
        using (test)
        {
            var shakes = new[] { new ThreeSteps(), new ThreeSteps() };
            var body = new RoutineBody(b => host.Counting(b));
            Routine? held = null;
            void Round()
            {
                foreach (var s in shakes) host.RunRoutine(s.Restart());
                held = host.StartRoutine(body.Next(), held);
                // Five frames are more than either kind of routine needs, so all have ended before
                // the next round starts them again.
                test.Step(5);
            }
            // The first round pays for what is created once, such as the held routine, and so
            // stays outside the measurement.
            Round();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5; i++) Round();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            // Six rounds with the warm-up: the body runs once in each, and each shake takes 6 x 3
            // = 18 steps.
            Assert.Equal(6, host.Runs);
            Assert.All(shakes, s => Assert.Equal(18, s.Steps));
            Assert.Equal(0, test.GameEngine.Scheduler.Count);
        }
    }
}
