/*
 * Checks that a cloned button is wired to the clone's own components, and that tweens of alpha,
 * colour and position can be stopped through the component they animate. Both tests create a
 * TestEngine first, build a canvas on it and then drive it frame by frame, with clicks from
 * UiTestKit in the first and plain steps in the second. The 540 × 960 size matters to the clicks,
 * because Px converts canvas units for a window of that size.
 */
using System.Numerics;
using static Vortana.Tests.Engine.Gui.UiTestKit;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class UiBindingTests
{
    private sealed class Counter : Component
    {
        public int Clicks;
        public void OnClick() => Clicks++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_s_own_components()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var template = UiBuild.Button(canvas.Transform, "Template").Place(new Vector2(0.5f, 0.5f), new Vector2(-300, 0), new Vector2(200, 200));
        var own = template.SceneObject.AddComponent<Counter>();
        // This counter sits outside the copied subtree, so the copy's listener must still reach
        // this same object, while its listener on own must move to the copy's Counter.
        var shared = canvas.SceneObject.AddComponent<Counter>();
        template.OnClick.AddListener(own.OnClick);
        template.OnClick.AddListener(shared.OnClick);
        var label = UiBuild.Label(template.Transform, "Price", "100");

        var copyObject = SceneObject.Instantiate(template.SceneObject, canvas.Transform);
        var copy = copyObject.GetComponent<Button>()!;
        copy.Rect().AnchoredPosition = new Vector2(300, 0);
        var copyCounter = copyObject.GetComponent<Counter>()!;
        copyObject.Transform.Find("Price")!.SceneObject.GetComponent<Label>()!.Text = "200";

        // Px(300, 0) is pixel (420, 480), the middle of the copy; the template's middle is at
        // (120, 480).
        test.Click(Px(300, 0));
        Assert.Equal(1, copyCounter.Clicks);
        Assert.Equal(0, own.Clicks);
        Assert.Equal(1, shared.Clicks);
        Assert.Equal("100", label.Text);
        Assert.Equal(3, label.Layout.Glyphs.Count);

        test.Click(Px(-300, 0));
        Assert.Equal(1, own.Clicks);
        Assert.Equal(1, copyCounter.Clicks);
    }

    [Fact]
    public void Tweens_of_ui_values_reach_their_end_and_are_found_by_their_component()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var canvas = UiBuild.Canvas();
        var page = UiBuild.Page(canvas.Transform, "Page");
        var img = UiBuild.Image(page.Transform, "Img");
        page.TweenAlpha(0, 0.5f);
        img.TweenColor(Color.red, 0.5f);
        img.Rect().TweenAnchorPos(new Vector2(100, 50), 0.5f);
        test.Step(15);
        Assert.InRange(page.Alpha, 0.01f, 0.99f);
        Assert.Equal(1, Tweens.Kill(page));
        float stopped = page.Alpha;
        // The killed alpha tween must stay where it stopped while the other two, now 45 steps in,
        // reach their ends.
        test.Step(30);
        Assert.Equal(stopped, page.Alpha);
        Assert.Equal(Color.red, img.Color);
        Assert.Equal(new Vector2(100, 50), img.Rect().AnchoredPosition);
        Assert.Equal(stopped * 1f, img.EffectiveAlpha, 4);
    }
}
