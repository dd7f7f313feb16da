/*
 * Measures the menu's layout at several screen sizes and in several languages, to show that texts
 * and controls keep clear of each other. TextBox and InPage bring rectangles into the units of the
 * parent, so that siblings can be compared; other tests use canvas or screen rectangles directly.
 * Texts and languages are changed first and measured afterwards, mostly after a step. Canvas
 * rectangles run upwards and screen rectangles downwards, so YMax is a top edge in the one and a
 * bottom edge in the other.
 */
using System.Numerics;

namespace Vortana.Tests.Menu;

public class MenuLayoutTests
{
    // The box of a label's laid text in its parent's units.
    private static RectF TextBox(Label label)
    {
        var rt = label.RectTransform;
        var parent = label.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        // Gives the label's box in its own units and the matrix that takes it to the parent's.
        rt.Layout(parent.Rect, out var rect, out var toParent);
        var layout = label.Layout;
        float w = layout.ContentWidth;
        // The words may be narrower than their box, so the start depends on the alignment. In a
        // box from 0 to 200 with 80 wide text it is 120 for right, 0 for left and 60 for centred.
        float x0 = label.Alignment == TextAlign.Right ? rect.XMax - w : label.Alignment == TextAlign.Left ? rect.X : rect.X + (rect.Width - w) / 2;
        var a = Vector2.Transform(new Vector2(x0, rect.Y), toParent);
        var b = Vector2.Transform(new Vector2(x0 + w, rect.YMax), toParent);
        // The differences are used as they are, so width and height come out positive only while
        // the matrix does not flip the label. The height is that of the whole box, not of the
        // text.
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
                // The digits are written to the label itself, past the counting, so their width
                // can be measured at once.
                number.Text = digits;
                var c = TextBox(caption);
                var n = TextBox(number);
                string what = $"{language}, '{caption.Text}' and '{digits}'";
                // At least 8 units must lie between them: a caption that ends at 100 needs the
                // number to start at 108 or later.
                Assert.True(c.XMax + 8 <= n.X, $"{what}: caption ends at {c.XMax}, number starts at {n.X}");
                Assert.True(c.X >= barRect.X && n.XMax <= barRect.XMax, $"{what}: beyond the bar ({c.X}..{n.XMax} in {barRect.X}..{barRect.XMax})");
            }
        }
    }

    // A rectangle of a child of the menu page, in the page's units.
    private static RectF InPage(RectTransform rt)
    {
        // The direct parent is taken as the page, so the result is in page units only for a child
        // standing right under it.
        var page = rt.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        rt.Layout(page.Rect, out var rect, out var toPage);
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), toPage);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toPage);
        // Minimum and absolute value keep the size positive if the matrix mirrors an axis. Two
        // corners are enough for moving and scaling, but not for a turned rectangle.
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
        // Two rectangles are apart as soon as one of them lies wholly to one side of the other;
        // touching edges still count as apart.
        bool apart = bar.Y >= strip.YMax || strip.Y >= bar.YMax || bar.X >= strip.XMax || strip.X >= bar.XMax;
        Assert.True(apart, $"bar {bar.X}..{bar.XMax} × {bar.Y}..{bar.YMax}, strip {strip.X}..{strip.XMax} × {strip.Y}..{strip.YMax}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_big_best_score_s_digits_end_well_above_the_LAST_bar_at_one_two_and_four_digits(int width, int height)
    {
        using var s = new ScreensScene(width: width, height: height);
        s.Step(2);
        var big = s.Ui.menuBigScore!.textComponent;
        var bar = s.Ui.menuSmallScoreBar!.GetComponent<RectTransform>()!.CanvasRect;
        var l10n = LocalizationManager.Of(s.GameEngine);
        foreach (var language in new[] { "English", "Japanese", "Russian" })
        {
            l10n.CurrentLanguage = language;
            foreach (var digits in new[] { "7", "12", "1234" })
            {
                big.Text = digits;
                s.Step();
                var rect = big.RectTransform.CanvasRect;
                var layout = big.Layout;
                // Digits stand on the baseline; the text block is centred in the label's box.
                float baseline = rect.Y + rect.Height / 2 + layout.ContentHeight / 2 - layout.Lines[0].Ascent;
                // With a box from 100 that is 200 high, text 80 high and an ascent of 60, the
                // baseline is 100 + 100 + 40 - 60 = 180. The bar's top may then be at 156 at most.
                Assert.True(baseline - bar.YMax >= 24, $"{language} '{digits}': digits end at {baseline}, the bar's top is at {bar.YMax}");
            }
        }
    }

    [Fact]
    public void The_bottom_row_keeps_four_places_whatever_has_unlocked()
    {
        // Reads the horizontal anchored positions by name; FindAny also reaches buttons that are
        // switched off, so a locked button still has a place to compare.
        static Dictionary<string, float> Places(ScreensScene s)
        {
            var d = new Dictionary<string, float>();
            foreach (var name in new[] { "SkinButton", "LeaderboardButton", "ARButton", "GiftButton" })
                d[name] = s.GameEngine.Scenes.FindAny(name)!.GetComponent<RectTransform>()!.AnchoredPosition.X;
            return d;
        }
        using var fresh = new ScreensScene();
        fresh.PastOpening();
        var first = Places(fresh);
        // A first start shows no skin or gift button yet; their places stay marked and no button moves.
        Assert.False(fresh.GameEngine.Scenes.FindAny("SkinButton")!.ActiveSelf);
        Assert.True(fresh.GameEngine.Scenes.FindAny("SkinButtonSlot")!.ActiveInHierarchy);
        Assert.True(fresh.GameEngine.Scenes.FindAny("GiftButtonSlot")!.ActiveInHierarchy);
        // A recorded play makes this a later start, and the wait below gives the unlocked buttons
        // time to appear.
        using var later = new ScreensScene(_ => Vortana.Records.GameDataManager.AddPlayTime());
        later.PastOpening();
        later.Seconds(2.5f);
        Assert.True(later.GameEngine.Scenes.FindAny("SkinButton")!.ActiveSelf);
        // The dictionaries are compared entry by entry and without tolerance, so a shift of any
        // button fails.
        Assert.Equal(first, Places(later));
        var xs = first.Values.OrderBy(x => x).ToArray();
        // Equal positions would also pass the comparison above, so the four places must differ as
        // well.
        Assert.Equal(4, xs.Distinct().Count());
        // Each place has its short label under the disc.
        foreach (var name in first.Keys)
        {
            var label = later.GameEngine.Scenes.FindAny(name)!.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
            Assert.False(string.IsNullOrWhiteSpace(label.Text));
        }
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(540, 960, false)]
    public void The_double_reward_strip_stands_with_the_scores_in_a_wide_window(int width, int height, bool wide)
    {
        using var s = new ScreensScene(width: width, height: height);
        s.PastOpening();
        s.Step(2);
        var strip = s.GameEngine.Scenes.FindAny("DoubleReward")!.GetComponent<RectTransform>()!.CanvasRect;
        var bar = s.Ui.menuSmallScoreBar!.GetComponent<RectTransform>()!.CanvasRect;
        var page = s.GameEngine.Scenes.FindAny(Vortana.Scenes.GameARScreens.MenuPage)!.GetComponent<RectTransform>()!.CanvasRect;
        float stripMid = strip.X + strip.Width / 2, barMid = bar.X + bar.Width / 2;
        // Compared to one decimal, as the two centres come from separate layouts.
        Assert.Equal(barMid, stripMid, 1);
        Assert.True(strip.YMax <= bar.Y, $"strip {strip.Y}..{strip.YMax} under the bar from {bar.Y}");
        // In a wide window the scores' column is left of the tower's, which stands in the middle.
        float middle = page.X + page.Width / 2;
        // The comparison binds tighter than the equality, so this reads wide == (strip is left of
        // the column). On a page from 0 to 1000 the limit is 500 - 80 = 420; a wide window must
        // end the strip before it, and a narrow one must not.
        Assert.True(wide == strip.XMax < middle - page.Width * 0.08f, $"strip {strip.X}..{strip.XMax}, page {page.X}..{page.XMax}");
        // The start control and the bottom row stand right of the tower's column there.
        foreach (var name in new[] { "StartButton", "SkinButton", "LeaderboardButton", "ARButton", "GiftButton" })
        {
            var r = s.GameEngine.Scenes.FindAny(name)!.GetComponent<RectTransform>()!.CanvasRect;
            // The mirrored limit, 580 on a page from 0 to 1000. In a narrow window nothing is
            // asked of these buttons.
            if (wide) Assert.True(r.X > middle + page.Width * 0.08f, $"{name} at {r.X}..{r.XMax}, middle {middle}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_AR_hints_text_fits_beside_its_icon_in_two_lines_in_every_language(int width, int height)
    {
        using var s = new ScreensScene(width: width, height: height);
        var l10n = LocalizationManager.Of(s.GameEngine);
        // The hints as AR mode shows them.
        s.GameEngine.Scenes.FindAny("ARUI")!.SetActive(true);
        foreach (var tip in new[] { "TipFindPlane", "TipPlaceCone" })
        {
            // The hint needs its own switch besides that of the parent page.
            s.GameEngine.Scenes.FindAny(tip)!.SetActive(true);
            var card = s.GameEngine.Scenes.FindAny(tip)!.GetComponent<RectTransform>()!;
            var text = card.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;
            var icon = card.Transform.Find("Icon")!.SceneObject.GetComponent<RectTransform>()!;
            icon.Layout(card.Rect, out var iconOwn, out var iconToCard);
            // The icon's right edge is brought into the card's units. The text is a direct child
            // of the card, so TextBox gives its box in the same units.
            float iconRight = Vector2.Transform(new Vector2(iconOwn.XMax, iconOwn.Y), iconToCard).X;
            foreach (var language in l10n.Languages)
            {
                l10n.CurrentLanguage = language;
                s.Step();
                // Taken after the step, so the box and the line count belong to the language just
                // set.
                var box = TextBox(text);
                var layout = text.Layout;
                string what = $"{tip} in {language}: '{text.Text}'";
                Assert.True(layout.Lines.Count <= 2, $"{what}: {layout.Lines.Count} lines");
                Assert.True(box.X >= iconRight + 12, $"{what}: text from {box.X}, icon to {iconRight}");
                // At least 16 units of the card's height stay free: a card 100 high takes text up
                // to 84.
                Assert.True(layout.ContentHeight <= card.Rect.Height - 16, $"{what}: {layout.ContentHeight} high in {card.Rect.Height}");
            }
        }
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1080, 1920)]
    public void Each_place_of_the_bottom_row_lies_under_its_button_also_when_a_tall_screen_moves_the_corner_ones(int width, int height)
    {
        // The recorded play unlocks the skin and gift buttons. Of the two sizes only 2340 is more
        // than twice the width, so one case has the corner buttons moved and the other has not.
        using var s = new ScreensScene(_ => Vortana.Records.GameDataManager.AddPlayTime(), width: width, height: height);
        s.PastOpening();
        s.Seconds(2.5f);
        foreach (var name in new[] { "SkinButton", "LeaderboardButton", "ARButton", "GiftButton" })
        {
            var b = s.GameEngine.Scenes.FindAny(name)!.GetComponent<RectTransform>()!.CanvasRect;
            var slot = s.GameEngine.Scenes.FindAny(name + "Slot")!.GetComponent<RectTransform>()!.CanvasRect;
            // Only the lower left corners are compared, with half a unit allowed for rounding; a
            // difference in size alone would not be noticed.
            Assert.True(MathF.Abs(b.X - slot.X) < 0.5f && MathF.Abs(b.Y - slot.Y) < 0.5f, $"{name} at {b.X},{b.Y}, its place at {slot.X},{slot.Y}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_start_control_stands_clear_of_the_tower_s_top_disc(int width, int height)
    {
        using var s = new ScreensScene(width: width, height: height);
        s.PastOpening();
        s.Seconds(1f);
        var cam = s.Game.mainCam!;
        var disc = s.GameEngine.Scenes.FindAny("1st")!.Transform;
        // The scale is used as the radius, and the height is applied both up and down from the
        // centre, so the box tested is twice as high as this value.
        float r = disc.LocalScale.X, h = Vortana.Round.CylinderController.height;
        // The disc's outline on the screen (pixels, origin top left), from its rims and faces.
        float top = float.MaxValue, bottom = float.MinValue, left = float.MaxValue, right = float.MinValue;
        // Two faces with four rim points each give eight points, whose extremes on the screen
        // bound the disc closely enough for this check.
        foreach (var dy in new[] { -h, h })
            foreach (var (dx, dz) in new[] { (0f, -r), (0f, r), (-r, 0f), (r, 0f) })
            {
                var p = cam.WorldToScreenPoint(disc.Position + new Vector3(dx, dy, dz));
                // The camera's screen points run upwards and ScreenRect downwards, so y is turned
                // over: on a 960 high screen 700 becomes 260.
                float y = height - p.Y;
                top = MathF.Min(top, y); bottom = MathF.Max(bottom, y);
                left = MathF.Min(left, p.X); right = MathF.Max(right, p.X);
            }
        var start = s.GameEngine.Scenes.FindAny("StartButton")!.GetComponent<RectTransform>()!.ScreenRect;
        // Here both rectangles run downwards, so the start control is below the disc when its Y is
        // at least the disc's bottom.
        bool apart = start.Y >= bottom || start.YMax <= top || start.X >= right || start.XMax <= left;
        Assert.True(apart, $"start {start.X}..{start.XMax} x {start.Y}..{start.YMax}, disc {left}..{right} x {top}..{bottom}");
    }
}
