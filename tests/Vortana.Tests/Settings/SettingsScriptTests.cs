/*
 * Plays short scripts of clicks, keys and waits through a headless run of the game and checks the
 * settings in its JSON snapshot. Each test hands its script to HeadlessRun.Play with a temporary
 * folder, checks for exit code 0 and then reads the run's dump. A script that needs a state from
 * midway writes an extra snapshot with a dump line. Two runs on the same folder stand for a
 * restart.
 */
using System.Text.Json;
using Vortana.Tests.Support;
using Vortana.Options;

namespace Vortana.Tests.Settings;

/// <summary>The settings page played through its controls by scripts, as a player would.</summary>
public class SettingsScriptTests
{
    /// <summary>
    /// The blank last line gives the constant a closing line break. Without it the first command of
    /// a test would join "click MoreButton" on the same line.
    /// </summary>
    private const string OpenPage = """
        click SettingButton
        click MoreButton

        """;

    private static JsonElement Settings(HeadlessRun run) => run.Dump.GetProperty("settings");

    private static bool Active(HeadlessRun run, string name) =>
        run.Dump.GetProperty("active").EnumerateArray().Any(e => e.GetString() == name);

    [Fact]
    public void Every_control_changes_its_setting_and_a_restart_keeps_them()
    {
        using var dir = new TempFolder();
        // Three Left keys lower the volume from 100 to 70. Each display change is followed by its
        // own click on KeepDisplayButton, and the final wait of 11 seconds outlasts the ten-second
        // limit, so a change that was not kept would have gone back before the snapshot.
        var first = HeadlessRun.Play(dir, OpenPage + """
            key Left
            key Left
            key Left
            click MuteInBackgroundToggle
            click ReduceMotionToggle
            click ShakeToggle
            click FrameRateButton
            click FrameRateButton
            click PlayerNameField
            type   Nora B.
            key Enter
            click TapToPlaceToggle
            click WindowModeButton
            click KeepDisplayButton
            click UiScaleButton
            click KeepDisplayButton
            click UiScaleButton
            click KeepDisplayButton
            wait 11
            """);
        Assert.True(first.Code == 0, first.Errors);
        // The element is serialized in the order the dump wrote it, so this text pins the names
        // and order of the fields as well as their values.
        const string expected = """{"volume":70,"muteInBackground":false,"reduceMotion":true,"shake":false,"windowMode":"fullscreen","frameRate":"60","uiScale":"125","playerName":"Nora B.","tapToPlace":true}""";
        Assert.Equal(expected, JsonSerializer.Serialize(Settings(first)));

        // The second run changes nothing and only lets two frames pass, so its values must come
        // from what the first run left in the folder.
        var second = HeadlessRun.Play(dir, "frames 2\n", dumpName: "second.json");

        Assert.True(second.Code == 0, second.Errors);
        Assert.Equal(expected, JsonSerializer.Serialize(Settings(second)));
    }

    [Fact]
    public void A_display_change_not_kept_within_ten_seconds_goes_back()
    {
        using var dir = new TempFolder();
        // After 9 seconds the change must still hold, which early.json records. The further 1.5
        // seconds bring the total to 10.5, past the limit, and the final dump must show the window
        // again.
        var run = HeadlessRun.Play(dir, OpenPage + $"""
            click WindowModeButton
            wait 9
            dump {dir.File("early.json")}
            wait 1.5
            """);

        Assert.True(run.Code == 0, run.Errors);
        using var early = JsonDocument.Parse(File.ReadAllText(dir.File("early.json")));
        Assert.Equal("fullscreen", early.RootElement.GetProperty("settings").GetProperty("windowMode").GetString());
        Assert.Equal("window", Settings(run).GetProperty("windowMode").GetString());
        Assert.False(Active(run, SettingsSystem.KeepButton), "the question went with the change");
    }

