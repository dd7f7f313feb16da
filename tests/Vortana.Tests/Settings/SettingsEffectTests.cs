/*
 * Installs the settings into a test engine and checks what a change does to sound, window, view
 * shake, animations, particles and keys. Install registers an optional fake display, sets up the
 * settings and runs one step; the tests then change a GameSettings property and look at the part
 * that should follow. Time moves only through Step and Seconds, so effects that take time have to
 * be stepped before they are checked.
 */
using Vortana.Tests.Support;
using Vortana.Common;
using Vortana.Menu;
using Vortana.Options;
using Vortana.Records;
using Vortana.Round;
using Vortana.Settings;
using Vortana.StandIns;

namespace Vortana.Tests.Settings;

/// <summary>What each setting does to the running game.</summary>
public class SettingsEffectTests
{
    /// <summary>
    /// Writes each call down as text in the order it came, so a test can compare the whole sequence
    /// and notice a call too many.
    /// </summary>
    private sealed class FakeDisplay : IDisplayBackend
    {
        public readonly List<string> Calls = new();
        public bool RefuseFullscreen;
        public int MonitorScale { get; set; } = 100;

        public bool SetWindowMode(WindowMode mode)
        {
            Calls.Add($"mode {mode}");
            // The call is recorded before the refusal, so a refused mode still appears in Calls.
            return !(RefuseFullscreen && mode == WindowMode.Fullscreen);
        }

        public void SetFrameRate(int fps) => Calls.Add($"fps {fps}");
        public void SetUiScale(int percent) => Calls.Add($"scale {percent}");
    }

    private static GameSettings Install(TestEngine t, IDisplayBackend? display = null)
    {
        // The display has to be registered before the install, which sends it the current settings
        // at once.
        if (display != null) t.GameEngine.SetService(display);
        var s = SettingsInstall.Install(t.GameEngine, null);
        t.Step();
        return s;
    }

    [Fact]
    public void The_volume_reaches_the_audio_and_muting_keeps_it()
    {
        using var t = new TestEngine();
        t.Step();
        var s = Install(t);
        float Master() => AudioSystem.Of(t.GameEngine).MasterVolume;

        s.Volume = 70;
        Assert.Equal(0.7f, Master(), 3);
        SettingManager.SwitchMute();
        // Muting silences the output but leaves the stored volume at 70, so unmuting has a value
        // to go back to.
        Assert.Equal((0f, 70), (Master(), s.Volume));
        SettingManager.SwitchMute();
        Assert.Equal(0.7f, Master(), 3);
        // The background mute is on by default, so going to the background is enough to silence
        // the game; turning that setting off brings the sound back while still there.
        s.SetInBackground(true);
        Assert.Equal(0f, Master());
        s.MuteInBackground = false;
        Assert.Equal(0.7f, Master(), 3);
    }

    [Fact]
    public void The_window_gets_the_settings_at_once_and_then_only_what_changed()
    {
        using var t = new TestEngine();
        var display = new FakeDisplay { MonitorScale = 150 };
        var s = Install(t, display);

        s.Volume = 40;
        s.CycleFrameRate();
        s.WindowMode = WindowMode.Borderless;
        s.UiScale = 200;

        // The first three calls come from the install; the scale is 150 because the setting 0
        // follows the monitor. The volume change sends nothing to the display, and the three
        // changes after it send one call each.
        Assert.Equal(["mode Window", "fps 0", "scale 150", "fps 30", "mode Borderless", "scale 200"], display.Calls);
    }

    [Fact]
    public void A_mode_the_monitor_refuses_leaves_the_window_and_the_setting_as_they_were()
    {
        using var t = new TestEngine();
        var display = new FakeDisplay { RefuseFullscreen = true };
        var s = Install(t, display);

        s.WindowMode = WindowMode.Fullscreen;

        Assert.Equal(WindowMode.Window, s.WindowMode);
        // The refused attempt is followed by a second "mode Window": putting the setting back also
        // sends the old mode to the display again.
        Assert.Equal(["mode Window", "fps 0", "scale 100", "mode Fullscreen", "mode Window"], display.Calls);
        Assert.Contains(t.GameEngine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("refused", StringComparison.Ordinal));
    }

