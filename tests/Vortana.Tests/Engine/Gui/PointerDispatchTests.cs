/*
 * Sends pointer presses, moves and releases to small canvases and checks which control gets them,
 * through lists that the controls' listeners write to. Each test builds its own engine and canvas,
 * places overlapping or neighbouring controls and compares the list after a gesture. Order in the
 * list matters, since it shows both who was hit and when. Where a test sets fields of the input
 * state directly, it has to call Step itself before the result can be read.
 */
using System.Numerics;
using static Vortana.Tests.Engine.Gui.UiTestKit;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class PointerDispatchTests
{
    [Fact]
    public void The_top_most_control_under_the_pointer_takes_the_click()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var log = new List<string>();
        CountingButton(canvas.Transform, "Under", Vector2.Zero, new Vector2(300, 300), log);
        var over = CountingButton(canvas.Transform, "Over", new Vector2(100, 0), new Vector2(300, 300), log);
        // Over spans x from -50 to 250 and Under from -150 to 150, so 0 lies in both and -120 only
        // in Under.
        test.Click(Px(0, 0));
        test.Click(Px(-120, 0));
        Assert.Equal(new[] { "Over", "Under" }, log);

        // The first sibling is drawn first and so lies lowest; the click at 100 is still inside
        // both buttons but now goes to Under.
        over.Transform.SetAsFirstSibling();
        log.Clear();
        test.Click(Px(100, 0));
        Assert.Equal(new[] { "Under" }, log);

        // A second canvas drawn later is on top of the first one.
        var top = UiBuild.Canvas("Top", sortOrder: 5);
        // The new button is centred over both others, and the sort order of its canvas decides
        // before any sibling order in the first one.
        CountingButton(top.Transform, "OnTopCanvas", Vector2.Zero, new Vector2(100, 100), log);
        log.Clear();
        test.Click(Px(0, 0));
        Assert.Equal(new[] { "OnTopCanvas" }, log);
    }

    [Fact]
    public void A_group_at_alpha_zero_that_blocks_raycasts_stops_the_input_under_it()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var log = new List<string>();
        CountingButton(canvas.Transform, "Start", Vector2.Zero, new Vector2(300, 300), log);
        var overlay = UiBuild.Page(canvas.Transform, "Overlay");
        UiBuild.Image(overlay.Transform, "Shade", null, Color.black).Fill();
        overlay.Alpha = 0;

        test.Click(Px(0, 0));
        Assert.Empty(log);

        // Alpha stays 0 and only this flag changes, so the flag and not the visibility decides
        // whether the click gets through.
        overlay.BlocksRaycasts = false;
        test.Click(Px(0, 0));
        Assert.Equal(new[] { "Start" }, log);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_click_but_still_covers_what_lies_below()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var area = UiBuild.PlayArea(canvas.Transform);
        var log = new List<string>();
        var b = CountingButton(canvas.Transform, "Buy", Vector2.Zero, new Vector2(300, 300), log);
        b.Interactable = false;
        // Press and release are sent apart, because the area below the button has to be checked
        // while the pointer is down.
        test.Down(Px(0, 0));
        Assert.False(area.IsHeld);
        test.Up(Px(0, 0));
        Assert.Empty(log);

        b.Interactable = true;
        // The button's own flag is on again, so the group alone now blocks the click; both have to
        // allow it.
        var group = b.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        test.Click(Px(0, 0));
        Assert.Empty(log);
        group.Interactable = true;
        test.Click(Px(0, 0));
        Assert.Equal(new[] { "Buy" }, log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_over_a_control_and_its_children()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Image(canvas.Transform, "Panel").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var events = panel.SceneObject.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.PointerEnter.AddListener(_ => log.Add("enter"));
        events.PointerExit.AddListener(_ => log.Add("exit"));
        UiBuild.Image(panel.Transform, "Child").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));

        test.Move(Px(-500, 0));
        test.Move(Px(-150, 0));
        test.Move(Px(-140, 10));
        test.Move(Px(0, 0));
        // The panel spans -200 to 200 and the child -50 to 50. The moves go from panel to child
        // and back, yet only one enter is logged, because being over the child counts as being
        // over the panel.
        test.Move(Px(150, 0));
        Assert.Equal(new[] { "enter" }, log);
        test.Move(Px(500, 0));
        Assert.Equal(new[] { "enter", "exit" }, log);
        test.Move(Px(0, 0));
        // The position stays on the panel; the pointer leaving the window has to count as an exit
        // by itself.
        engine.Input.PointerInside = false;
        test.Step();
        Assert.Equal(new[] { "enter", "exit", "enter", "exit" }, log);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_control()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var log = new List<string>();
        var a = CountingButton(canvas.Transform, "A", new Vector2(-200, 0), new Vector2(200, 200), log);
        CountingButton(canvas.Transform, "B", new Vector2(200, 0), new Vector2(200, 200), log);
        var ups = new List<string>();
        // PointerUp goes to the control that was pressed, even when the release happens over
        // another one.
        a.SceneObject.AddComponent<PointerEvents>().PointerUp.AddListener(_ => ups.Add("A up"));

        test.Down(Px(-200, 0));
        Assert.True(a.IsPressed);
        // A spans -300 to -100 and B 100 to 300, so this release is on B, and neither button may
        // count it as a click.
        test.Up(Px(200, 0));
        Assert.Empty(log);
        Assert.Equal(new[] { "A up" }, ups);
        Assert.False(a.IsPressed);

        test.Down(Px(200, 0));
        test.Up(Px(-200, 0));
        Assert.Empty(log);

        // Leaving and coming back while held still clicks, as long as no drag began.
        test.Down(Px(-200, 0));
        test.Move(Px(-180, 20));
        test.Up(Px(-200, 0));
        Assert.Equal(new[] { "A" }, log);

        // A tap delivered within one frame clicks too.
        engine.Input.PointerPosition = Px(200, 0);
        // With both flags set before one step, there is no frame in which the button is merely
        // held, and the click must still come through.
        engine.Input.PointerPressedThisFrame = engine.Input.PointerReleasedThisFrame = true;
        test.Step();
        Assert.Equal(new[] { "A", "B" }, log);
    }

    [Fact]
    public void Dragging_a_scroll_view_cancels_the_click_of_the_button_it_started_on()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var view = UiBuild.ScrollView(canvas.Transform, "Strip", out var content);
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 300));
        // The content is three times as wide as the view, so there is something to scroll.
        content.SizeDelta = new Vector2(3000, 0);
        var log = new List<string>();
        var b = UiBuild.Button(content.Transform, "Item", onClick: () => log.Add("Item"));
        b.Place(new Vector2(0, 0.5f), new Vector2(400, 0), new Vector2(200, 200));

        var at = b.Rect().ScreenCenter;
        test.Down(at);
        test.Move(at - new Vector2(40, 0));
        // The press is given up as soon as the drag begins, not only at the release.
        Assert.False(b.IsPressed);
        test.Up(at - new Vector2(40, 0));
        Assert.Empty(log);
        // The drag is in screen pixels and this position in canvas units, so 40 pixels to the left
        // come out as more than 50 units.
        Assert.True(content.AnchoredPosition.X < -50);

        // The centre is read again because the drag has moved the button; a plain click on it has
        // to work afterwards.
        test.Click(b.Rect().ScreenCenter);
        Assert.Equal(new[] { "Item" }, log);
    }

    [Fact]
    public void Content_clipped_by_a_mask_takes_no_clicks_outside_it()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var view = UiBuild.ScrollView(canvas.Transform, "Strip", out var content);
        view.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        content.SizeDelta = new Vector2(1200, 0);
        var log = new List<string>();
        var back = CountingButton(canvas.Transform, "Behind", new Vector2(400, 0), new Vector2(200, 200), log);
        // Behind is put at the bottom, so it gets the click only if nothing in the scroll view
        // takes it first.
        back.Transform.SetAsFirstSibling();
        UiBuild.Button(content.Transform, "Hidden", onClick: () => log.Add("Hidden")).Place(new Vector2(0, 0.5f), new Vector2(700, 0), new Vector2(200, 200));
        // The view spans -200 to 200, so this point is outside its mask but inside Behind.
        test.Click(Px(400, 0));
        Assert.Equal(new[] { "Behind" }, log);
    }

    [Fact]
    public void The_play_area_is_held_from_a_press_on_it_to_the_release_anywhere()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var area = UiBuild.PlayArea(canvas.Transform);
        var log = new List<string>();
        area.Pressed.AddListener(() => log.Add("pressed"));
        area.Released.AddListener(() => log.Add("released"));
        CountingButton(canvas.Transform, "Hammer", new Vector2(0, -600), new Vector2(200, 200), log);

        test.Down(Px(0, 300));
        Assert.True(area.IsHeld);
        test.Move(Px(0, -600));
        Assert.True(area.IsHeld);
        // The release is over Hammer but the press was not, so it ends the hold without a click.
        // The log below holds Hammer once, from the later click.
        test.Up(Px(0, -600));
        Assert.False(area.IsHeld);

        // A press that starts on Hammer goes to the button and leaves the area alone.
        test.Click(Px(0, -600));
        Assert.False(area.IsHeld);
        Assert.Equal(new[] { "pressed", "released", "Hammer" }, log);

        test.Down(Px(0, 300));
        // No step runs before the checks, so switching the area off has to end the hold and send
        // Released at once.
        area.SceneObject.SetActive(false);
        Assert.False(area.IsHeld);
        Assert.Equal("released", log[^1]);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var log = new List<string>();
        var b = UiBuild.Button(canvas.Transform, "Btn").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        // The throwing listener is added first, so the second one runs only if the exception is
        // caught around each listener.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => log.Add("second"));
        test.Click(Px(0, 0));
        Assert.Equal(new[] { "second" }, log);
        // The exception must not vanish: its message has to appear in an error line of the
        // engine's log.
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }
}
