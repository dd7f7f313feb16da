/*
 * Checks where controls land on a canvas, in canvas units and in window pixels. The expected
 * canvas scale is the smaller of width / 1080 and height / 1920, so the other direction gains
 * extra canvas space. A test makes an engine with a window size, then a canvas, then nodes whose
 * RectTransform it sets up and reads back as rectangles. CanvasRect measures Y up from the bottom,
 * while ScreenRect measures it down from the top. The last test instead uses a canvas placed in
 * the world and seen through a camera.
 */
using System.Numerics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class CanvasLayoutTests
{
    // anchor min, anchor max, pivot, anchored position, size delta (canvas units)
    // → screen rectangle (left, top, width, height in pixels) on a 540 × 960 and a 1080 × 2340 window.
    public static TheoryData<string, float[], float[], float[]> Cases => new()
    {
        { "top-right corner", new float[] { 1, 1, 1, 1, 1, 1, -40, -40, 200, 100 }, new float[] { 420, 20, 100, 50 }, new float[] { 840, 40, 200, 100 } },
        { "bottom centre", new float[] { 0.5f, 0, 0.5f, 0, 0.5f, 0, 0, 120, 200, 200 }, new float[] { 220, 800, 100, 100 }, new float[] { 440, 2020, 200, 200 } },
        { "stretched with a 40 inset", new float[] { 0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -80, -80 }, new float[] { 20, 20, 500, 920 }, new float[] { 40, 40, 1000, 2260 } },
        { "centre anchor, corner pivot", new float[] { 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 10, 20, 100, 50 }, new float[] { 275, 445, 50, 25 }, new float[] { 550, 1100, 100, 50 } },
        { "left edge, full height", new float[] { 0, 0, 0, 1, 0, 0.5f, 30, 0, 100, -200 }, new float[] { 15, 50, 50, 860 }, new float[] { 30, 100, 100, 2140 } },
    };

    /// <summary>
    /// First case by hand: at 540 × 960 the scale is 0.5, so the right edge lies at 540 - 40 * 0.5
    /// = 520, and a width of 200 * 0.5 = 100 puts the left edge at 420. With stretched anchors the
    /// size delta is added to the anchored span: 1080 - 80 = 1000 units, or 500 pixels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_control_keeps_its_place_relative_to_its_anchor_on_both_window_shapes(string name, float[] setup, float[] small, float[] tall)
    {
        foreach (var (w, h, expect) in new[] { (540, 960, small), (1080, 2340, tall) })
        {
            // The window size is fixed when the engine is made, so each shape gets its own engine,
            // disposed before the next one starts.
            using var test = new TestEngine(width: w, height: h);
            var engine = test.GameEngine;
            var canvas = Vortana.Engine.Gui.Ui.Canvas();
            var rt = Vortana.Engine.Gui.Ui.Node(canvas.Transform, name).GetComponent<RectTransform>()!;
            rt.AnchorMin = new Vector2(setup[0], setup[1]);
            rt.AnchorMax = new Vector2(setup[2], setup[3]);
            rt.Pivot = new Vector2(setup[4], setup[5]);
            rt.AnchoredPosition = new Vector2(setup[6], setup[7]);
            rt.SizeDelta = new Vector2(setup[8], setup[9]);
            var r = rt.ScreenRect;
            Assert.True(Near(expect[0], r.X) && Near(expect[1], r.Y) && Near(expect[2], r.Width) && Near(expect[3], r.Height),
                $"{name} at {w}×{h}: got ({r.X}, {r.Y}, {r.Width}, {r.Height})");
        }
    }

    [Fact]
    public void A_child_is_placed_in_its_parent_and_moves_with_it()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = Vortana.Engine.Gui.Ui.Canvas();
        var panel = Vortana.Engine.Gui.Ui.Node(canvas.Transform, "Panel").GetComponent<RectTransform>()!;
        // Anchor puts both anchors and the pivot on the one point, so the position below is that
        // of the panel's top-left corner.
        panel.Anchor(new Vector2(0, 1));
        panel.AnchoredPosition = new Vector2(100, -100);
        panel.SizeDelta = new Vector2(400, 300);
        var child = Vortana.Engine.Gui.Ui.Node(panel.Transform, "Child").GetComponent<RectTransform>()!;
        child.Anchor(new Vector2(1, 0));
        child.AnchoredPosition = new Vector2(-10, 10);
        child.SizeDelta = new Vector2(50, 50);
        // The panel spans 100..500 across and 1520..1820 up. The child's lower right corner is at
        // (500 - 10, 1520 + 10) = (490, 1530), and its width of 50 puts the left edge at 440.
        Assert.Equal(new RectF(440, 1530, 50, 50), child.CanvasRect);
        // The child's top edge is at 1580 canvas units, so it lies (1920 - 1580) * 0.5 = 170
        // pixels below the window's top.
        Assert.Equal(new RectF(220, 170, 25, 25), child.ScreenRect);

        // Only the panel is touched, so the child's rectangle has to follow from its parent: 440 +
        // 200 = 640.
        panel.AnchoredPosition += new Vector2(200, 0);
        Assert.Equal(640, child.CanvasRect.X, 3);
    }

    [Fact]
    public void Scale_and_rotation_turn_a_control_around_its_pivot()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = Vortana.Engine.Gui.Ui.Canvas();
        var rt = Vortana.Engine.Gui.Ui.Node(canvas.Transform, "Box").GetComponent<RectTransform>()!;
        rt.SizeDelta = new Vector2(200, 100);
        rt.Transform.LocalScale = new Vector3(2, 2, 1);
        var r = rt.CanvasRect;
        // The pivot sits at the canvas centre (540, 960), and 400 × 200 around it starts at (340,
        // 860).
        Assert.Equal(new RectF(340, 860, 400, 200), r);

        rt.Transform.LocalScale = Vector3.One;
        // A quarter turn swaps the sides: 100 × 200 around the same centre starts at (490, 860).
        rt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        r = rt.CanvasRect;
        Assert.True(Near(490, r.X) && Near(860, r.Y) && Near(100, r.Width) && Near(200, r.Height), $"rotated: {r}");
        // Hit testing must use the turned shape, which reaches 100 units up and 50 across from its
        // centre; the unturned one would give the opposite answers.
        Assert.True(rt.ContainsScreenPoint(UiTestKit.Px(0, 90)));
        Assert.False(rt.ContainsScreenPoint(UiTestKit.Px(90, 0)));
    }

    /// <summary>
    /// For 1920 × 1080 the ratios are 1.778 and 0.5625. The smaller one wins, and 1920 / 0.5625
    /// gives a canvas 3413.33 wide. Taking the larger would leave it less than 1920 high.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 2340, 1f, 1080, 2340)]
    [InlineData(1920, 1080, 0.5625f, 3413.33f, 1920)]
    [InlineData(1000, 1000, 0.5208333f, 1920, 1920)]
    public void The_reference_resolution_always_fits_inside_the_canvas(int w, int h, float scale, float cw, float ch)
    {
        using var test = new TestEngine(width: w, height: h);
        var engine = test.GameEngine;
        var canvas = Vortana.Engine.Gui.Ui.Canvas();
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(cw, canvas.Size.X, 1);
        Assert.Equal(ch, canvas.Size.Y, 1);
        // The slack of 0.1 absorbs float rounding when the window size is divided by the scale.
        Assert.True(canvas.Size.X >= 1079.9f && canvas.Size.Y >= 1919.9f);
    }

    [Fact]
    public void A_one_pixel_window_lays_out_without_dividing_by_zero()
    {
        // With a height of 0, a plain height / 1920 would give a scale of 0, and dividing by that
        // yields infinity or NaN, which the check below would catch.
        using var test = new TestEngine(width: 1, height: 0);
        var engine = test.GameEngine;
        var canvas = Vortana.Engine.Gui.Ui.Canvas();
        var rt = Vortana.Engine.Gui.Ui.Node(canvas.Transform, "Box").GetComponent<RectTransform>()!;
        rt.Stretch(10);
        var r = rt.ScreenRect;
        Assert.True(float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height));
    }

    [Fact]
    public void Setting_the_canvas_position_moves_the_anchored_position_to_match()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = Vortana.Engine.Gui.Ui.Canvas();
        var parent = Vortana.Engine.Gui.Ui.Node(canvas.Transform, "Parent").GetComponent<RectTransform>()!;
        parent.Anchor(new Vector2(0, 0));
        parent.AnchoredPosition = new Vector2(100, 100);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var rt = Vortana.Engine.Gui.Ui.Node(parent.Transform, "Marker").GetComponent<RectTransform>()!;
        // The parent's pivot is at (100, 100) with scale 2, so the marker must end up (400, 600) /
        // 2 = (200, 300) of the parent's own units away from it. A setter that ignored the scale
        // would overshoot.
        rt.CanvasPosition = new Vector2(500, 700);
        Assert.True(Vector2.Distance(new Vector2(500, 700), rt.CanvasPosition) < 0.01f);
    }

    [Fact]
    public void A_world_space_canvas_follows_its_camera_projection()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var camObj = new SceneObject("Cam");
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 5;
        var world = Vortana.Engine.Gui.Ui.WorldCanvas("Floating", cam, new Vector2(100, 50), 0.01f);
        world.Transform.Position = new Vector3(1, 2, 0);
        var r = world.RectTransform.ScreenRect;
        // 96 pixels per world unit (960 / 10); the canvas is 1 × 0.5 world units around its centre.
        Assert.True(Near(270 + 96 - 48, r.X) && Near(480 - 192 - 24, r.Y) && Near(96, r.Width) && Near(48, r.Height), $"{r}");
        Assert.True(world.IsVisible);
        // The camera stands at z -10 and looks along +Z, so a canvas at z -20 is behind it and
        // must not count as visible.
        world.Transform.Position = new Vector3(0, 0, -20);
        Assert.False(world.IsVisible);
    }

    /// <summary>
    /// Allows a twentieth of a pixel or canvas unit for float rounding, far below the differences
    /// these layouts would show if misplaced.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.05f;
}
