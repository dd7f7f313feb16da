/*
 * Checks the rules GameSettings keeps without a running engine: how values are stepped, rounded
 * and cycled, what a reset does to them, and how loud the game may sound. The tests build a fresh
 * GameSettings and read its properties back, so they share no state. The last one goes to
 * DisplayApply, which turns the stored interface scale and the monitor's own into the scale used.
 */
using Vortana.Settings;

namespace Vortana.Tests.Settings;

public class GameSettingsTests
{
    /// <summary>
    /// The result of StepVolume tells whether the volume moved: a step up from 100 stays at 100 and
    /// gives false.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100, false)]
    [InlineData(100, -1, 90, true)]
    [InlineData(0, -1, 0, false)]
    [InlineData(0, 1, 10, true)]
    [InlineData(50, 1, 60, true)]
    public void The_volume_moves_by_steps_of_ten_and_stops_at_its_ends(int from, int direction, int to, bool moved)
    {
        var s = new GameSettings { Volume = from };
        Assert.Equal(moved, s.StepVolume(direction));
        Assert.Equal(to, s.Volume);
    }

    /// <summary>
    /// The setter clamps and rounds instead of throwing: 34 goes to 30, 36 to 40, and 250 to the
    /// upper end, 100.
    /// </summary>
    [Theory]
    [InlineData(-20, 0)]
    [InlineData(34, 30)]
    [InlineData(36, 40)]
    [InlineData(250, 100)]
    public void A_volume_between_steps_takes_the_nearest_step_in_range(int set, int kept)
    {
        Assert.Equal(kept, new GameSettings { Volume = set }.Volume);
    }

    [Fact]
    public void Each_cycling_setting_goes_through_its_values_and_wraps_round()
    {
        var s = new GameSettings();
        var modes = new List<WindowMode>();
        var rates = new List<int>();
        var scales = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // Values are read before they are cycled, so the first of the six readings is the
            // default. Six readings make two laps of the three window modes and bring the five
            // scales back to 0.
            modes.Add(s.WindowMode); rates.Add(s.FrameRate); scales.Add(s.UiScale);
            s.CycleWindowMode(); s.CycleFrameRate(); s.CycleUiScale();
        }
        Assert.Equal([WindowMode.Window, WindowMode.Fullscreen, WindowMode.Borderless, WindowMode.Window, WindowMode.Fullscreen, WindowMode.Borderless], modes);
        Assert.Equal([0, 30, 60, 120, 144, -1], rates);
        Assert.Equal([0, 100, 125, 150, 200, 0], scales);
    }

    [Fact]
    public void Reset_puts_every_setting_back_in_one_change_and_none_when_nothing_differs()
    {
        // Each value here differs from its default, so a setting the reset forgets shows in the
        // tuple below.
        var s = new GameSettings { Volume = 20, MuteInBackground = false, ReduceMotion = true, Shake = false, WindowMode = WindowMode.Borderless, FrameRate = 30, UiScale = 200, TapToPlace = true };
        s.TrySetPlayerName("Kim", out _);
        int changes = 0;
        // Subscribed after the setup, so the count holds just what the resets raise.
        s.Changed += () => changes++;

        s.ResetToDefaults();
        // The second reset finds nothing to change and must stay silent, which keeps the count at
        // 1.
        s.ResetToDefaults();

        Assert.Equal(1, changes);
        Assert.Equal((100, true, false, true, WindowMode.Window, 0, 0, "", false),
            (s.Volume, s.MuteInBackground, s.ReduceMotion, s.Shake, s.WindowMode, s.FrameRate, s.UiScale, s.PlayerName, s.TapToPlace));
    }

    [Theory]
    [InlineData(70, false, false, true, 0.7f)]
    [InlineData(70, true, false, true, 0f)]
    [InlineData(70, false, true, true, 0f)]
    [InlineData(70, false, true, false, 0.7f)]
    [InlineData(0, false, false, true, 0f)]
    public void Sound_plays_at_the_volume_unless_muted_or_in_the_background_with_the_background_mute(
        int volume, bool muted, bool background, bool muteInBackground, float expected)
    {
        var s = new GameSettings { Volume = volume, MuteInBackground = muteInBackground };
        s.SetInBackground(background);
        Assert.Equal(expected, s.OutputVolume(muted), 3);
    }

    /// <summary>
    /// A setting of 0 follows the monitor: 140 is 10 away from 150 but 15 from 125, so it gives
    /// 150. Any other setting wins over the monitor, as 125 does over 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(0, 110, 100)]
    [InlineData(0, 140, 150)]
    [InlineData(0, 180, 200)]
    [InlineData(0, 300, 200)]
    [InlineData(125, 200, 125)]
    public void The_automatic_interface_scale_is_the_step_nearest_the_monitor_s(int setting, int monitor, int expected)
    {
        Assert.Equal(expected, DisplayApply.Resolve(setting, monitor));
    }
}
