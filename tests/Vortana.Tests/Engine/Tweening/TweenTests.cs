/*
 * Drives tweens and sequences through a real engine, one frame at a time, and checks values,
 * callbacks and the frames they fall in. A test creates a TestEngine, builds tweens through
 * TweenOf or the Transform and renderer extensions, advances with Step, and then reads the target.
 * Sixty steps make one second, so the expected frame numbers are seconds times 60. Tweens do not
 * move until the engine is stepped, unless a test completes them by hand. Most timing tests use
 * Ease.Linear so that the value at a given frame can be worked out directly.
 */
using System.Numerics;
using Vortana.Tests.Engine.Routines;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Tweening;

public class TweenTests
{

    private sealed class Box
    {
        public float Value;
    }

    /// <summary>
    /// The box is captured by the getter and setter and also passed last as the target, which is
    /// what lets Tweens.Kill(box) and Tweens.Complete(box) find the tween.
    /// </summary>
    private static FloatTween TweenOf(Box b, float to, float duration) =>
        Tweens.To(() => b.Value, v => b.Value = v, to, duration, b);

    /// <summary>
    /// Crosses each length with each start place from the routine tests. The frame count is
    /// (duration + delay) · 60, for example (2 + 0.25) · 60 = 135, except that a tween of no length
    /// still takes one frame.
    /// </summary>
    public static TheoryData<float, float, int, string> Lengths
    {
        get
        {
            // duration, delay, frames from the frame the tween is made in to the one it completes in
            var cases = new (float, float, int)[] { (1f, 0f, 60), (0.5f, 0f, 30), (0.5f, 0.5f, 60), (2f, 0.25f, 135), (0f, 0f, 1) };
            var data = new TheoryData<float, float, int, string>();
            foreach (var (d, delay, frames) in cases)
                foreach (var place in RoutineTimingTests.StartPlaces) data.Add(d, delay, frames, place);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_tween_completes_in_the_frame_that_reaches_its_end(float duration, float delay, int frames, string place)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var box = new Box();
        int completedAt = -1, completions = 0;
        // StartAt hands back the frame in which the tween was made, the base for the completion
        // frame checked below.
        int start = RoutineTimingTests.StartAt(engine, place, () =>
            TweenOf(box, 10f, duration).SetDelay(delay).SetEase(Ease.Linear)
                .OnComplete(() => { completedAt = Time.frameCount; completions++; }));
        // Creating a tween writes nothing; even one of zero duration waits for the next frame.
        Assert.Equal(0f, box.Value);
        // Stops one frame short of the end, so completing early is caught as well as completing
        // late.
        test.Step(frames - 1);
        Assert.Equal(-1, completedAt);
        Assert.NotEqual(10f, box.Value);
        // The ten spare frames would expose a second completion.
        test.Step(1 + 10);
        Assert.Equal(start + frames, completedAt);
        Assert.Equal(1, completions);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var box = new Box { Value = 1f };
        bool started = false;
        var t = TweenOf(box, 3f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started = true);
        test.Step(10);
        // Changed during the delay, after 10 of its 30 frames. A tween that had read its start on
        // creation would begin at 1 instead of 2.
        box.Value = 2f;
        Assert.False(started);
        // A tween waiting out its delay already counts as playing.
        Assert.True(t.IsPlaying);
        test.Step(20);
        Assert.True(started);
        Assert.Equal(2f, t.StartValue);
        test.Step(30);
        // Half of the one-second run has passed since the delay: 2 + (3 − 2) · 0.5 = 2.5.
        Assert.Equal(2.5f, box.Value, 4);
    }

    [Fact]
    public void A_start_action_sets_the_value_the_tween_starts_from()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var icon = new SceneObject("icon").AddComponent<MeshRenderer>();
        // The alpha starts at 1, which is also the tween's target. Only if the start action runs
        // before the start value is read does the fade go from 0 to 1.
        icon.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        var active = new Color(1f, 0.2f, 0.2f, 1f);
        var seq = Tweens.Sequence()
            .Append(icon.TweenAlpha(active.a, 0.5f).SetEase(Ease.Linear).OnStart(() => icon.Color = active.WithAlpha(0f)))
            .SetDelay(0.1f);
        // Six frames of sequence delay, then 15 of the 30 frames of the fade, which gives an alpha
        // of 0.5.
        test.Step(6 + 15);
        Assert.Equal((1f, 0.2f, 0.2f), (icon.Color.r, icon.Color.g, icon.Color.b));
        Assert.Equal(0.5f, icon.Color.a, 4);
        Assert.True(seq.IsActive);

        var box = new Box { Value = 9f };
        // The start action puts the box at 0 before the relative end is worked out, so the result
        // is 0 + 1 = 1; reading the value first would give 9 + 1 = 10.
        TweenOf(box, 1f, 1f).SetRelative().OnStart(() => box.Value = 0f).Complete(withCallbacks: true);
        Assert.Equal(1f, box.Value);
    }

