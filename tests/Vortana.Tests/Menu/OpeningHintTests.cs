/*
 * Steps the real game scene through a skipped opening and checks frame by frame that the touch
 * hint and the skip tip do not show together.
 */
namespace Vortana.Tests.Menu;

public class OpeningHintTests
{
    [Fact]
    public void The_first_skip_press_swaps_the_touch_hint_for_the_skip_tip_so_only_one_shows()
    {
        using var s = new ScreensScene();
        var touch = s.GameEngine.Scenes.FindAny("TouchToSkip")!.GetComponent<Label>()!;
        var tip = s.Ui.skipTipText!;
        s.Seconds(0.5f);
        Assert.True(touch.Alpha > 0.1f);
        Assert.Equal(0f, tip.Alpha);

        s.Click("SkipOpeningButton");
        // Checking 40 frames, about 0.67 s, also catches an overlap that is gone again by the end.
        for (int frame = 0; frame < 40; frame++)
        {
            s.Step();
            Assert.False(touch.Alpha > 0.001f && tip.Alpha > 0.001f, $"frame {frame}: touch {touch.Alpha}, tip {tip.Alpha}");
        }
        Assert.True(tip.Alpha > 0.9f);
    }
}
