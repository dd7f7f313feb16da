/*
 * Covers the tower's parts from the bottom up: the object pool that lends and takes back copies,
 * the width and landing pop of a single piece, and the effects that play over a round, such as a
 * failed piece flying off, the widening and the floating labels. The pool and single-piece tests
 * run in a bare TestEngine, the others in a RoundScene. Timing is counted in fixed frames at 60
 * per second, and a pool's IdleCount is the usual sign that something was lent or came back.
 */
using System.Numerics;
using Vortana.Tests.Support;
using Vortana.Common;
using Vortana.Round;

namespace Vortana.Tests.Round;

public class TowerTests
{
    /// <summary>
    /// The component is added before its prefab and size are known, so both are set inside the
    /// build scope. Returning from within it closes the scope first, and the caller gets a pool
    /// already filled to initialSize.
    /// </summary>
    private static ObjectPool NewPool(GameEngine e, int initialSize)
    {
        var template = new SceneObject("Thing");
        using (e.BeginBuild())
        {
            var pool = new SceneObject("pool").AddComponent<ObjectPool>();
            pool.prefab = template;
            pool.initailSize = initialSize;
            return pool;
        }
    }

    /// <summary>
    /// Giving copies back must not allocate, even when far more return than the pool began with.
    /// Room for them therefore has to exist by the time they are lent.
    /// </summary>
    [Fact]
    public void A_burst_lent_beyond_the_pool_comes_back_at_once_without_growing_anything()
    {
        using var test = new TestEngine();
        var pool = NewPool(test.GameEngine, 2);
        var lent = new List<SceneObject>(64);
        for (int i = 0; i < 40; i++) lent.Add(pool.ReUse(Vector3.Zero, System.Numerics.Quaternion.Identity));
        // Two copies were there from the start and 38 were made on demand.
        Assert.Equal(40, pool.CreatedCount);
        // Measured after the lending, so that just the Recovery calls count; walking a List with
        // foreach allocates nothing itself.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var o in lent) pool.Recovery(o);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((40, 40), (pool.IdleCount, pool.PoolRoot!.Transform.ChildCount));
    }

    [Fact]
    public void A_pool_fills_itself_under_its_root_and_lends_its_oldest_copy_first()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var pool = NewPool(e, 3);
        var root = pool.PoolRoot!;
        Assert.Equal("Pool_Thing", root.Name);
        Assert.Equal(3, root.Transform.ChildCount);
        Assert.All(root.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
        // The first child under the root was made first, so it is the one that has waited longest.
        var oldest = root.Transform.GetChild(0).SceneObject;

        var lent = pool.ReUse(new Vector3(1, 2, 3), MathUtil.Euler(0, 90, 0));
        Assert.Same(oldest, lent);
        Assert.True(lent.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), lent.Transform.Position);
        // A copy from the initial fill stays under the root while it is lent; the label test below
        // finds its label that way.
        Assert.Same(root.Transform, lent.Transform.Parent);

        pool.Recovery(lent);
        Assert.False(lent.ActiveSelf);
        // First in, first out: the copy given back comes after the two that waited.
        var second = pool.ReUse(Vector3.Zero, Quaternion.Identity);
        var third = pool.ReUse(Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(lent, second);
        Assert.NotSame(second, third);
        // The copy given back is the third one out, and the count of three shows that reuse made
        // no new copy.
        Assert.Same(lent, pool.ReUse(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(3, pool.CreatedCount);
    }

    [Fact]
    public void An_empty_pool_makes_a_new_copy_that_joins_the_pool_when_given_back()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var pool = NewPool(e, 0);
        var fresh = pool.ReUse(new Vector3(0, 5, 0), Quaternion.Identity);
        // A copy made on demand has no parent until Recovery puts it under the pool's root.
        Assert.Null(fresh.Transform.Parent);
        Assert.True(fresh.ActiveSelf);
        Assert.Equal(new Vector3(0, 5, 0), fresh.Transform.Position);
        pool.Recovery(fresh);
        Assert.Same(pool.PoolRoot!.Transform, fresh.Transform.Parent);
        Assert.Same(fresh, pool.ReUse(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(1, pool.CreatedCount);
    }

    /// <summary>
    /// Thickness does not depend on width: at w = 0 the scale is (0, 0.1, 0), and at 1.4 it is
    /// (1.4, 0.1, 1.4).
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.4f)]
    public void A_piece_of_width_w_has_the_scale_w_by_a_tenth_by_w(float w)
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var c = new SceneObject("piece").AddComponent<CylinderController>();
        c.SetWidth(w);
        Assert.Equal(w, c.width);
        Assert.Equal(new Vector3(w, 0.1f, w), c.Transform.LocalScale);
    }