    /// <summary>
    /// Two Left keys take the volume from 100 to 80. Cancel must leave 80 and confirm must bring
    /// back 100, so the volume alone tells whether the reset ran.
    /// </summary>
    [Theory]
    [InlineData("ResetCancelButton", 80)]
    [InlineData("ResetConfirmButton", 100)]
    public void Reset_to_defaults_asks_first(string answer, int volume)
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, OpenPage + $"""
            key Left
            key Left
            click ResetSettingsButton
            click {answer}
            """);

        Assert.True(run.Code == 0, run.Errors);
        Assert.Equal(volume, Settings(run).GetProperty("volume").GetInt32());
    }

    // While the name is typed, Backspace deletes and Escape cancels instead of going back; Enter only ends it.
    [Fact]
    public void Typing_the_name_owns_Backspace_Enter_and_Escape()
    {
        using var dir = new TempFolder();
        // Escape drops the first "Zoë", so cancelled.json holds an empty name. The second edit
        // loses two letters, "Zoë Parker" to "Zoë Park", and the first Enter ends it. The second
        // Enter arrives with no edit running and must not close the page either.
        var run = HeadlessRun.Play(dir, OpenPage + $"""
            click PlayerNameField
            type Zoë
            key Escape
            dump {dir.File("cancelled.json")}
            click PlayerNameField
            type Zoë Parker
            key Backspace
            key Backspace
            key Enter
            key Enter
            dump {dir.File("typed.json")}
            back
            """);

        Assert.True(run.Code == 0, run.Errors);
        using var cancelled = JsonDocument.Parse(File.ReadAllText(dir.File("cancelled.json")));
        using var typed = JsonDocument.Parse(File.ReadAllText(dir.File("typed.json")));
        Assert.Equal("", cancelled.RootElement.GetProperty("settings").GetProperty("playerName").GetString());
        var t = typed.RootElement;
        Assert.Equal("Zoë Park", t.GetProperty("settings").GetProperty("playerName").GetString());
        // The page and the option page beneath it are still there: none of those keys went back.
        Assert.Contains(t.GetProperty("active").EnumerateArray(), e => e.GetString() == "PlayerNameField");
        Assert.Equal(2, t.GetProperty("screens").GetProperty("uiState").GetInt32());
        // The back key, not typing, closes the page.
        Assert.False(Active(run, "PlayerNameField"));
        // The state number is the same as before the back key: only the settings page closed, and
        // the option page beneath it stayed.
        Assert.Equal(2, run.Dump.GetProperty("screens").GetProperty("uiState").GetInt32());
    }

    /// <summary>
    /// From the default window, one F11 gives borderless and a second returns to the window.
    /// WindowModeButton, by contrast, goes from the window to fullscreen first.
    /// </summary>
    [Theory]
    [InlineData("key F11", "borderless")]
    [InlineData("key F11\nkey F11", "window")]
    public void F11_switches_full_screen_through_the_settings(string keys, string mode)
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "frames 2\n" + keys + "\nframes 2\n");

        Assert.True(run.Code == 0, run.Errors);
        Assert.Equal(mode, Settings(run).GetProperty("windowMode").GetString());
    }

    // A gamepad has no keys: the on-screen keyboard types the name, by its keys, layouts and shift.
    [Fact]
    public void The_on_screen_keyboard_types_a_name_in_Latin_and_Cyrillic()
    {
        using var dir = new TempFolder();
        // Key numbers are positions, not letters: key 12 types S on the Latin layout and Ы on the
        // Cyrillic one. Keys 12, 2 and 1 give "Sew". After the layout change, the letter of key 17
        // is deleted again and key 16 puts р in its place. No shift is clicked, so the capitals at
        // the start and after the space come from the keyboard itself.
        var run = HeadlessRun.Play(dir, OpenPage + $"""
            click PlayerNameField
            click KeyboardKey12
            click KeyboardKey2
            click KeyboardKey1
            click KeyboardSpaceButton
            click KeyboardLayoutButton
            click KeyboardKey12
            click KeyboardKey17
            click KeyboardBackspaceButton
            click KeyboardKey16
            click KeyboardDoneButton
            """);

        Assert.True(run.Code == 0, run.Errors);
        Assert.Equal("Sew Ыр", Settings(run).GetProperty("playerName").GetString());
        Assert.False(Active(run, "KeyboardDoneButton"), "the keyboard goes with the edit");
    }

    [Fact]
    public void A_back_that_is_not_Backspace_cancels_the_typing()
    {
        using var dir = new TempFolder();
        // With an edit running, back throws away the typed text and stops there. It closes the
        // page only when no edit is open, as the typing test above shows.
        var run = HeadlessRun.Play(dir, OpenPage + """
            click PlayerNameField
            type Ada
            back
            frames 2
            """);

        Assert.True(run.Code == 0, run.Errors);
        Assert.Equal("", Settings(run).GetProperty("playerName").GetString());
        Assert.True(Active(run, "PlayerNameField"), "only the edit ended, not the page");
    }
}
