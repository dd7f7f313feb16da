/*
 * Checks the motion, sound and allocation behaviour of small HUD widgets on a headless engine. A
 * test creates its TestEngine first, installs a RecordingBackend where sound matters, builds the
 * widget with the Ui helpers, then steps frames and reads scales, colours and texts. Steps are
 * 1/60 s, so frame counts stand for durations: 30 frames are half a second. Many checks come
 * straight after a call with no step between, to pin what a widget changes at once and what it
 * leaves to later frames.
 */
using System.Numerics;
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Sounds;
using Vortana.Tests.Support;
using Vortana.Common;
using Vortana.Hud;

namespace Vortana.Tests.Common;

public class HudWidgetTests
{
    /// <summary>Installs a recording sound device on the engine.</summary>
    private static RecordingBackend Listen(GameEngine e)
    {
        // Returned so that a test can read what was played; a test that ignores the result only
        // needs the device in place.
        var device = new RecordingBackend();
        e.SetService<IAudioBackend>(device);
        return device;
    }

    private static JuicyTextMeshPro Juicy(string text, out Label label)
    {
        var canvas = UiBuild.Canvas("c");
        label = UiBuild.Label(canvas.Transform, "score", text);
        // The component goes on the label's own object, so the text, colour and scale it animates
        // are those of the returned label.
        var j = label.SceneObject.AddComponent<JuicyTextMeshPro>();
        j._sfxToPlay = new AudioClip("pop", new float[10], 1000);
        return j;
    }