    [Fact]
    public void The_landing_pop_starts_five_percent_larger_and_settles_back()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var c = new SceneObject("piece").AddComponent<CylinderController>();
        c.SetWidth(0.8f);
        c.Juice();
        // The pop applies within the call itself, before any frame runs, and scales the thickness
        // too: 0.8 becomes 0.84 and 0.1 becomes 0.105.
        Assert.Equal(new Vector3(0.8f, 0.1f, 0.8f) * 1.05f, c.Transform.LocalScale);
        // 0.75 s: settled in the 45th frame at 60 fps, not before.
        test.Step(44);
        Assert.NotEqual(new Vector3(0.8f, 0.1f, 0.8f), c.Transform.LocalScale);
        test.Step();
        Assert.Equal(new Vector3(0.8f, 0.1f, 0.8f), c.Transform.LocalScale);
        // A second pop restarts from 5 % larger, and the first one no longer moves the piece.
        c.Juice();
        c.Juice();
        // Two pops in a row leave one running tween, so the second call has to end the first.
        Assert.Equal(1, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void A_failed_piece_flies_off_and_is_given_back_to_its_pool_once()
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        // Read before the piece is taken, so one less means the piece is out and the same number
        // means it is back.
        int idle = g.cylinderPool!.IdleCount;
        // Wider than the base of width 1 by more than the snap allows, so the piece fails.
        s.Place(1.3f);
        var failed = g.currentCylinder!;
        float y = failed.Transform.LocalPosition.Y;
        s.Seconds(0.4f);
        Assert.True(failed.Transform.LocalPosition.Y > y + 3f);
        Assert.Equal(idle - 1, g.cylinderPool.IdleCount);
        s.Seconds(0.4f);
        Assert.False(failed.SceneObject.ActiveSelf);
        Assert.Equal(idle, g.cylinderPool.IdleCount);
        // Waits well past the return: a second Recovery of the same piece would push the count
        // above its starting value.
        s.Seconds(1f);
        Assert.Equal(idle, g.cylinderPool.IdleCount);
    }

    [Fact]
    public void A_piece_given_back_while_it_slides_does_not_carry_the_slide_into_its_next_use()
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        s.Place(0.9f);
        var piece = g.cylinders[0];
        // Hammer sets the piece sliding; half a second later it is given back with the slide still
        // under way.
        piece.Hammer();
        s.Seconds(0.5f);
        g.cylinderPool!.Recovery(piece.SceneObject);
        var again = g.cylinderPool.ReUse(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        while (again != piece.SceneObject) again = g.cylinderPool.ReUse(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        s.Seconds(1f);
        // A slide that survived the return would have moved the piece off x = 0 during that
        // second.
        Assert.Equal(0f, piece.Transform.Position.X, 4);
    }

    /// <summary>
    /// The target is w + (1 - w) / 2, so 0.2 goes to 0.6 and 0.5 to 0.75, while a piece already at
    /// 1 stays there.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.6f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.75f)]
    public void The_widening_moves_every_piece_halfway_to_width_one_and_ends_exactly_there(float from, float to)
    {
        using var s = new RoundScene();
        var g = s.Game;
        s.StartRound();
        s.Place(from);
        // The second piece is narrower and has its own target: from 0.2 it is 0.18 wide and must
        // end at 0.59.
        s.Place(from * 0.9f);
        // A curve that stops short of 1: the last pass still sets the exact targets.
        g.growAllPreviousCylinderEase = AnimationCurve.Linear(0f, 0f, 1f, 0.7f);
        g.growAllPreviousCylinderDuration = 0.5f;
        var run = g.StartRoutine(g.GrowAllPreviousCylinder());
        // Half of the 0.5 s duration, so the routine is still running and the width lies between
        // start and target.
        s.Seconds(0.25f);
        Assert.True(run.IsRunning);
        Assert.InRange(g.cylinders[0].width, from, to);
        s.StepUntil(() => !run.IsRunning, 2f);
        Assert.Equal(to, g.cylinders[0].width, 5);
        float second = from * 0.9f;
        Assert.Equal(second + (1f - second) * 0.5f, g.cylinders[1].width, 5);
        Assert.Equal(1f, g.firstCylinder!.width);
    }

    [Fact]
    public void A_floating_label_shows_after_its_delay_and_goes_back_a_second_later()
    {
        using var s = new RoundScene();
        var g = s.Game;
        var pool = g.plusLifePool!;
        int idle = pool.IdleCount;
        int start = Time.frameCount;
        g.ShowFloatingText(pool, new Vector3(0f, 1f, 0f), 0.25f);
        int shown = -1, back = -1;
        // Both frames are caught from the idle count: one less than at the start is the label
        // going out, the old number again is its return. Each is recorded once, and the return is
        // looked for only after the label has shown.
        s.EachFrame = () =>
        {
            if (shown < 0 && pool.IdleCount == idle - 1) shown = Time.frameCount;
            if (shown > 0 && back < 0 && pool.IdleCount == idle) back = Time.frameCount;
        };
        s.Seconds(2f);
        // A delay of 0.25 s at 60 frames per second is 15 frames.
        Assert.Equal(15, shown - start);
        // The rise counts from the frame the label appears in: one second is 60 frames later.
        Assert.Equal(60, back - shown);
    }

    [Fact]
    public void A_floating_label_pops_up_rises_and_fades()
    {
        using var s = new RoundScene();
        var g = s.Game;
        var pool = g.plusOnePool!;
        g.ShowFloatingText(pool, new Vector3(0f, 1f, 0f), 0f);
        s.Step();
        // Single also proves that exactly one label is out, since copies waiting in the pool are
        // inactive.
        var label = pool.PoolRoot!.Transform.Children.Single(c => c.SceneObject.ActiveSelf).SceneObject;
        var text = label.GetComponentInChildren<Label>()!;
        Assert.Equal(1f, text.Color.a);
        Assert.True(label.Transform.LocalScale.X < 0.5f);
        // The pop has to end at exactly full size within 0.3 s, well before the label goes back.
        s.Seconds(0.3f);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
        // About 0.9 s into its one second the label is still out, more than half faded and over
        // 0.4 above where it began.
        s.Seconds(0.6f);
        Assert.True(text.Color.a < 0.5f);
        Assert.True(label.Transform.Position.Y > 1.4f);
    }
}
