/*
 * Checks the scroll view: its normalized position, dragging with glide and spring-back, the mouse
 * wheel, and a grid that sizes the content. Strip builds a horizontal view on a fresh canvas, and
 * the tests move it through properties or simulated pointer input. Content position is read in
 * canvas units while pointer input is in screen pixels, and on this screen one pixel equals two
 * units.
 */
using System.Numerics;
using static Vortana.Tests.Engine.Gui.UiTestKit;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class ScrollViewTests
{
    /// <summary>
    /// The content is 3000 wide in a view of 1000, which leaves 2000 units of travel: its X goes
    /// from 0 at the start to -2000 at the end.
    /// </summary>
    private static (ScrollView view, RectTransform content) Strip(ScrollMovement movement = ScrollMovement.Elastic)
    {
        var canvas = UiBuild.Canvas();
        var view = UiBuild.ScrollView(canvas.Transform, "Strip", out var content);
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400));
        view.Movement = movement;
        content.SizeDelta = new Vector2(3000, 0);
        return (view, content);
    }

    [Fact]
    public void The_normalized_position_runs_from_the_content_s_start_to_its_end()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var (view, content) = Strip();
        Assert.Equal(0, view.HorizontalNormalizedPosition, 4);
        view.HorizontalNormalizedPosition = 1;
        Assert.Equal(-2000, content.AnchoredPosition.X, 2);
        Assert.Equal(1, view.HorizontalNormalizedPosition, 4);
        // A quarter of the 2000 units of travel, hence -500.
        view.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(-500, content.AnchoredPosition.X, 2);
        test.Step(30);
        Assert.Equal(0.25f, view.HorizontalNormalizedPosition, 4);

        // Content narrower than the view has nothing to scroll, so it must return to its start.
        content.SizeDelta = new Vector2(600, 0);
        test.Step(60);
        Assert.Equal(0, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_drag_moves_the_content_under_the_finger_and_it_glides_on_after_release()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var (view, content) = Strip();
        var start = Px(300, 0);
        test.Down(start);
        // Five moves of 20 pixels make 100 pixels to the left, which is 200 canvas units.
        for (int i = 1; i <= 5; i++) test.Move(start - new Vector2(20 * i, 0));
        Assert.True(view.IsDragging);
        Assert.Equal(-200, content.AnchoredPosition.X, 1);
        test.Up(start - new Vector2(100, 0));
        float released = content.AnchoredPosition.X;
        // No pointer is down any more, so further movement can only come from the velocity kept at
        // release.
        test.Step(10);
        float later = content.AnchoredPosition.X;
        Assert.True(later < released - 20, $"{released} → {later}");
        float speed = view.Velocity.X;
        test.Step(30);
        Assert.True(MathF.Abs(view.Velocity.X) < MathF.Abs(speed));
        // Long enough for the glide to end. The velocity must be exactly 0, not merely small, and
        // the content must rest within its range.
        test.Step(600);
        Assert.Equal(0, view.Velocity.X);
        Assert.InRange(view.HorizontalNormalizedPosition, 0, 1);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Content_pulled_past_its_start_comes_back_to_it(ScrollMovement movement)
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var (view, content) = Strip(movement);
        var start = Px(0, 0);
        test.Down(start);
        test.Move(start + new Vector2(100, 0));
        test.Move(start + new Vector2(200, 0));
        // The finger has pulled 200 pixels, or 400 units, past the start. Elastic content follows
        // with resistance and so stays below 400; clamped content does not move at all.
        if (movement == ScrollMovement.Elastic) Assert.InRange(content.AnchoredPosition.X, 1, 399);
        else Assert.Equal(0, content.AnchoredPosition.X, 2);
        test.Up(start + new Vector2(200, 0));
        test.Step(120);
        Assert.Equal(0, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_and_stops_at_the_ends()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var (view, content) = Strip();
        test.Wheel(Px(0, 0), -3);
        Assert.Equal(-3 * view.ScrollSensitivity, content.AnchoredPosition.X, 2);
        // Ten notches back against three forward would overshoot the start, so the position has to
        // stop at 0.
        test.Wheel(Px(0, 0), 10);
        Assert.Equal(0, content.AnchoredPosition.X, 2);
        test.Wheel(Px(0, 0), -1000);
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);
        // 600 above the centre is outside the view, which reaches only 200 up. Had the wheel been
        // taken, the content would have moved back from its end.
        test.Wheel(Px(0, 600), 5);
        Assert.Equal(1, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_grid_fills_columns_of_two_and_widens_the_content_to_fit()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var (view, content) = Strip();
        var grid = content.SceneObject.AddComponent<GridLayout>();
        // Two rows need 150 + 10 + 150 = 310 of the view's height of 400; a third would need 470,
        // so columns hold two cells.
        grid.CellSize = new Vector2(200, 150);
        grid.Spacing = new Vector2(20, 10);
        grid.PaddingLeft = 5;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(UiBuild.Node(content.Transform, "Cell" + i).GetComponent<RectTransform>()!);
        // Inactive cells take no place: four remain and fill two columns, where five would need a
        // third.
        cells[4].SceneObject.SetActive(false);
        test.Step();
        var first = content.CanvasRect;
        // The grid replaces the width of 3000 set by Strip with 5 + 400 + 20 = 425.
        Assert.Equal(5 + 2 * 200 + 20, content.Size.X, 2);
        Assert.Equal(first.X + 5, cells[0].CanvasRect.X, 2);
        Assert.Equal(cells[0].CanvasRect.X, cells[1].CanvasRect.X, 2);
        // Cells fill downwards first. Y grows upwards, so the second cell lies one cell height
        // plus spacing, 160, lower.
        Assert.Equal(cells[0].CanvasRect.Y - 160, cells[1].CanvasRect.Y, 2);
        Assert.Equal(cells[0].CanvasRect.X + 220, cells[2].CanvasRect.X, 2);
        Assert.Equal(first.YMax, cells[0].CanvasRect.YMax, 2);
    }
}
