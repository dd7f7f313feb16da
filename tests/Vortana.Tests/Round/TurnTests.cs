/*
 * Plays single turns in a RoundScene and checks what each one does to score, lives, labels and the
 * minimum hold time. Place runs a whole turn with a chosen width; tests about the hold itself
 * drive Press, Release and the frame steps by hand, since there the timing decides the outcome. A
 * round starts with three lives, a base piece of width 1 and a minimum hold of 0.5 s, and the
 * expected numbers follow from these.
 */
using Vortana.Round;

namespace Vortana.Tests.Round;

public class TurnTests
{
    /// <summary>
    /// The base has width 1, so the given width is also the ratio. A piece at 0.99 or 1.01 still
    /// snaps; 0.98 is merely placed, and 1.0102 is already too wide and fails.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1.01f, true)]
    [InlineData(1.0102f, false)]
    [InlineData(0.98f, false)]
    [InlineData(0.5f, false)]
    public void A_piece_within_the_snap_ratio_of_the_one_below_is_perfect_and_snaps_to_its_width(float width, bool perfect)
    {
        using var s = new RoundScene();
        s.StartRound();
        s.Place(width);
        var g = s.Game;
        if (perfect)
        {
            Assert.Equal(1f, g.lastCylinder!.width);
            // Three points because the round is still at full lives; with a life missing a perfect
            // piece gives one point and a life.
            Assert.Equal(3, g.score);
            Assert.Equal(3, g.life);
        }
        else if (width <= 1f)
        {
            // A narrower piece keeps its own width, which the next one is then measured against.
            Assert.Equal(width, g.lastCylinder!.width);
            Assert.Equal(1, g.score);
        }
        else
        {
            // A failed piece never joins the tower; it costs a life and gives no points.
            Assert.Empty(g.cylinders);
            Assert.Equal(2, g.life);
            Assert.Equal(0, g.score);
        }
    }

    [Theory]
    [InlineData(3, 3, 3, "+3")]
    [InlineData(2, 1, 3, "+1")]
    [InlineData(1, 1, 2, "+1")]
    public void A_perfect_piece_gives_three_points_at_full_lives_and_otherwise_a_point_and_a_life(int lives, int points, int livesAfter, string label)
    {
        using var s = new RoundScene();
        s.StartRound();
        // Each piece of 1.2 fails and costs one life, so starting from one life takes two
        // failures.
        for (int i = lives; i < 3; i++) { s.Place(1.2f); s.Step(); }
        var g = s.Game;
        Assert.Equal(lives, g.life);
        var pool = label == "+3" ? g.plusThreePool! : g.plusOnePool!;
        // The pool that must stay untouched, so that a wrong label is caught as well as a missing
        // one.
        var other = label == "+3" ? g.plusOnePool! : g.plusThreePool!;
        int idle = pool.IdleCount, otherIdle = other.IdleCount;

        s.Place(1f);
        s.Step();
        Assert.Equal(points, g.score);
        Assert.Equal(livesAfter, g.life);
        Assert.Equal(livesAfter, g.lifeBarView!.life);
        Assert.Equal(idle - 1, pool.IdleCount);
        Assert.Equal(otherIdle, other.IdleCount);
    }

    /// <summary>
    /// A life has to be missing first, because at full lives a perfect piece gives no life and so
    /// no life label.
    /// </summary>
    [Fact]
    public void The_life_label_of_a_perfect_piece_comes_a_quarter_second_after_its_point_label()
    {
        using var s = new RoundScene();
        s.StartRound();
        s.Place(1.2f);
        s.Step();
        var g = s.Game;
        int onesIdle = g.plusOnePool!.IdleCount, livesIdle = g.plusLifePool!.IdleCount;
        s.Place(1f);
        // Judged: the point label is out within a frame, the life label not yet.
        s.Step();
        Assert.Equal(onesIdle - 1, g.plusOnePool.IdleCount);
        Assert.Equal(livesIdle, g.plusLifePool.IdleCount);
        s.Seconds(0.25f);
        Assert.Equal(livesIdle - 1, g.plusLifePool.IdleCount);
        // Each label rises for a second and goes back to its pool.
        s.Seconds(1.05f);
        Assert.Equal(livesIdle, g.plusLifePool.IdleCount);
        Assert.Equal(onesIdle, g.plusOnePool.IdleCount);
    }

