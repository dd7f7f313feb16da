/*
 * Checks the hammer, which removes the top piece of the tower, from the press to the end of its
 * effect. UseHammer changes the tower and the number of hammers at once, while the picture
 * follows: the hammer lands, the struck piece slides off, and the piece returns to its pool.
 * isUsingHammer ends at the landing, but a held press has to wait for the slide as well. The
 * widths are chosen so that a piece judged against the wrong top would give the other result.
 */
using Vortana.Tests.Round;
using Vortana.Hammer;
using Vortana.Records;
using Vortana.Round;

namespace Vortana.Tests.Hammer;

public class HammerTests
{
    /// <summary>
    /// Fixes the AR switch and scale for the test of the effect's place, so no AR session is
    /// needed.
    /// </summary>
    private sealed class FixedAr(bool on, float scale) : IArState
    {
        public bool isARMode => on;
        public float ARScaleFix => scale;
    }

    private static void GiveHammers(int count)
    {
        GameDataManager.AddCurrency(200);
        for (int i = 0; i < count; i++) GameDataManager.AddHammer(true);
    }

    [Fact]
    public void A_strike_on_the_only_placed_piece_leaves_the_base_and_the_next_piece_is_judged_against_width_1()
    {
        using var s = new RoundScene();
        GiveHammers(1);
        var g = s.Game;
        s.StartRound();
        s.Place(0.8f);
        // Kept now, because the strike takes the piece out of the list while it still has to be
        // watched sliding away.
        var struck = g.cylinders[0];

        g.UseHammer();
        // The tower changes in the frame of the press.
        Assert.Same(g.firstCylinder, g.lastCylinder);
        Assert.Empty(g.cylinders);
        Assert.Equal(0f, g.totalHeight, 4);
        Assert.True(g.isUsingHammer);
        Assert.Equal(0, GameDataManager.Hammer);

        // The piece slides off when the hammer lands, 0.83 s later, and is back in its pool half a second on.
        s.Step(49);
        Assert.True(g.isUsingHammer);
        Assert.Equal(0f, struck.Transform.LocalPosition.X);
        s.Step(2);
        Assert.False(g.isUsingHammer);
        // Two stretches of 0.3 s: the first ends in the middle of the half-second slide, the
        // second after it.
        s.Seconds(0.3f);
        Assert.True(struck.Transform.LocalPosition.X < -0.5f);
        s.Seconds(0.3f);
        Assert.False(struck.SceneObject.ActiveSelf);

        // Wider than the struck piece, narrower than the base: a point, not a failure.
        s.Place(0.95f);
        Assert.Equal(3, g.life);
        Assert.Equal(0.95f, g.lastCylinder!.width, 4);
        Assert.Equal(0.2f, g.totalHeight, 4);
    }

    [Fact]
    public void A_strike_costs_one_hammer_one_piece_and_0_2_of_height_and_the_waiting_turn_builds_on_the_new_top()
    {
        using var s = new RoundScene();
        GiveHammers(2);
        var g = s.Game;
        s.StartRound();
        // Three widths that differ, so the one left on top tells which piece was struck: without
        // the 0.7 it must be 0.8.
        s.Place(0.9f);
        s.Place(0.8f);
        s.Place(0.7f);
        s.Step();
        float before = g.totalHeight;

        // The next turn already waits for its press.
        g.UseHammer();
        Assert.Equal(1, GameDataManager.Hammer);
        Assert.Equal(2, g.cylinders.Count);
        Assert.Equal(before - 0.2f, g.totalHeight, 4);
        Assert.Equal(0.8f, g.lastCylinder!.width, 4);
        s.StepUntil(() => !g.isUsingHammer);

        s.Press();
        s.StepUntil(() => s.Growing);
        // Spawned 0.2 above the lowered top.
        float baseY = g.firstTransform!.Position.Y;
        Assert.Equal(g.spawnInitHeight + before - 0.2f + 0.2f + baseY, g.currentCylinder!.Transform.Position.Y, 4);
        // The press has to outlast the wait between inputs before the release; the small extra
        // keeps it clear of the limit.
        s.Seconds(g.mEveryInputWaitTime + 0.05f);
        // 0.75 lies between the struck piece (0.7) and the new top (0.8): judged against the old
        // top it would cost a life. It is set just before the release because the piece is still
        // growing.
        g.currentCylinder.SetWidth(0.75f);
        s.Release();
        s.AwaitJudged();
        Assert.Equal(3, g.cylinders.Count);
        Assert.Equal(3, g.life);
    }