    // The ten seconds are real seconds: a paused game still goes back.
    [Theory]
    [InlineData(false, WindowMode.Window)]
    [InlineData(true, WindowMode.Fullscreen)]
    public void A_guarded_display_change_goes_back_after_ten_seconds_unless_kept(bool keep, WindowMode after)
    {
        using var t = new TestEngine();
        var s = Install(t);
        var system = t.GameEngine.RequireService<SettingsSystem>();
        // Stops game time, so a countdown that ran on it would never reach its end.
        t.GameEngine.Clock.TimeScale = 0f;

        // The change is handed over as a method, so the system itself runs it and can put the old
        // mode back. From the default, one cycle leads from Window to Fullscreen.
        system.ChangeDisplayGuarded(s.CycleWindowMode);
        t.Seconds(9.5f);
        Assert.Equal(WindowMode.Fullscreen, s.WindowMode);
        if (keep) system.Keep();
        // Together with the 9.5 seconds above this makes 10.5, just past the limit of ten.
        t.Seconds(1f);

        Assert.Equal(after, s.WindowMode);
        // No time is left in either case: keeping the change ends the countdown as surely as
        // running out does.
        Assert.Equal(0f, system.KeepSecondsLeft);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_vibration_shakes_the_view_only_with_the_shake_on_and_motion_not_reduced(bool shake, bool reduce, bool shakes)
    {
        using var t = new TestEngine();
        var s = Install(t);
        s.Shake = shake;
        s.ReduceMotion = reduce;
        var view = new ViewShake();

        view.Kick(200);

        Assert.Equal(shakes, view.IsShaking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_turns_the_failure_flash_into_a_steady_tint_and_stills_the_breathing(bool reduce)
    {
        using var t = new TestEngine();
        var s = Install(t);
        s.ReduceMotion = reduce;
        var o = new SceneObject("Feedback");
        var flash = Vortana.Engine.Gui.Ui.Image(o.Transform, "Flash");
        var feedback = o.AddComponent<OutcomeFeedback>();
        feedback.edgeFlash = flash;
        var breathing = new SceneObject("Ring").AddComponent<BreatheMotion>();
        t.Step();

        feedback.Failed();
        var alphas = new List<float>();
        var scales = new List<float>();
        // Samples both effects over the same 24 steps: with reduced motion they must hold still
        // throughout, not just at the end.
        t.Step(24, () => { alphas.Add(flash.Alpha); scales.Add(breathing.Transform.LocalScale.X); });

        if (reduce)
        {
            Assert.All(alphas, a => Assert.Equal(OutcomeFeedback.ReducedFlashAlpha, a, 3));
            Assert.All(scales, x => Assert.Equal(1f, x, 4));
        }
        else
        {
            Assert.True(alphas.Max() - alphas.Min() > 0.3f, "the flash fades");
            Assert.True(scales.Max() > 1.001f, "the ring breathes");
        }
        // Either way the flash lasts as long: the game's timings stay the same.
        Assert.True(feedback.FlashShown);
        // The 24 steps have already used part of the flash, so a further full FlashSeconds is sure
        // to pass its end.
        t.Seconds(OutcomeFeedback.FlashSeconds);
        Assert.False(feedback.FlashShown);
    }

    [Fact]
    public void Reduced_motion_shortens_confetti_and_stops_its_spin_until_turned_off()
    {
        using var t = new TestEngine();
        var s = Install(t);
        var root = new SceneObject("HighScoreFX");
        var confetti = new SceneObject("Confetti", root.Transform).AddComponent<ParticleEffect>();
        confetti.Main.StartLifetime = MinMaxFloat.Between(1.6f, 2.4f);
        confetti.Main.RotationSpeed = MinMaxFloat.Between(-720f, 720f);
        // The component sits on the parent but acts on the particle effect of the child.
        root.AddComponent<CalmParticles>();

        s.ReduceMotion = true;
        t.Step();
        // Copied before the setting is turned off again, because the next step changes these
        // values in place.
        var calm = (confetti.Main.StartLifetime.Min, confetti.Main.StartLifetime.Max, confetti.Main.RotationSpeed.Max);
        s.ReduceMotion = false;
        t.Step();

        Assert.Equal((1.6f * CalmParticles.LifetimeFactor, 2.4f * CalmParticles.LifetimeFactor, 0f), calm);
        // The comparison is exact, so the first values have to be remembered; dividing the
        // shortened ones by the factor could miss them by a rounding error.
        Assert.Equal((1.6f, 2.4f, 720f), (confetti.Main.StartLifetime.Min, confetti.Main.StartLifetime.Max, confetti.Main.RotationSpeed.Max));
    }

    [Theory]
    [InlineData("LeftAlt", "Enter", WindowMode.Borderless)]
    [InlineData("RightAlt", "KpEnter", WindowMode.Borderless)]
    [InlineData(null, "Enter", WindowMode.Window)]
    [InlineData(null, "F11", WindowMode.Borderless)]
    public void Alt_Enter_and_F11_switch_to_full_screen_and_Enter_alone_does_not(string? alt, string key, WindowMode mode)
    {
        using var t = new TestEngine();
        var s = Install(t);
        var input = t.GameEngine.Input;
        // Alt goes down a step earlier and is not released, so it is held when the second key
        // arrives. Both shortcuts lead to Borderless, not to Fullscreen.
        if (alt != null) input.KeyDown(alt);
        t.Step();
        input.KeyDown(key);
        t.Step();

        Assert.Equal(mode, s.WindowMode);
    }

    [Theory]
    [InlineData(false, 1.5f, false)]
    [InlineData(true, SimpleUIButtonMotion.ReducedBounceScale, true)]
    public void A_click_s_spring_is_a_short_small_settle_with_reduced_motion(bool reduce, float from, bool settledSoon)
    {
        using var t = new TestEngine();
        var s = Install(t);
        s.ReduceMotion = reduce;
        var button = Vortana.Engine.Gui.Ui.Button(Vortana.Engine.Gui.Ui.Canvas().Transform, "B");
        var motion = button.SceneObject.AddComponent<SimpleUIButtonMotion>();
        t.Step();

        motion.ClickAction();
        // Read before any step, so this is the scale the click itself sets and not one the spring
        // has already moved.
        float start = button.Transform.LocalScale.X;
        t.Seconds(0.3f);

        Assert.Equal(from, start, 3);
        // Settled means within 0.001 of full size after 0.3 seconds; the full spring, which starts
        // at 1.5, must still be moving by then.
        Assert.Equal(settledSoon, MathF.Abs(button.Transform.LocalScale.X - 1f) < 1e-3f);
    }
}