    /// <summary>
    /// Rows are run after 30 of 60 linear frames, so a plain kill leaves 5. Kill with completion
    /// runs the completion action, while Complete runs it only when callbacks are asked for.
    /// </summary>
    public static TheoryData<string, bool, float, int> Endings => new()
    {
        // how, by target, value afterwards, completion actions run
        { "Kill", false, 5f, 0 },
        { "Kill", true, 5f, 0 },
        { "KillAndComplete", false, 10f, 1 },
        { "KillAndComplete", true, 10f, 1 },
        { "Complete", false, 10f, 0 },
        { "Complete", true, 10f, 0 },
        { "CompleteWithCallbacks", false, 10f, 1 },
        { "CompleteWithCallbacks", true, 10f, 1 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Kill_stops_where_it_stands_and_Complete_jumps_to_the_end(string how, bool byTarget, float value, int completions)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var box = new Box();
        var other = new Box();
        int done = 0;
        var t = TweenOf(box, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        // A second tween on another target shows that ending by target leaves the others running.
        TweenOf(other, 10f, 1f);
        test.Step(30);
        Assert.Equal(5f, box.Value, 4);
        // The calls on the tween itself give no count, so the 1 stands for them; only the
        // by-target calls replace it.
        int count = 1;
        switch (how, byTarget)
        {
            case ("Kill", false): t.Kill(); break;
            case ("Kill", true): count = Tweens.Kill(box); break;
            case ("KillAndComplete", false): t.Kill(true); break;
            case ("KillAndComplete", true): count = Tweens.Kill(box, complete: true); break;
            case ("Complete", false): t.Complete(); break;
            case ("Complete", true): count = Tweens.Complete(box); break;
            case ("CompleteWithCallbacks", false): t.Complete(true); break;
            case ("CompleteWithCallbacks", true): count = Tweens.Complete(box, withCallbacks: true); break;
        }
        Assert.Equal(1, count);
        Assert.Equal(value, box.Value, 4);
        Assert.False(t.IsActive);
        // Goes past frame 60, where the tween would have ended by itself, so a tween still running
        // would change the value or the completion count.
        test.Step(40);
        Assert.Equal(value, box.Value, 4);
        Assert.Equal(completions, done);
        Assert.Equal(10f, other.Value);
        // Nothing is left on this target, so the count is zero.
        Assert.Equal(0, Tweens.Kill(box));
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_runs_its_start_action_only_with_callbacks()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var a = new Box { Value = 1 };
        var b = new Box { Value = 1 };
        int startsA = 0, startsB = 0;
        // Completing skips the 5 s delay but still reads the start value, so the relative end is 1
        // + 2 = 3 with or without callbacks.
        TweenOf(a, 2f, 1f).SetDelay(5f).SetRelative().OnStart(() => startsA++).Complete(withCallbacks: true);
        TweenOf(b, 2f, 1f).SetDelay(5f).SetRelative().OnStart(() => startsB++).Complete();
        Assert.Equal((3f, 3f), (a.Value, b.Value));
        Assert.Equal((1, 0), (startsA, startsB));
    }

    [Fact]
    public void A_sequence_with_a_start_delay_runs_joined_tweens_together_and_appended_ones_after()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("icon").Transform;
        node.LocalScale = Vector3.Zero;
        var alpha = new Box();
        var trace = new List<string>();
        int f0 = Time.frameCount;
        // Stamps each trace entry with the frames passed since the test began.
        string At() => $"@{Time.frameCount - f0}";

        var seq = Tweens.Sequence()
            .Append(TweenOf(alpha, 1f, 0.5f).SetEase(Ease.Linear).OnStart(() => trace.Add("fadeIn" + At())))
            .Join(node.TweenScale(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => trace.Add("grown" + At())))
            .AppendInterval(0.25f)
            .AppendCallback(() => trace.Add("callback" + At()))
            .Append(TweenOf(alpha, 0f, 0.5f).SetEase(Ease.Linear).OnStart(() => trace.Add("fadeOut" + At())))
            .OnStart(() => trace.Add("seqStart" + At()))
            .OnComplete(() => trace.Add("seqDone" + At()))
            .SetDelay(0.1f);
        // The joined tween shares the first 0.5 s, so the total is 0.5 + 0.25 + 0.5. The
        // sequence's own start delay is not part of Duration.
        Assert.Equal(1.25f, seq.Duration, 4);

        test.Step(5);
        Assert.Empty(trace);
        Assert.Equal(0f, alpha.Value);
        test.Step(1); // 0.1 s: the delay is over
        Assert.Equal(new[] { "seqStart@6", "fadeIn@6" }, trace);
        test.Step(15); // 0.25 s into the timeline
        Assert.Equal(0.5f, alpha.Value, 3);
        Assert.Equal(0.5f, node.LocalScale.X, 3);
        test.Step(15); // 0.5 s
        Assert.Equal(1f, alpha.Value);
        Assert.Equal(Vector3.One, node.LocalScale);
        test.Step(15); // 0.75 s: the interval is over
        test.Step(15); // 1.0 s: half way out
        Assert.Equal(0.5f, alpha.Value, 3);
        // Frame 80 of 81: six for the delay and 75 for the timeline, so the sequence must still be
        // active here.
        test.Step(14);
        Assert.True(seq.IsActive);
        test.Step(1); // 1.25 s after the delay
        Assert.False(seq.IsActive);
        Assert.Equal(0f, alpha.Value);
        // Timeline seconds become frames after the six of delay: 0.5 s is 6 + 30 = 36 and 0.75 s
        // is 6 + 45 = 51. Where two entries share a frame, the order counts: the sequence starts
        // before its first tween, and the callback runs before the tween appended after it.
        Assert.Equal(new[] { "seqStart@6", "fadeIn@6", "grown@36", "callback@51", "fadeOut@51", "seqDone@81" }, trace);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_where_they_stand_and_completing_it_plays_them_to_the_end()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var a = new Box();
        var b = new Box();
        var seq = Tweens.Sequence().Append(TweenOf(a, 1f, 1f).SetEase(Ease.Linear)).Append(TweenOf(b, 1f, 1f));
        test.Step(30);
        seq.Kill();
        // Two more seconds would have been enough to finish both tweens, had the kill not reached
        // them.
        test.Step(120);
        // Rounded because tuples are compared exactly. The second tween never began, so its box is
        // still 0.
        Assert.Equal((0.5f, 0f), (MathF.Round(a.Value, 3), b.Value));

        var c = new Box();
        var d = new Box { Value = 5f };
        int callbacks = 0;
        var seq2 = Tweens.Sequence().Append(TweenOf(c, 1f, 1f)).AppendCallback(() => callbacks++)
            .Append(TweenOf(d, 1f, 1f).SetRelative()).OnComplete(() => callbacks++);
        test.Step(30);
        seq2.Complete(withCallbacks: true);
        // Completing runs the rest in order: the relative tween starts from 5 and ends at 6, and
        // the two callbacks are the appended one and the sequence's own.
        Assert.Equal((1f, 6f, 2), (c.Value, d.Value, callbacks));
        // A sequence that has ended refuses new items.
        Assert.Throws<InvalidOperationException>(() => seq2.Append(TweenOf(new Box(), 1f, 1f)));
    }

    [Fact]
    public void A_relative_tween_moves_by_its_value_from_where_it_starts()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("piece").Transform;
        node.LocalPosition = new Vector3(1, 2, 3);
        node.TweenLocalMoveY(5f, 0.75f).SetRelative().SetEase(Ease.OutCubic);
        node.TweenLocalMoveX(-0.3f, 0.75f).SetEase(Ease.OutCubic);
        test.Step(45);
        // Y moves by 5 from 2 to 7, while X goes to −0.3 as an absolute target. Z keeps its 3, and
        // neither tween overwrites the other's axis.
        Assert.Equal(new Vector3(-0.3f, 7, 3), node.LocalPosition);

        var box = new Box { Value = 4f };
        TweenOf(box, -1f, 0.5f).SetRelative();
        test.Step(30);
        Assert.Equal(3f, box.Value);
    }

