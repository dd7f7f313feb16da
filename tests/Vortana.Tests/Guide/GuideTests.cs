/*
 * Plays rounds in a RoundScene and checks what the guide for new players shows: its stage, its
 * words, the outline of the width to aim for, and when it stays away. The stage goes from Hold to
 * Release when a disc grows, and to TooWide after one that was too wide. GuideRecord counts placed
 * pieces across rounds and retires the guide at its limit; the option switch works on that same
 * count. The guide follows the game frame by frame, so the tests step the scene after a change
 * before they read it.
 */
using System.Numerics;
using Vortana.Tests.Round;
using Vortana.Guide;

namespace Vortana.Tests.Guide;

public class GuideTests
{
    /// <summary>
    /// Takes the place of the scene's own tracker, so a device can be reported without any input
    /// from it.
    /// </summary>
    private sealed class FixedDevice(HoldDevice device) : ILastHoldDevice
    {
        public HoldDevice Last => device;
    }

    private static GuideController Guide(RoundScene s) => GuideController.Of(s.GameEngine)!;

    [Fact]
    public void A_first_round_is_guided_through_the_press_the_growth_and_a_disc_too_wide()
    {
        using var s = new RoundScene();
        var guide = Guide(s);
        var g = s.Game;
        Assert.False(guide.Active);
        Assert.Equal(GuideStage.None, guide.Stage);

        s.StartRound();
        s.Step();
        Assert.True(guide.Active);
        Assert.Equal(GuideStage.Hold, guide.Stage);
        // No disc has been placed yet, so the width to aim for is that of the base, 1.
        Assert.Equal(1f, guide.TargetWidth);
        Assert.False(guide.outline!.SceneObject.ActiveSelf);

        // While the disc grows, the outline lies on its top as wide as the disc below.
        s.Press();
        // The limit of 0.3 catches the disc in mid-growth, well below the target of 1; the extra
        // step lets the guide see it.
        s.StepUntil(() => g.IsGrowing && g.currentCylinder!.width > 0.3f);
        s.Step();
        Assert.Equal(GuideStage.Release, guide.Stage);
        Assert.Equal(GuideTerms.Release, guide.wordsTerm!.Term);
        Assert.True(guide.outline.SceneObject.ActiveSelf);
        var piece = g.currentCylinder!.Transform.LocalPosition;
        // Just over the disc's top face (the piece is 0.2 thick about its place).
        Assert.InRange(guide.outline.LocalPosition.Y - piece.Y, 0.1f, 0.11f);
        // The dots lie on a circle around the outline's centre: half the target width of 1 gives a
        // radius of 0.5. Y is left out, as the height was checked above.
        foreach (var dot in guide.outlineDots)
            Assert.Equal(0.5f, new Vector2(dot.LocalPosition.X, dot.LocalPosition.Z).Length(), 3);
        s.Release();
        s.AwaitJudged();
        s.Step();

        // A disc too wide: the warning stays until the next press, which outlines the new top's width.
        s.Place(g.lastCylinder!.width + 0.2f);
        // Thirty frames without a press show that the warning does not run out by itself.
        s.Step(30);
        Assert.Equal(GuideStage.TooWide, guide.Stage);
        Assert.Equal(GuideTerms.TooWide, guide.wordsTerm.Term);
        Assert.False(guide.hand!.SceneObject.ActiveSelf);
        // Taken before the press, to have the width the outline must show once the next disc
        // grows.
        float top = g.lastCylinder!.width;
        s.Press();
        s.StepUntil(() => g.IsGrowing);
        s.Step();
        Assert.Equal(GuideStage.Release, guide.Stage);
        Assert.Equal(top, guide.TargetWidth);
        s.Release();
    }

    [Fact]
    public void The_guide_retires_after_five_placed_pieces_across_rounds_and_the_option_switch_brings_it_back()
    {
        using var s = new RoundScene();
        var guide = Guide(s);
        s.PlayRound(points: 3);
        // The count outlives the round, so the two pieces placed in the next one bring it from 3
        // to 5.
        Assert.Equal(3, GuideRecord.Placed);
        s.StartRound();
        s.Step();
        Assert.True(guide.Active);
        // Nine tenths of the present top is always narrow enough to be placed, however far the
        // tower has tapered.
        s.Place(s.Game.lastCylinder!.width * 0.9f);
        s.Step();
        Assert.True(guide.Active);
        // The fifth placed piece is the last the guide shows for.
        s.Place(s.Game.lastCylinder!.width * 0.9f);
        s.Step();
        Assert.Equal(GuideRecord.RetireAfter, GuideRecord.Placed);
        Assert.False(guide.Active);
        Assert.Equal(GuideStage.None, guide.Stage);
        s.FailUntilOut();
        // Waits for the game to be back at the point where a new round can be started.
        s.StepUntil(() => !s.Game.isUIStart && s.Game.isGaming, 120f);
        s.StartRound();
        s.Step(5);
        Assert.False(guide.Active);
        // The plain hold hint and the guide take turns: the hint is fully visible once the guide
        // has retired and gone again when it returns.
        Assert.Equal(1f, guide.holdHint!.Alpha);

        // The option page's switch: on again for the rounds to come, and off.
        var sw = s.GameEngine.Scenes.FindAny("GuideButton")!.GetComponent<GuideSwitch>()!;
        // Switching on works by setting the count back to 0, so the guide has its full five pieces
        // ahead of it again.
        sw.OnGuideBtnClick();
        Assert.Equal(0, GuideRecord.Placed);
        s.Step();
        Assert.True(guide.Active);
        Assert.Equal(0f, guide.holdHint.Alpha);
        sw.OnGuideBtnClick();
        s.Step();
        Assert.False(guide.Active);
    }

    [Theory]
    [InlineData(null, GuideTerms.HoldKeyboard)]   // the scene's own tracker: the round was held with the Space key
    [InlineData(HoldDevice.Touch, GuideTerms.HoldTouch)]
    [InlineData(HoldDevice.Gamepad, GuideTerms.HoldGamepad)]
    public void The_words_for_holding_follow_the_device_used_last(HoldDevice? device, string term)
    {
        using var s = new RoundScene();
        // The null row leaves the scene's own tracker in place; the other rows replace it before
        // the round starts.
        if (device is { } d) s.GameEngine.SetService<ILastHoldDevice>(new FixedDevice(d));
        s.StartRound();
        // One finished piece brings the guide back to Hold, by which time the key press that made
        // it has been seen.
        s.Place(0.9f);
        s.Step();
        var guide = Guide(s);
        Assert.Equal(GuideStage.Hold, guide.Stage);
        Assert.Equal(term, guide.wordsTerm!.Term);
    }

    [Fact]
    public void A_press_on_the_play_area_makes_the_words_those_for_touch()
    {
        using var s = new RoundScene();
        s.StartRound();
        s.Place(0.9f);
        // The flag stands for a press in a single frame, so it is set for one step and cleared by
        // hand. It comes after a piece made with the key, which shows that the latest device wins.
        s.GameEngine.Input.PointerPressedThisFrame = true;
        s.Step();
        s.GameEngine.Input.PointerPressedThisFrame = false;
        s.Step();
        Assert.Equal(GuideTerms.HoldTouch, Guide(s).wordsTerm!.Term);
    }
}
