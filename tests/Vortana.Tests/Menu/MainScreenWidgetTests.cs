/*
 * Checks single widgets of the main screen in scenes that hold little more than the widget under
 * test. A ScreenRun takes one callback for the engine's settings and one that builds objects and
 * hands them to the controller's fields, so both have run before the first check. The hint tests
 * share WithHint and follow the fade by adding up short waits.
 */
using System.Numerics;
using Vortana.Records;

namespace Vortana.Tests.Menu;

public class MainScreenWidgetTests
{
    /// <summary>
    /// The limit itself does not count: 2160 / 1080 is exactly 2 and keeps the pivots at 0.5, while
    /// 2340 / 1080 is about 2.17 and moves them.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.8f, 0.2f)]
    [InlineData(1080, 2160, 0.5f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 0.5f)]
    public void Screens_taller_than_two_to_one_move_the_skin_and_gift_pivots(int w, int h, float skinX, float giftX)
    {
        RectTransform skin = null!, gift = null!;
        using var run = new ScreenRun(e => { e.Input.ScreenWidth = w; e.Input.ScreenHeight = h; }, ui =>
        {
            skin = new SceneObject("SkinButton").AddComponent<RectTransform>();
            gift = new SceneObject("GiftButton").AddComponent<RectTransform>();
            // The different heights show that only the horizontal part of a pivot is changed.
            skin.Pivot = new Vector2(0.5f, 0.3f);
            gift.Pivot = new Vector2(0.5f, 0.7f);
            ui.SkinBtnRect = skin;
            ui.GiftBtnRect = gift;
        });
        Assert.Equal(new Vector2(skinX, 0.3f), skin.Pivot);
        Assert.Equal(new Vector2(giftX, 0.7f), gift.Pivot);
    }

    /// <summary>
    /// Builds a run whose hint starts invisible and steps it once. The locals are needed because a
    /// lambda cannot assign out parameters; the caller disposes the run.
    /// </summary>
    private static ScreenRun WithHint(out CanvasGroup group, out RectTransform tip)
    {
        CanvasGroup g = null!;
        RectTransform t = null!;
        var run = new ScreenRun(scene: ui =>
        {
            var o = new SceneObject("BuyTip");
            t = o.AddComponent<RectTransform>();
            g = o.AddComponent<CanvasGroup>();
            g.Alpha = 0;
            ui.buyTip = t;
            ui.buyTipCanvasGroup = g;
        });
        run.Step();
        group = g;
        tip = t;
        return run;
    }

    [Fact]
    public void The_hint_fades_in_stays_three_seconds_and_fades_out()
    {
        using var run = WithHint(out var group, out var tip);
        // Starting at half size shows that the hint brings the scale to one and does not rely on
        // finding it there.
        tip.Transform.LocalScale = new Vector3(0.5f);
        run.Ui.HammerHint();
        run.Seconds(0.25f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, tip.Transform.LocalScale);
        // This is 3.15 s after the call. The next waits land at 3.25 s, in the middle of the fade
        // out, and at 3.4 s, after it.
        run.Seconds(2.9f);
        Assert.Equal(1f, group.Alpha);
        Assert.NotNull(run.Ui.buyTipSequence);
        run.Seconds(0.1f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        run.Seconds(0.15f);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(run.Ui.buyTipSequence);
        Assert.True(run.Logged("HammerHint"));
    }

    [Fact]
    public void A_second_hint_within_a_second_kills_the_first_and_keeps_the_hint_up_for_its_own_three_seconds()
    {
        using var run = WithHint(out var group, out _);
        run.Ui.HammerHint();
        var first = run.Ui.buyTipSequence!.Value;
        run.Seconds(0.1f);
        float midway = group.Alpha;
        Assert.InRange(midway, 0.01f, 0.99f);
        run.Ui.HammerHint();
        // Neither active nor complete means the first sequence was killed; completing it would
        // have run it to its end and made the alpha jump.
        Assert.False(first.IsActive);
        Assert.False(first.IsComplete);
        // Killed where it stood: nothing jumps.
        Assert.Equal(midway, group.Alpha);
        // 3.15 s after the second hint is 3.25 s after the first, when the first alone would
        // already be fading out. A full alpha shows that only the second one's time counts.
        run.Seconds(3.15f);
        Assert.Equal(1f, group.Alpha);
        run.Seconds(0.3f);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void The_sound_button_flips_the_mute_record_and_its_icon()
    {
        var on = new Sprite("on");
        var off = new Sprite("off");
        Image img = null!;
        using var run = new ScreenRun(scene: ui =>
        {
            img = new SceneObject("SoundButton").AddComponent<Image>();
            ui.soundBtnImg = img;
            ui.soundOnIcon = on;
            ui.soundMuteIcon = off;
        });
        Assert.Same(on, img.Sprite);
        run.Ui.OnSoundBtnClick();
        Assert.True(SettingManager.isMute);
        Assert.Same(off, img.Sprite);
        Assert.True(run.Logged("OnSoundBtnClick"));
        run.Ui.OnSoundBtnClick();
        Assert.False(SettingManager.isMute);
        Assert.Same(on, img.Sprite);
    }

    [Fact]
    public void A_stored_mute_shows_the_mute_icon_from_the_start()
    {
        var off = new Sprite("off");
        Image img = null!;
        // The mute is recorded in the settings callback, before the button exists, so the icon
        // must come from the record and not from a click.
        using var run = new ScreenRun(_ => SettingManager.isMute = true, ui =>
        {
            img = new SceneObject("SoundButton").AddComponent<Image>();
            ui.soundBtnImg = img;
            ui.soundOnIcon = new Sprite("on");
            ui.soundMuteIcon = off;
        });
        Assert.Same(off, img.Sprite);
    }

    [Fact]
    public void The_blur_snapshot_renders_one_frame_with_an_opaque_sky_and_crops_the_images_to_its_viewport()
    {
        SceneObject blurObj = null!;
        RawImage image = null!;
        using var run = new ScreenRun(scene: ui =>
        {
            blurObj = new SceneObject("BlurCamera");
            var cam = blurObj.AddComponent<Camera>();
            cam.Rect = new RectF(0, 0, 1, 0.8f);
            // The camera starts switched off, so finding it on after the click shows that the
            // snapshot turned it on.
            blurObj.SetActive(false);
            image = new SceneObject("Blur").AddComponent<RawImage>();
            ui.blurCamera = blurObj;
            ui.blurIMG = [image];
        });
        // A half transparent sky is set on purpose: the blur camera must copy its colour but draw
        // it with alpha 1.
        run.MainCam.BackgroundColor = new Color(0.2f, 0.3f, 0.4f, 0.5f);
        run.Step();
        bool activeWhenDrawn = false;
        // The camera is off again once the step returns, so its state has to be noted while the
        // frame is drawn.
        run.GameEngine.RenderHook = () => activeWhenDrawn = blurObj.ActiveSelf;
        run.Ui.OnSettingBtnClick();
        Assert.True(blurObj.ActiveSelf);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 1f), blurObj.GetComponent<Camera>()!.BackgroundColor);
        Assert.Equal(0f, image.UvRect.X);
        // The camera's viewport is 0.8 high and starts at 0, so the crop starts at 1 - 0.8 = 0.2
        // and is 0.8 high.
        Assert.Equal(0.2f, image.UvRect.Y, 5);
        Assert.Equal(1f, image.UvRect.Width);
        Assert.Equal(0.8f, image.UvRect.Height, 5);
        run.Step();
        Assert.True(activeWhenDrawn);
        Assert.False(blurObj.ActiveSelf);
    }
}