    [Fact]
    public void An_unscaled_tween_runs_while_the_time_scale_is_zero_and_a_scaled_one_waits()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var real = new Box();
        var game = new Box();
        engine.Clock.TimeScale = 0f;
        // SetUpdate(true) puts the tween on unscaled time.
        TweenOf(real, 1f, 1f).SetUpdate(true);
        TweenOf(game, 1f, 1f);
        test.Step(60);
        Assert.Equal(1f, real.Value);
        Assert.Equal(0f, game.Value);
        engine.Clock.TimeScale = 1f;
        // The scaled tween gained nothing while time stood still, so it needs its full 60 frames
        // now.
        test.Step(60);
        Assert.Equal(1f, game.Value);
    }

    /// <summary>
    /// Each row holds the start angles, the target angles and the angles expected half way. From
    /// 350 to 10 the turn passes through 0, not 180; a target of 270 is reached backwards, by way
    /// of 315; and −360 is the same orientation as the start, so nothing turns.
    /// </summary>
    [Theory]
    [InlineData(0, 350, 0, 0, 10, 0, 0, 0, 0)]
    [InlineData(0, 10, 0, 0, 350, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 270, 0, 0, 315, 0)]
    [InlineData(0, 0, 0, 0, 0, 100, 0, 0, 50)]
    [InlineData(0, 0, 0, 0, -360, 0, 0, 0, 0)]
    public void An_absolute_rotation_turns_the_shortest_way(float fx, float fy, float fz, float tx, float ty, float tz, float mx, float my, float mz)
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("cone").Transform;
        node.LocalEulerAngles = new Vector3(fx, fy, fz);
        node.TweenLocalRotate(new Vector3(tx, ty, tz), 1f).SetEase(Ease.Linear);
        test.Step(30);
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // closer the dot product is to 1, the smaller the angle between the two.
        Assert.True(MathF.Abs(Quaternion.Dot(MathUtil.Euler(mx, my, mz), node.LocalRotation)) > 1 - 1e-4f,
            $"half way at {node.LocalEulerAngles}");
        test.Step(30);
        Assert.True(MathF.Abs(Quaternion.Dot(MathUtil.Euler(tx, ty, tz), node.LocalRotation)) > 1 - 1e-5f);
    }

    [Fact]
    public void A_relative_rotation_adds_whole_turns()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("piece").Transform;
        var t = node.TweenLocalRotate(new Vector3(0, 720, 0), 1f).SetRelative().SetEase(Ease.Linear);
        int halfTurns = 0;
        float last = 0;
        t.OnUpdate(() =>
        {
            float y = node.LocalEulerAngles.Y;
            // Counts the times the angle passes 180 going up, which happens once in each full
            // turn. Two turns end in the starting orientation, so the final rotation alone could
            // not tell them from no movement.
            if (last < 180 && y >= 180) halfTurns++;
            last = y;
        });
        test.Step(15);
        // A quarter of the time covers a quarter of 720 degrees.
        Assert.Equal(180f, node.LocalEulerAngles.Y, 2);
        test.Step(45);
        Assert.Equal(2, halfTurns);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, node.LocalRotation)) > 1 - 1e-5f);
    }

    [Fact]
    public void One_axis_world_moves_with_different_eases_run_together()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var parent = new SceneObject("center").Transform;
        // Raising the parent puts the child at world height 1, so the Y tween runs from 1 to 9 and
        // stands at 1 + 8 · 0.125 = 2 half way.
        parent.Position = new Vector3(0, 1, 0);
        var cone = new SceneObject("cone", parent).Transform;
        cone.TweenMoveX(4f, 1f).SetEase(Ease.InSine);
        cone.TweenMoveY(9f, 1f).SetEase(Ease.InCubic);
        test.Step(30);
        Assert.Equal(4f * (1 - MathF.Cos(MathF.PI / 4)), cone.Position.X, 3);
        Assert.Equal(1f + 8f * 0.125f, cone.Position.Y, 3);
        test.Step(30);
        Assert.Equal(new Vector3(4, 9, 0), cone.Position);
    }

    [Fact]
    public void Punch_and_shake_settle_exactly_where_they_started()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("button").Transform;
        node.LocalScale = new Vector3(2, 2, 2);
        var punch = node.TweenPunchScale(new Vector3(0.5f), 0.5f, 6);
        bool moved = false;
        // Records any departure from the starting scale; without it, a punch that did nothing
        // would pass the final check.
        punch.OnUpdate(() => moved |= node.LocalScale != new Vector3(2, 2, 2));
        // The 30 frames of the punch and one more. The comparison is exact, so the last write has
        // to restore the scale without rounding drift.
        test.Step(31);
        Assert.True(moved);
        Assert.Equal(new Vector3(2, 2, 2), node.LocalScale);
        node.TweenShakeScale(new Vector3(0.3f), 0.5f);
        test.Step(10);
        Assert.NotEqual(new Vector3(2, 2, 2), node.LocalScale);
        test.Step(21);
        Assert.Equal(new Vector3(2, 2, 2), node.LocalScale);
    }

    [Fact]
    public void Tweens_can_be_killed_completed_and_made_from_inside_callbacks()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var a = new Box();
        var b = new Box();
        var c = new Box();
        // Declared early because the update callback below captures it before the second tween
        // exists.
        FloatTween? tb = null;
        int chained = 0;
        var ta = TweenOf(a, 1f, 1f).SetEase(Ease.Linear);
        ta.OnUpdate(() =>
        {
            // Reached at about frame 15. From there the callback kills another tween and completes
            // its own while the manager is still updating.
            if (a.Value < 0.25f) return;
            tb!.Kill();
            ta.Complete(withCallbacks: true);
        });
        // Runs inside that completion and starts a new tween, whose own completion then kills by
        // target and kills the tween that ended earlier.
        ta.OnComplete(() => TweenOf(c, 1f, 0.5f).OnComplete(() => { chained++; Tweens.Kill(c); ta.Kill(); }));
        tb = TweenOf(b, 1f, 1f).SetEase(Ease.Linear);
        test.Step(20);
        Assert.Equal(1f, a.Value);
        // A range, because the second tween may or may not have had its update in the frame that
        // kills it.
        Assert.InRange(b.Value, 0.2f, 0.3f);
        Assert.False(tb.IsActive);
        test.Step(40);
        Assert.Equal(1f, c.Value);
        Assert.Equal(1, chained);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
        // Exceptions thrown in callbacks are logged and do not reach the test, so the log has to
        // be checked.
        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_without_touching_it()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var obj = new SceneObject("label");
        var r = obj.AddComponent<MeshRenderer>();
        int done = 0;
        obj.Transform.TweenScale(3f, 1f).OnComplete(() => done++);
        r.TweenAlpha(0f, 1f).OnComplete(() => done++);
        test.Step(10);
        // Taken part way through the tween, so any later write to the destroyed object would show
        // as a difference.
        var scale = obj.Transform.LocalScale;
        obj.Destroy();
        test.Step(60);
        Assert.Equal(scale, obj.Transform.LocalScale);
        // Losing the target ends a tween without its completion action.
        Assert.Equal(0, done);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void Renderer_colour_and_alpha_tweens_and_a_failing_callback_that_is_logged()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var r = new SceneObject("disc").AddComponent<MeshRenderer>();
        r.Color = new Color(1, 0, 0, 1);
        r.TweenColor(new Color(0, 0, 1, 1), 0.5f).SetEase(Ease.Linear);
        test.Step(15);
        Assert.Equal(0.5f, r.Color.r, 3);
        Assert.Equal(0.5f, r.Color.b, 3);
        test.Step(15);
        Assert.Equal(new Color(0, 0, 1, 1), r.Color);
        // The action throws after the final alpha has been written, and Step must return normally
        // with the error in the log.
        r.TweenAlpha(0.25f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        test.Step(30);
        // The alpha tween leaves the blue reached by the colour tween as it is.
        Assert.Equal(new Color(0, 0, 1, 0.25f), r.Color);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var box = new Box();
        var host = new SceneObject("host").AddComponent<MeshRenderer>();
        int resumed = -1, start = Time.frameCount;
        var t = TweenOf(box, 1f, 0.5f);
        host.StartRoutine(Wait());
        test.Step(40);
        // The tween takes 30 frames; the routine may resume in that frame or the next. If it never
        // resumed, the −1 would fall outside the range.
        Assert.InRange(resumed - start, 30, 31);

        System.Collections.IEnumerator Wait()
        {
            yield return t.WaitForCompletion();
            resumed = Time.frameCount;
        }
    }

    [Fact]
    public void Inserted_items_nested_sequences_and_delayed_calls_run_at_their_times()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var trace = new List<string>();
        var a = new Box();
        var b = new Box();
        int f0 = Time.frameCount;
        string At() => $"@{Time.frameCount - f0}";
        // The inner sequence lasts 0.25 + 0.25 = 0.5 s. Inserted at 0.5 s, it ends together with
        // the outer tween, so the outer duration stays at 1 s.
        var inner = Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => trace.Add("inner" + At()))
            .Append(TweenOf(b, 1f, 0.25f));
        var outer = Tweens.Sequence()
            .Append(TweenOf(a, 1f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, inner)
            .InsertCallback(0.25f, () => trace.Add("quarter" + At()))
            .OnComplete(() => trace.Add("outer" + At()));
        Tweens.DelayedCall(0.5f, () => trace.Add("delayed" + At()));
        Tweens.DelayedCall(0.5f, () => trace.Add("real" + At()), unscaled: true);
        Assert.Equal(1f, outer.Duration, 4);
        // The outer sequence and the two calls; what a sequence holds is not counted on its own.
        Assert.Equal(3, Tweens.Manager.ActiveCount);
        test.Step(60);
        // The inner callback falls at 0.5 + 0.25 = 0.75 s, frame 45. The two delayed calls share
        // frame 30 because the time scale is 1, and they run in the order they were made.
        Assert.Equal(new[] { "quarter@15", "delayed@30", "real@30", "inner@45", "outer@60" }, trace);
        Assert.Equal((1f, 1f), (a.Value, b.Value));
    }
}
