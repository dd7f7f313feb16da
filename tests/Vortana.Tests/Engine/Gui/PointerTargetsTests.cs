/*
 * Checks the pointer target service, which turns a control's name into a screen point where a
 * click would reach it, and finds a point of the play area left uncovered. The tests start a 540
 * by 960 TestEngine, build a small canvas on it, then either query IPointerTargets directly or run
 * a script through Play. CountingButton handlers write to a shared list, so the list shows which
 * buttons were really hit and in what order.
 */
using System.Numerics;
using static Vortana.Tests.Engine.Gui.UiTestKit;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class PointerTargetsTests
{
    /// <summary>
    /// Runs a script frame by frame: BeforeFrame comes ahead of the engine step, AfterFrame follows
    /// it, and the loop ends once BeforeFrame returns false or 10,000 frames have passed. Only the
    /// runner's own failure is asserted here, so callers check what the script achieved.
    /// </summary>
    private static void Play(TestEngine test, string script)
    {
        var runner = new ScriptRunner(test.GameEngine, ScriptParser.Parse(script));
        for (int i = 0; i < 10_000 && runner.BeforeFrame(TestEngine.Frame); i++)
        {
            test.Step();
            runner.AfterFrame();
        }
        Assert.True(runner.Failure == null, runner.Failure?.Message);
    }

    [Fact]
    public void A_script_clicks_a_named_button_and_its_handler_runs()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        UiBuild.PlayArea(canvas.Transform);
        var page = UiBuild.Page(canvas.Transform, "Menu");
        var log = new List<string>();
        CountingButton(page.Transform, "StartBtn", new Vector2(0, -500), new Vector2(300, 300), log);
        // Centres are 300 apart and the half widths add up to 150 + 100 = 250, which leaves a gap
        // of 50 between the buttons, so a click on one cannot land on the other.
        CountingButton(page.Transform, "SkinBtn", new Vector2(300, -500), new Vector2(200, 200), log);
        Play(test, "click StartBtn\nclick SkinBtn\nclick StartBtn");
        Assert.Equal(new[] { "StartBtn", "SkinBtn", "StartBtn" }, log);
    }

    [Fact]
    public void A_named_control_is_offered_only_when_a_click_there_would_reach_it()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var targets = engine.RequireService<IPointerTargets>();
        var log = new List<string>();
        var start = CountingButton(canvas.Transform, "StartBtn", Vector2.Zero, new Vector2(300, 300), log);

        Assert.True(targets.TryGetClickPoint("StartBtn", out var p, out _));
        // The point is in screen pixels, so the expected canvas position goes through Px; for this
        // button it is the centre.
        Assert.Equal(Px(0, 0), p);

        Assert.False(targets.TryGetClickPoint("Nothing", out _, out var reason));
        Assert.Contains("no active control named 'Nothing'", reason);

        start.Interactable = false;
        Assert.False(targets.TryGetClickPoint("StartBtn", out _, out reason));
        Assert.Contains("not interactable", reason);
        start.Interactable = true;

        var cover = UiBuild.Page(canvas.Transform, "Overlay");
        UiBuild.Image(cover.Transform, "Shade").Fill();
        // A group alpha of 0 makes the shade invisible, but it still blocks: cover is decided by
        // what a click would hit, not by what can be seen.
        cover.Alpha = 0;
        Assert.False(targets.TryGetClickPoint("StartBtn", out _, out reason));
        Assert.Contains("covered by 'Shade'", reason);

        // The overlay goes first, so that the button's own inactive state is the only thing left
        // to refuse it.
        cover.SceneObject.SetActive(false);
        start.SceneObject.SetActive(false);
        Assert.False(targets.TryGetClickPoint("StartBtn", out _, out _));
    }

    [Fact]
    public void The_play_area_point_is_one_no_control_covers()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var area = UiBuild.PlayArea(canvas.Transform);
        var log = new List<string>();
        // Occupies the centre of the play area, so the service has to find its point somewhere
        // else.
        CountingButton(canvas.Transform, "Middle", Vector2.Zero, new Vector2(600, 600), log);
        var targets = engine.RequireService<IPointerTargets>();
        Assert.True(targets.TryGetPlayAreaPoint(out var p));
        // Raycasting the returned point through the event system proves independently that the
        // play area is what receives it.
        Assert.Same(area, engine.GetSystem<UiEventSystem>()!.Raycast(p));

        // The empty list shows the press missed the button, and IsHeld shows it was released
        // before the script ended.
        Play(test, "hold 0.5");
        Assert.Empty(log);
        Assert.False(area.IsHeld);

        UiBuild.Image(canvas.Transform, "Everything").Fill();
        Assert.False(targets.TryGetPlayAreaPoint(out _));
    }

    [Fact]
    public void Clickable_names_come_in_drawing_order_from_active_objects_only()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        UiBuild.PlayArea(canvas.Transform);
        var log = new List<string>();
        CountingButton(canvas.Transform, "A", Vector2.Zero, new Vector2(10, 10), log);
        var hidden = UiBuild.Page(canvas.Transform, "Hidden");
        CountingButton(hidden.Transform, "B", Vector2.Zero, new Vector2(10, 10), log);
        UiBuild.Label(canvas.Transform, "JustText", "x");
        CountingButton(canvas.Transform, "C", Vector2.Zero, new Vector2(10, 10), log);
        // Only the parent page is switched off, yet B must vanish from between A and C. The label
        // is left out for not being clickable, while the play area counts and comes first because
        // it was created first.
        hidden.SceneObject.SetActive(false);
        var names = new List<string>();
        engine.RequireService<IPointerTargets>().GetActiveClickableNames(names);
        Assert.Equal(new[] { "PlayArea", "A", "C" }, names);
    }
}