    [Fact]
    public void A_press_during_a_strike_waits_until_the_struck_piece_has_slid_away()
    {
        using var s = new RoundScene();
        GiveHammers(1);
        var g = s.Game;
        s.StartRound();
        s.Place(0.9f);
        s.Place(0.8f);
        s.Step();
        var struck = g.cylinders[^1];
        g.UseHammer();
        s.Press();
        s.StepUntil(() => !g.isUsingHammer);
        // The hammer has landed but the piece is still sliding, so the held press must not start a
        // new piece yet.
        Assert.False(s.Growing);
        s.StepUntil(() => s.Growing);
        // Not before the piece is off the tower and back in its pool.
        Assert.False(struck.SceneObject.ActiveSelf);
        // IsStriking covers the slide too and so ends later than isUsingHammer.
        Assert.False(g.IsStriking);
        Assert.Equal(0.9f, g.lastCylinder!.width, 4);
        s.Release();
    }

    [Fact]
    public void With_no_hammer_a_direct_call_logs_and_changes_nothing_and_out_of_play_it_is_ignored()
    {
        using var s = new RoundScene();
        var g = s.Game;
        // Before the round starts: no placed piece, nothing happens, not even the log line.
        g.UseHammer();
        // There is no hammer at this point either, so the missing line shows that the check for
        // being in play comes before the count of hammers.
        Assert.DoesNotContain(s.GameEngine.Log.Lines, l => l.Text == "no enough hammer");

        s.StartRound();
        s.Place(0.9f);
        g.UseHammer();
        Assert.Contains(s.GameEngine.Log.Lines, l => l.Text == "no enough hammer");
        Assert.Single(g.cylinders);
        Assert.False(g.isUsingHammer);
        Assert.Equal(0, GameDataManager.Hammer);

        // With a hammer, not while a piece grows: it stands on the present top.
        GiveHammers(1);
        s.Press();
        s.StepUntil(() => s.Growing);
        // Refused without cost: the tower and the hammer must both be as before.
        g.UseHammer();
        Assert.Single(g.cylinders);
        Assert.Equal(1, GameDataManager.Hammer);
        s.Release();
    }

    /// <summary>
    /// The offset is half the width plus 0.1, times the AR scale when AR is on: 0.3 + 0.1 = 0.4,
    /// 0.5 + 0.1 = 0.6, and 0.4 × 0.5 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, 1f, 0.4f)]
    [InlineData(1.0f, false, 1f, 0.6f)]
    [InlineData(0.6f, true, 0.5f, 0.2f)]
    public void The_effect_stands_beside_the_pieces_right_edge_in_the_towers_scale(float width, bool ar, float arScale, float expectedX)
    {
        // The AR state is registered before boot, so it is in place when the scene is set up.
        using var s = new RoundScene(beforeBoot: e => e.SetService<IArState>(new FixedAr(ar, arScale)));
        GiveHammers(1);
        var g = s.Game;
        s.StartRound();
        s.Place(width);
        var piece = g.cylinders[0];
        g.UseHammer();
        // The effect is found by its HammerSwing among the children of the base; Single also fails
        // if a strike brings two.
        var effect = g.baseObject!.Children.Select(c => c.SceneObject).Single(o => o.GetComponent<HammerSwing>() != null);
        var at = effect.Transform.Position;
        // The struck piece does not move before the landing, so its position can still be used
        // here.
        Assert.Equal(piece.Transform.Position.X + expectedX, at.X, 4);
        Assert.Equal(piece.Transform.Position.Y, at.Y, 4);
        Assert.Equal(piece.Transform.Position.Z, at.Z, 4);
    }

    [Fact]
    public void The_hammer_swings_down_to_the_hit_recoils_and_is_gone_before_its_effect_goes_back()
    {
        // The angle falls on the way down, is 0 at the hit and opens again by more than 5 as the
        // hammer recoils.
        Assert.True(HammerSwing.AngleAt(0.5f) > HammerSwing.AngleAt(0.7f));
        Assert.Equal(0f, HammerSwing.AngleAt(HammerSwing.HitTime), 3);
        Assert.True(HammerSwing.AngleAt(HammerSwing.HitTime + 0.2f) > 5f);
        Assert.Equal(1f, HammerSwing.ScaleAt(HammerSwing.HitTime), 3);
        // The pool takes the effect back 1.83 s after it came.
        Assert.Equal(0f, HammerSwing.ScaleAt(1.83f), 3);
    }
}
