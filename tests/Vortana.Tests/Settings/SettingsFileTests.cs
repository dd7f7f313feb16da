/*
 * Stores settings files in a temporary folder, loads them back through SettingsFile over a
 * JsonDataFile, and compares the outcome as one line of text. Read always loads into a fresh
 * GameSettings, so a value the file does not supply shows up as its default. The cases cover a
 * full round trip, a partial file, damaged files and a file of version 2. The last two must also
 * leave a copy of the text beside the settings.
 */
using Vortana.Tests.Support;
using Vortana.Settings;

namespace Vortana.Tests.Settings;

public class SettingsFileTests
{
    private static GameSettings Read(string path, out GameLog log)
    {
        log = new GameLog(null, toStderr: false);
        var s = new GameSettings();
        new SettingsFile(new JsonDataFile(path, "settings", log)).Read(s);
        return s;
    }

    /// <summary>
    /// The order and the single spaces matter, because the partial-file test edits this text with
    /// Replace. The quotes make an empty or padded name visible.
    /// </summary>
    private static string Describe(GameSettings s) =>
        $"{s.Volume} {s.MuteInBackground} {s.ReduceMotion} {s.Shake} {s.WindowMode} {s.FrameRate} {s.UiScale} '{s.PlayerName}' {s.TapToPlace}";

    private static readonly string Defaults = Describe(new GameSettings());

    [Fact]
    public void Every_setting_written_is_read_back_by_the_next_start()
    {
        using var dir = new TempFolder();
        string path = dir.File(SettingsFile.FileName);
        var log = new GameLog(null, toStderr: false);
        // Each value differs from its default, since a setting that was never written would
        // otherwise still compare equal.
        var s = new GameSettings { Volume = 30, MuteInBackground = false, ReduceMotion = true, Shake = false, WindowMode = WindowMode.Fullscreen, FrameRate = 144, UiScale = 125, TapToPlace = true };
        // The spaces around the name are dropped and the Cyrillic letters survive the file, so the
        // expected text holds 'Ёжик'.
        Assert.True(s.TrySetPlayerName("  Ёжик  ", out _));
        Assert.True(new SettingsFile(new JsonDataFile(path, "settings", log)).Write(s));

        var back = Read(path, out _);

        Assert.Equal("30 False True False Fullscreen 144 125 'Ёжик' True", Describe(back));
    }

    [Fact]
    public void A_file_with_some_settings_keeps_the_defaults_for_the_rest()
    {
        using var dir = new TempFolder();
        string path = dir.Write(SettingsFile.FileName, """{"version": 1, "volume": 40, "frameRate": "unlimited"}""");

        var s = Read(path, out _);

        // The default text starts with "100 " for the volume and has " 0 0 " for frame rate and UI
        // scale. "unlimited" reads as -1, so just the first of the two zeros changes.
        Assert.Equal(Defaults.Replace("100 ", "40 ").Replace(" 0 0 ", " -1 0 "), Describe(s));
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "{ not json",
        "[1, 2]",
        """{"volume": 55}""",
        """{"volume": 110}""",
        """{"volume": "loud"}""",
        """{"windowMode": "huge"}""",
        """{"frameRate": "75"}""",
        """{"uiScale": 175}""",
        """{"shake": "yes"}""",
        """{"playerName": "ABCDEFGHIJKLMNOPQ"}""",
        """{"playerName": "<b>me</b>"}""",
    };

    // Whatever is wrong with the file, the game starts from the defaults and the file is kept aside, not lost.
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string text)
    {
        using var dir = new TempFolder();
        string path = dir.Write(SettingsFile.FileName, text);

        var s = Read(path, out var log);

        Assert.Equal(Defaults, Describe(s));
        var aside = Directory.GetFiles(dir.Path, SettingsFile.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("settings", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_of_a_newer_version_is_copied_aside_and_the_defaults_are_used()
    {
        using var dir = new TempFolder();
        // Both values are ones the game knows, so getting the defaults shows that the version
        // number alone keeps them from being used.
        const string newer = """{"version": 2, "volume": 20, "windowMode": "borderless"}""";
        string path = dir.Write(SettingsFile.FileName, newer);

        var s = Read(path, out _);

        Assert.Equal(Defaults, Describe(s));
        var copy = Assert.Single(Directory.GetFiles(dir.Path, SettingsFile.FileName + ".version-2-*"));
        Assert.Equal(newer, File.ReadAllText(copy));
    }
}
