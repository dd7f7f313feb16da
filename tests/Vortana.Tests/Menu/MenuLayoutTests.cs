using System.Numerics;

namespace Vortana.Tests.Menu;

public class MenuLayoutTests
{
    // The box of a label's laid text in its parent's units.
    private static RectF TextBox(Label label)
    {
        var rt = label.RectTransform;
        var parent = label.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        rt.Layout(parent.Rect, out var rect, out var toParent);
        var layout = label.Layout;
        float w = layout.ContentWidth;
        float x0 = label.Alignment == TextAlign.Right ? rect.XMax - w : label.Alignment == TextAlign.Left ? rect.X : rect.X + (rect.Width - w) / 2;
        var a = Vector2.Transform(new Vector2(x0, rect.Y), toParent);
        var b = Vector2.Transform(new Vector2(x0 + w, rect.YMax), toParent);
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_last_score_s_caption_and_number_never_meet_in_any_language_at_any_digit_count(int width, int height)
    {
        using var s = new ScreensScene(width: width, height: height);
        var bar = s.Ui.menuSmallScoreBar!;
        var caption = bar.Transform.Find("Word")!.SceneObject.GetComponent<Label>()!;
        var number = s.Ui.menuSmallScore!.textComponent;
        var l10n = LocalizationManager.Of(s.GameEngine);
        var barRect = bar.GetComponent<RectTransform>()!.Rect;
        foreach (var language in l10n.Languages)
        {
            l10n.CurrentLanguage = language;
            s.Step();
            foreach (var digits in new[] { "1", "12", "1234" })
            {
                number.Text = digits;
                var c = TextBox(caption);
                var n = TextBox(number);
                string what = $"{language}, '{caption.Text}' and '{digits}'";
                Assert.True(c.XMax + 8 <= n.X, $"{what}: caption ends at {c.XMax}, number starts at {n.X}");
                Assert.True(c.X >= barRect.X && n.XMax <= barRect.XMax, $"{what}: beyond the bar ({c.X}..{n.XMax} in {barRect.X}..{barRect.XMax})");
            }
        }
    }

    // A rectangle of a child of the menu page, in the page's units.
    private static RectF InPage(RectTransform rt)
    {
        var page = rt.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        rt.Layout(page.Rect, out var rect, out var toPage);
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), toPage);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toPage);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_last_score_bar_and_the_double_reward_strip_never_meet(int width, int height)
    {
        using var s = new ScreensScene(width: width, height: height);
        s.Step(2);
        var bar = InPage(s.Ui.menuSmallScoreBar!.GetComponent<RectTransform>()!);
        var holder = s.GameEngine.Scenes.FindAny("DoubleReward")!.GetComponent<RectTransform>()!;
        var strip = InPage(holder);
        bool apart = bar.Y >= strip.YMax || strip.Y >= bar.YMax || bar.X >= strip.XMax || strip.X >= bar.XMax;
        Assert.True(apart, $"bar {bar.X}..{bar.XMax} × {bar.Y}..{bar.YMax}, strip {strip.X}..{strip.XMax} × {strip.Y}..{strip.YMax}");
    }
}