    [Fact]
    public void A_too_short_hold_neither_scores_nor_costs_a_life_and_the_next_piece_starts_after_0_7_s()
    {
        using var s = new RoundScene();
        s.StartRound();
        var g = s.Game;
        s.Press();
        s.StepUntil(() => s.Growing);
        var rejected = g.currentCylinder!;
        // Shorter than the 0.5 s minimum, so letting go now rejects the piece instead of judging
        // it.
        s.Seconds(0.3f);
        s.Release();
        s.Step(2);
        Assert.Equal(0, g.score);
        Assert.Equal(3, g.life);
        Assert.Empty(g.cylinders);
        Assert.False(g.inputFinish);

        // The player presses again at once: no piece spawns until the shrink is over.
        s.Press();
        s.Seconds(0.6f);
        Assert.Same(rejected, g.currentCylinder);
        Assert.True(rejected.SceneObject.ActiveSelf);
        Assert.Equal(0f, rejected.Transform.LocalScale.X, 2);
        // It shrinks in width only and keeps its thickness.
        Assert.Equal(CylinderController.height, rejected.Transform.LocalScale.Y, 4);
        // The waits add up to about 0.75 s, just past the 0.7 s pause. The press made during the
        // shrink is still held and starts the next piece without a new one.
        s.Seconds(0.15f);
        Assert.NotSame(rejected, g.currentCylinder);
        Assert.True(s.Growing);
        // A rejected piece leaves the minimum hold as it was; it shortens when a piece is placed.
        Assert.Equal(0.5f, g.mEveryInputWaitTime);
    }

    /// <summary>
    /// The hold starts at 0.5 s. Ratios of 0.9 and 0.5 bring it to half, 0.25; a ratio of 0.4
    /// brings it lower, to 0.2; a tiny ratio of 0.005 ends at 0.004.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.25f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.4f, 0.2f)]
    [InlineData(0.005f, 0.004f)]
    public void Each_placed_piece_at_least_halves_the_minimum_hold(float ratio, float waitAfter)
    {
        using var s = new RoundScene();
        s.StartRound();
        s.Place(ratio);
        Assert.Equal(waitAfter, s.Game.mEveryInputWaitTime, 5);
        // The square keeps the same ratio to the piece below: 0.9 is followed by 0.81. Two
        // halvings of 0.5 give the upper limit of 0.125, with a little room for rounding.
        s.Place(ratio * ratio);
        Assert.True(s.Game.mEveryInputWaitTime <= 0.125f + 1e-6f);
    }

    [Fact]
    public void A_hold_through_to_full_width_fails_and_the_next_piece_waits_for_the_release()
    {
        using var s = new RoundScene();
        s.StartRound();
        var g = s.Game;
        s.Press();
        // The key is never let go, so the piece grows until it reaches the full width and fails by
        // itself.
        s.StepUntil(() => g.life == 2, 10f);
        var failed = g.currentCylinder!;
        Assert.Equal(GameController.maxWidth, failed.width, 3);
        Assert.Empty(g.cylinders);

        // Still holding: no new piece.
        s.Seconds(1f);
        Assert.Same(failed, g.currentCylinder);
        s.Release();
        // The release has to be seen in frames of its own before the next press, or the hold would
        // look unbroken.
        s.Step(2);
        s.Press();
        s.StepUntil(() => s.Growing);
        Assert.NotSame(failed, g.currentCylinder);
    }

    [Fact]
    public void A_hold_already_down_when_a_piece_is_placed_starts_the_next_piece_at_once()
    {
        using var s = new RoundScene();
        s.StartRound();
        var g = s.Game;
        s.Press();
        s.StepUntil(() => s.Growing);
        // Past the 0.5 s minimum, so the release counts as a placement and not as a hold that was
        // too short.
        s.Seconds(0.6f);
        g.currentCylinder!.SetWidth(0.8f);
        // Let go for one frame only: the piece is released, and the finger is down again when it is judged.
        s.Release();
        s.Step();
        s.Press();
        s.StepUntil(() => g.cylinders.Count == 1);
        // The key stays down from here on, so the next piece must start without another release.
        s.StepUntil(() => s.Growing, 1f);
        Assert.NotSame(g.cylinders[0], g.currentCylinder);
    }

    [Fact]
    public void After_the_last_life_the_round_ends_without_waiting_for_the_release()
    {
        using var s = new RoundScene();
        s.StartRound();
        var g = s.Game;
        // Two failures leave one life. The last is lost by holding to full width, which in
        // mid-round would make the next piece wait for the release.
        s.Place(1.2f);
        s.Step();
        s.Place(1.2f);
        s.Step();
        s.Press();
        s.StepUntil(() => g.life == 0, 10f);
        // Still holding; the round is over and the loop comes back to wait for the start.
        s.StepUntil(() => !g.isUIStart, 10f);
        // The key is still down, so the end of the round cannot have waited for it; the finished
        // round is counted once.
        Assert.True(Inputer.isHold);
        Assert.Equal(1, Vortana.Records.GameDataManager.Total_Play_Times);
    }
}