    [Fact]
    public void A_second_pop_starts_over_from_twice_the_size_and_plays_again()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var device = Listen(e);
        var j = Juicy("", out var label);
        j.SetTextAnimation("1");
        // A pop puts its starting state, double size and fully transparent, on the label inside
        // the call, before any frame.
        Assert.Equal(new Vector3(2f), label.Transform.LocalScale);
        Assert.Equal(0f, label.Color.a);
        test.Step(10);
        // Proves that the pop is well under way, so the value near 2 after the next call can only
        // come from a restart.
        Assert.True(label.Transform.LocalScale.X < 1.5f);
        j.SetTextAnimation("2");
        Assert.Equal("2", label.Text);
        // Started over: the first step of a pop already takes this frame's time.
        Assert.InRange(label.Transform.LocalScale.X, 1.85f, 2f);
        Assert.InRange(label.Color.a, 0f, 0.15f);
        // Longer than a whole pop, so the label must be at its exact resting size and opacity.
        test.Step(40);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
        Assert.Equal(1f, label.Color.a);
        Assert.Equal(2, device.Played.Count(p => p.Clip == "pop"));
    }

    [Fact]
    public void A_count_pops_every_value_it_shows_and_the_target_once_more_at_the_end()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var device = Listen(e);
        var j = Juicy("3", out var label);
        var shown = new List<string>();
        j.SetNumberAnimation(7, 1f, "", 0f);
        // Samples after each frame and keeps only changes, so a number held for several frames is
        // listed once. The count takes 60 of the 80 frames and the rest leave time for the last
        // pop.
        test.Step(80, () => { if (shown.Count == 0 || shown[^1] != label.Text) shown.Add(label.Text); });
        Assert.Equal(["3", "4", "5", "6", "7"], shown);
        // Four changes and the last pop of 7.
        Assert.Equal(5, device.Played.Count);
    }

    [Fact]
    public void A_count_from_a_text_that_is_not_a_number_starts_at_zero()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        // The text begins with 12 but does not parse as a whole, so the count runs from 0. The old
        // text stays until the first change, which is why the list goes from 12 straight to 1.
        var j = Juicy("12 <sprite=0>", out var label);
        var shown = new List<string>();
        j.SetNumberAnimation(3, 0.5f, " <sprite=0>", 0f);
        test.Step(50, () => { if (shown.Count == 0 || shown[^1] != label.Text) shown.Add(label.Text); });
        Assert.Equal(["12 <sprite=0>", "1 <sprite=0>", "2 <sprite=0>", "3 <sprite=0>"], shown);
    }

    [Fact]
    public void A_delayed_count_leaves_the_text_during_the_delay_and_a_new_count_cancels_it()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var j = Juicy("0", out var label);
        j.SetNumberAnimation(50, 0.5f, "", 1f);
        // Half of the one-second delay: nothing may have changed yet.
        test.Step(30);
        Assert.Equal("0", label.Text);
        j.SetNumberAnimation(2, 0.2f, "", 0.5f);
        // One frame short of the new half-second delay, and 59 frames after the first request,
        // just before that one's own delay would have run out.
        test.Step(29);
        Assert.Equal("0", label.Text);
        // Long enough for the first count to have started and reached 50 had it survived, so a
        // final 2 shows that it was cancelled.
        test.Step(80);
        Assert.Equal("2", label.Text);
    }

    [Fact]
    public void A_count_through_numbers_never_shown_before_allocates_nothing_once_warm()
    {
        using var test = new TestEngine();
        var j = Juicy("1000000", out var label);
        // Without a clip the pops play nothing, which keeps the sound device out of the
        // measurement.
        j._sfxToPlay = null;
        // Drawing lays the text out every frame.
        Action draw = () => _ = label.Layout;
        // The warm-up: a short count lets the label, the layout and the animation create whatever
        // they keep for later use.
        j.SetNumberAnimation(1000100, 0.5f, "", 0f);
        test.Step(40, draw);
        Assert.Equal("1000100", label.Text);

        // The counter belongs to this thread, so test classes running beside this one do not
        // disturb it. The draw delegate was created earlier and is not counted either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Covers 999,900 in about 60 frames, some 16,665 a frame on average, so nearly every frame
        // shows a number that no earlier text could supply.
        j.SetNumberAnimation(2000000, 1f, "", 0f);
        test.Step(70, draw);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal("2000000", label.Text);
        // One glyph for each of the seven digits shows that the layout was really brought up to
        // date.
        Assert.Equal(7, label.Layout.Glyphs.Count);
    }

    [Fact]
    public void A_first_pop_and_a_first_count_allocate_nothing()
    {
        using var test = new TestEngine();
        var j = Juicy("7", out var label);
        j._sfxToPlay = null;
        Action draw = () => _ = label.Layout;
        // Only the resting label is laid out before measuring. No pop or count has run, so their
        // first use is part of what is measured.
        test.Step(2, draw);

        long before = GC.GetAllocatedBytesForCurrentThread();
        j.PlayAnimation();
        // Starts while the pop from the line above is still running, so both the first pop and the
        // first count fall inside the measured span.
        j.SetNumberAnimation(9, 0.2f, "", 0f);
        test.Step(60, draw);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal("9", label.Text);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    /// <summary>
    /// Builds a bar with the given number of icons, in index order, which is the order in which
    /// lives light them.
    /// </summary>
    private static LifeBarView LifeBar(int icons, out Image[] images)
    {
        var canvas = UiBuild.Canvas("c");
        var bar = UiBuild.Node(canvas.Transform, "bar").AddComponent<LifeBarView>();
        images = new Image[icons];
        for (int i = 0; i < icons; i++) images[i] = UiBuild.Image(bar.Transform, "i" + i);
        bar.lifeIcons = images;
        return bar;
    }

    /// <summary>
    /// Going from 3 to 2 animates only icon 2, and from 0 to 3 all of them. A target of 5 with
    /// three lit icons changes none, and ignore set to true suppresses the motion.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, new[] { 2 })]
    [InlineData(3, 3, true, new int[0])]
    [InlineData(0, 3, false, new[] { 0, 1, 2 })]
    [InlineData(1, 0, false, new[] { 0 })]
    [InlineData(3, 5, false, new int[0])]
    public void SetLifes_animates_only_the_icons_that_change(int from, int to, bool ignore, int[] animated)
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var bar = LifeBar(3, out var icons);
        // Ignoring the animation puts the starting lives in place at once, so any motion seen
        // later belongs to the second call.
        bar.SetLifes(from, true);
        bar.SetLifes(to, ignore);
        for (int i = 0; i < 3; i++)
        {
            bool moving = animated.Contains(i);
            // Right after the call a changing icon stands at the start of its pop, doubled and
            // transparent, while the others already have their final colour. Losing a life pops
            // the icon just as gaining one does.
            Assert.Equal(moving ? new Vector3(2f) : Vector3.One, icons[i].Transform.LocalScale);
            if (!moving) Assert.Equal(i < to ? bar.activeColor : bar.disactiveColor, icons[i].Color);
            else Assert.Equal(0f, icons[i].Color.a);
        }
        test.Step(20);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Vector3.One, icons[i].Transform.LocalScale);
            Assert.Equal(i < to ? bar.activeColor : bar.disactiveColor, icons[i].Color);
        }
        // The bar keeps the number it was given, even 5 with three icons.
        Assert.Equal(to, bar.life);
    }

    [Fact]
    public void The_refill_lights_the_icons_one_after_another_on_rising_tones()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var device = Listen(e);
        var bar = LifeBar(3, out var icons);
        bar.SetLifes(0, true);
        var tone = bar.SceneObject.AddComponent<AudioSource>();
        // Keeps the source silent until the refill plays it, so every recorded sound is one of the
        // refill's tones.
        tone.PlayOnAwake = false;
        tone.Clip = new AudioClip("tone", new float[100], 1000);
        bar.plusLifeSound = tone;
        var heard = new List<(int Frame, float Pitch)>();
        int start = Time.frameCount;
        bar.SetLifesFillAnimation();
        test.Step(100, () =>
        {
            // Runs after each frame and notes the frame and pitch when a new sound has appeared.
            // Pitch has to be read then, since the same source is retuned for the next tone.
            if (device.Played.Count > heard.Count) heard.Add((Time.frameCount - start, tone.Pitch));
        });
        Assert.Equal(3, heard.Count);
        // The tones are 30 frames, half a second, apart.
        Assert.Equal([6, 36, 66], heard.Select(h => h.Frame));
        // A pitch of 2 to the power n/12 is n semitones up. The tones use n = 1, 3 and 5, about
        // 1.059, 1.189 and 1.335.
        Assert.Equal(MathF.Pow(2f, 1f / 12f), heard[0].Pitch, 4);
        Assert.Equal(MathF.Pow(2f, 3f / 12f), heard[1].Pitch, 4);
        Assert.Equal(MathF.Pow(2f, 5f / 12f), heard[2].Pitch, 4);
        Assert.All(icons, i => Assert.Equal(bar.activeColor, i.Color));
        // The refill only changes the picture; the stored life count stays where SetLifes left it.
        Assert.Equal(0, bar.life);
        Assert.Contains(e.Log.Lines, l => l.Text == "SetLifesFillAnimation");
    }

    private static UILoadingBlock Overlay(out CanvasGroup group)
    {
        var canvas = UiBuild.Canvas("c");
        var block = UiBuild.Node(canvas.Transform, "block").AddComponent<UILoadingBlock>();
        group = UiBuild.Page(block.Transform, "visuals");
        // Only the visuals start inactive. The block's own object stays active, so it can switch
        // them on when the panel is asked for.
        group.SceneObject.SetActive(false);
        block.canvasGroup = group;
        return block;
    }

    [Fact]
    public void The_overlay_asked_for_twice_and_closed_once_fades_in_and_out_once()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var block = Overlay(out var group);
        var alphas = new List<float>();
        UILoadingBlock.ShowPanel();
        test.Step(10, () => alphas.Add(group.Alpha));
        // Asked for again during the fade-in, which must neither restart the fade nor require a
        // second close.
        UILoadingBlock.ShowPanel();
        test.Step(30, () => alphas.Add(group.Alpha));
        Assert.Equal(1f, group.Alpha);
        UILoadingBlock.ClosePanel();
        test.Step(40, () => alphas.Add(group.Alpha));
        Assert.False(group.SceneObject.ActiveSelf);
        // Samples 0 to 39 were taken before the close and the rest after it, hence the split of
        // the two loops below at 40.
        Assert.Equal(0f, alphas[^1]);
        // One rise while asked for, one fall after the close.
        for (int i = 1; i < 40; i++) Assert.True(alphas[i] >= alphas[i - 1]);
        for (int i = 41; i < alphas.Count; i++) Assert.True(alphas[i] <= alphas[i - 1]);
        Assert.Equal(1f, alphas[39]);
    }

    [Fact]
    public void The_overlay_shown_and_closed_in_one_frame_still_fades_fully_in_then_out()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var block = Overlay(out var group);
        UILoadingBlock.ShowPanel();
        UILoadingBlock.ClosePanel();
        float peak = 0;
        int frames = 0;
        // Counts the frames in which the visuals are active. About 60 means that the close waited
        // for a full fade-in and then ran a full fade-out, half a second each.
        test.Step(90, () => { peak = MathF.Max(peak, group.Alpha); if (group.SceneObject.ActiveSelf) frames++; });
        Assert.Equal(1f, peak);
        Assert.InRange(frames, 58, 62);
        Assert.False(block.IsVisible);
    }

    [Fact]
    public void The_overlay_shown_again_allocates_nothing()
    {
        using var test = new TestEngine();
        Listen(test.GameEngine);
        var block = Overlay(out var group);
        UILoadingBlock.ShowPanel();
        UILoadingBlock.ClosePanel();
        // Lets the first round finish completely, so the measured one starts from a hidden overlay
        // with its first-use allocations done.
        test.Step(90);

        long before = GC.GetAllocatedBytesForCurrentThread();
        UILoadingBlock.ShowPanel();
        UILoadingBlock.ClosePanel();
        test.Step(90);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.False(block.IsVisible);
    }

    [Fact]
    public void Closing_an_overlay_that_was_not_asked_for_shows_nothing()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var block = Overlay(out var group);
        // A close with no request before it must not switch the visuals on to fade them out.
        UILoadingBlock.ClosePanel();
        test.Step(5);
        Assert.False(group.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_button_grows_while_pressed_and_bounces_on_the_click()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        var device = Listen(e);
        var canvas = UiBuild.Canvas("c");
        var button = UiBuild.Button(canvas.Transform, "b");
        var motion = button.SceneObject.AddComponent<SimpleUIButtonMotion>();
        motion.pressDownSFX = new AudioClip("down", new float[10], 1000);
        var events = button.SceneObject.GetComponent<PointerEvents>()!;
        // One event object serves the press, the release and the click, sent by hand in the order
        // a real tap produces.
        var data = new PointerEventData();
        events.OnPointerDown(data);
        test.Step(20);
        Assert.Equal(new Vector3(SimpleUIButtonMotion.focusScale), button.Transform.LocalScale);
        events.OnPointerUp(data);
        test.Step(20);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        events.OnPointerClick(data);
        // The click sets the bounce's starting size at once, with no frame stepped.
        Assert.Equal(new Vector3(1.5f), button.Transform.LocalScale);
        // Still moving after 30 frames and exactly at rest after 61, which places the end of the
        // bounce between half a second and just over one.
        test.Step(30);
        Assert.NotEqual(Vector3.One, button.Transform.LocalScale);
        test.Step(31);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // Only the press makes a sound; the release and the click add nothing.
        Assert.Equal(["down"], device.Played.Select(p => p.Clip));
    }

    [Fact]
    public void A_press_in_the_middle_of_a_bounce_jumps_the_bounce_to_its_end_first()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var canvas = UiBuild.Canvas("c");
        var button = UiBuild.Button(canvas.Transform, "b");
        var motion = button.SceneObject.AddComponent<SimpleUIButtonMotion>();
        motion.ClickAction();
        test.Step(10);
        // Ends the running bounce at size 1 inside the call, so the growth starts from the resting
        // size and no leftover bounce fights over the scale.
        motion.FocusAction();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        test.Step(20);
        Assert.Equal(new Vector3(SimpleUIButtonMotion.focusScale), button.Transform.LocalScale);
    }

    [Fact]
    public void The_alpha_pulse_swings_around_its_centre_and_holds_when_stopped()
    {
        using var test = new TestEngine();
        var e = test.GameEngine;
        Listen(e);
        var canvas = UiBuild.Canvas("c");
        var label = UiBuild.Label(canvas.Transform, "hint", "HOLD");
        var pulse = label.SceneObject.AddComponent<TextMeshProAlphaSineBehavior>();
        float lo = 1f, hi = 0f;
        // Sixty frames must be enough for the swing to come close to both ends, fully transparent
        // and fully opaque.
        test.Step(60, () => { lo = MathF.Min(lo, label.Color.a); hi = MathF.Max(hi, label.Color.a); });
        Assert.InRange(lo, 0f, 0.02f);
        Assert.InRange(hi, 0.98f, 1f);
        test.Step();
        // The alpha follows the public progress, which counts in whole turns: 0 gives 0.5, 0.25
        // gives 1 and 0.75 gives 0.
        Assert.Equal(0.5f + MathF.Sin(2f * MathF.PI * pulse.progress) * 0.5f, label.Color.a, 4);
        pulse.Stop();
        // Read after Stop with no frame between, so the comparison also catches a stop that would
        // reset the alpha on a later frame.
        float held = label.Color.a;
        test.Step(7);
        Assert.Equal(held, label.Color.a);
    }
}
