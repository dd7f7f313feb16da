/*
 * Checks that finished tweens go back to a pool and are reused without leaking state or allocating
 * memory. Each test builds its own TestEngine, starts tweens and advances frames with Step, at 60
 * frames to the second. The first tests look at stale handles and at settings left from an earlier
 * use; the later ones run the work once or more to fill the pools, then measure the bytes
 * allocated by repeating it.
 */
using System.Collections;
using System.Numerics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Tweening;

public class TweenPoolTests
{
    private sealed class Box
    {
        public float Value;
        /// <summary>
        /// Counted by the start and completion callbacks that receive the box as their state.
        /// </summary>
        public int Starts, Ends;
    }

    [Fact]
    public void A_handle_of_an_ended_tween_does_not_act_on_the_tween_that_reuses_its_object()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("node").Transform;
        var first = node.TweenScale(2f, 0.1f);
        var old = first.Handle;
        // Ten frames outlast the 0.1 s tween, which needs six, so its object is back in the pool.
        test.Step(10);
        Assert.False(old.IsActive);
        Assert.False(old.IsComplete);

        var second = node.TweenScale(3f, 1f);
        // The rest of the test depends on this reuse: the old handle and the new tween now refer
        // to one object.
        Assert.Same(first, second);
        var waiting = old.WaitForCompletion();
        old.Kill();
        old.Complete(withCallbacks: true);
        old.Pause();
        Assert.True(second.IsPlaying);
        Assert.True(second.Handle.IsActive);
        Assert.NotEqual(old, second.Handle);
        // Waiting on a stale handle ends at once instead of waiting for the tween that took over
        // the object.
        Assert.False(waiting.MoveNext());
        test.Step(60);
        Assert.Equal(new Vector3(3f), node.LocalScale);
        Assert.False(default(TweenHandle).IsActive);
    }

    [Fact]
    public void A_sequence_gives_back_what_it_held_and_a_reused_tween_starts_clean()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var box = new Box();
        int calls = 0;
        var seq = Tweens.Sequence()
            .Append(Tweens.Of(box, static b => ((Box)b).Value, static (b, v) => ((Box)b).Value = v, 1f, 0.25f).SetRelative().SetDelay(0.1f))
            .AppendCallback(() => calls++);
        test.Step(30);
        Assert.Equal((1f, 1), (box.Value, calls));
        // The sequence, its float tween and the entry for its callback make three.
        Assert.Equal(3, Tweens.Manager.PooledCount);

        // The float tween's object comes back without the delay, ease, relativity or callback of its last use.
        var again = Tweens.Of(box, static b => ((Box)b).Value, static (b, v) => ((Box)b).Value = v, 5f, 0.5f);
        Assert.Equal((0f, Ease.OutQuad, false, false), (again.Delay, again.Ease, again.IsRelative, again.IsInSequence));
        Assert.Same(box, again.Target);
        test.Step(30);
        // Leftover relativity would end at 1 + 5 = 6, and a leftover 0.1 s delay would leave the
        // tween short of 5 after its 30 frames.
        Assert.Equal((5f, 1), (box.Value, calls));
    }

    // Starting and running these allocates nothing once their pools and the routine are warm.
    private static void StartWarmWork(Transform node, Box box, Action call, Image? img = null, CanvasGroup? group = null, MeshRenderer? renderer = null)
    {
        // The action comes from the caller and the lambdas are static, because a capturing lambda
        // created here would itself allocate on each call.
        if (img != null)
        {
            img.TweenAlpha(0.5f, 0.2f);
            img.TweenColor(Color.white, 0.1f);
            img.TweenFillAmount(0.5f, 0.1f);
            img.RectTransform.TweenAnchorPos(Vector2.One, 0.2f);
            img.RectTransform.TweenAnchorPosY(3f, 0.1f);
        }
        group?.TweenAlpha(0.3f, 0.1f);
        renderer?.TweenAlpha(0.3f, 0.1f);
        node.TweenScale(1.05f, 0.2f).SetEase(Ease.OutElastic);
        node.TweenPunchPosition(Vector3.UnitY, 0.2f);
        Tweens.Of(box, static b => ((Box)b).Value, static (b, v) => ((Box)b).Value = v, 1f, 0.2f).OnComplete(call);
        Tweens.Sequence().Append(node.TweenLocalMoveY(1f, 0.1f)).AppendInterval(0.05f).AppendCallback(call);
        // This is the third use of call in a round, after the float tween's completion and the
        // sequence's callback.
        Tweens.DelayedCall(0.1f, call);
    }

    /// <summary>
    /// Waits 0.05, 0.1 and 0.15 s in turn, so timed waits of differing lengths are covered. The
    /// one-element array lets the test read the count while the endless routine runs.
    /// </summary>
    private static IEnumerator Waiting(Scheduler scheduler, int[] resumed)
    {
        while (true)
        {
            yield return scheduler.Seconds(0.05f + 0.05f * (resumed[0] % 3));
            resumed[0]++;
            yield return null;
        }
    }

    [Fact]
    public void Starting_a_warm_tween_sequence_or_timed_wait_allocates_nothing()
    {
        using var test = new TestEngine();
        var engine = test.GameEngine;
        var node = new SceneObject("node").Transform;
        var host = node.SceneObject.AddComponent<MeshRenderer>();
        var box = new Box();
        var ui = new SceneObject("ui");
        var img = ui.AddComponent<Image>();
        var group = ui.AddComponent<CanvasGroup>();
        int calls = 0;
        Action call = () => calls++;
        var resumed = new int[1];
        host.StartRoutine(Waiting(engine.Scheduler, resumed));
        // The longest tween lasts 0.2 s, or 12 frames, so 20 steps finish each round and return
        // its objects before the next one asks for them.
        for (int round = 0; round < 3; round++)
        {
            StartWarmWork(node, box, call, img, group, host);
            test.Step(20);
        }

        int callsBefore = calls, resumedBefore = resumed[0];
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++)
        {
            StartWarmWork(node, box, call, img, group, host);
            test.Step(20);
        }
        // Read before the asserts, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten rounds with three calls each; this proves that the measured work really ran.
        Assert.Equal(30, calls - callsBefore);
        Assert.True(resumed[0] - resumedBefore >= 10);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void Callbacks_with_their_state_run_on_that_state_and_a_reused_tween_drops_them()
    {
        using var test = new TestEngine();
        var boxes = new[] { new Box(), new Box(), new Box() };
        void Run()
        {
            for (int i = 0; i < boxes.Length; i++)
                Tweens.Of(boxes[i], static b => ((Box)b).Value, static (b, v) => ((Box)b).Value = v, i + 1, 0.1f)
                    .OnStart(boxes[i], static b => ((Box)b).Starts++)
                    .OnComplete(boxes[i], static b => ((Box)b).Ends++);
            test.Step(10);
        }
        // The first run fills the pool with three tweens and is left out of the measurement.
        Run();
        Assert.Equal([(1f, 1, 1), (2f, 1, 1), (3f, 1, 1)], boxes.Select(b => (b.Value, b.Starts, b.Ends)));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 10; round++) Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up run and ten measured ones give 11.
        Assert.All(boxes, b => Assert.Equal((11, 11), (b.Starts, b.Ends)));

        // The pooled objects come back without the callbacks of their last use.
        Tweens.Of(boxes[0], static b => ((Box)b).Value, static (b, v) => ((Box)b).Value = v, 0f, 0.1f);
        test.Step(10);
        Assert.Equal((0f, 11, 11), (boxes[0].Value, boxes[0].Starts, boxes[0].Ends));
    }
}
