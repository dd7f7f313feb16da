using System.Text.Json;

namespace Vortana.Settings;

/// <summary>
/// <c>settings.json</c> of the data folder: read once at the start and written whole after each change, the
/// safe way of every desktop data file. A damaged file, or one of a newer version, is kept aside and the
/// defaults are used.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private readonly JsonDataFile file;

    public SettingsFile(JsonDataFile file) { this.file = file; }

    /// <summary>A file was there and its values were taken.</summary>
    public bool Loaded { get; private set; }

    /// <summary>Reads the file into <paramref name="settings"/>; false (defaults kept) when there is none or it
    /// was kept aside.</summary>
    public bool Read(GameSettings settings)
    {
        SettingsData? read = null;
        bool ok = file.TryRead(root =>
        {
            // A newer game may mean something else by the same fields: its file is copied aside, defaults used.
            if (root.TryGetProperty("version", out var v) && v.GetInt32() > JsonDataFile.FormatVersion) return;
            read = Parse(root);
        });
        if (!ok || read is not { } d) return false;
        settings.Load(d);
        Loaded = true;
        return true;
    }

    public bool Write(GameSettings settings)
    {
        var d = settings.Data;
        return file.Write(w =>
        {
            w.WriteNumber("version", JsonDataFile.FormatVersion);
            w.WriteNumber("volume", d.Volume);
            w.WriteBoolean("muteInBackground", d.MuteInBackground);
            w.WriteBoolean("reduceMotion", d.ReduceMotion);
            w.WriteBoolean("shake", d.Shake);
            w.WriteString("windowMode", SettingValues.WindowModeName(d.WindowMode));
            w.WriteString("frameRate", SettingValues.FrameRateName(d.FrameRate));
            w.WriteString("uiScale", SettingValues.UiScaleName(d.UiScale));
            w.WriteString("playerName", d.PlayerName);
            w.WriteBoolean("tapToPlace", d.TapToPlace);
        });
    }

    // Every field is optional (a missing one keeps its default); a field of the wrong kind or value is damage.
    private static SettingsData Parse(JsonElement root)
    {
        var defaults = new GameSettings().Data;
        int volume = defaults.Volume;
        if (root.TryGetProperty("volume", out var v))
        {
            volume = v.GetInt32();
            if (volume < 0 || volume > 100 || volume % SettingValues.VolumeStep != 0)
                throw new FormatException($"'volume' is {volume}, not 0 to 100 in steps of {SettingValues.VolumeStep}");
        }
        var mode = defaults.WindowMode;
        if (root.TryGetProperty("windowMode", out var m) && !SettingValues.TryWindowMode(m.GetString(), out mode))
            throw new FormatException($"'windowMode' is {m.GetRawText()}, not window, fullscreen or borderless");
        int fps = defaults.FrameRate;
        if (root.TryGetProperty("frameRate", out var f) && !SettingValues.TryFrameRate(f.GetString(), out fps))
            throw new FormatException($"'frameRate' is {f.GetRawText()}, not vsync, 30, 60, 120, 144 or unlimited");
        int scale = defaults.UiScale;
        if (root.TryGetProperty("uiScale", out var s) && !SettingValues.TryUiScale(s.GetString(), out scale))
            throw new FormatException($"'uiScale' is {s.GetRawText()}, not auto, 100, 125, 150 or 200");
        string name = defaults.PlayerName;
        if (root.TryGetProperty("playerName", out var n)
            && !PlayerName.TryNormalize(n.GetString() ?? throw new FormatException("'playerName' is not a text"), out name, out var error))
            throw new FormatException($"'playerName': {error}");
        return new SettingsData(volume,
            Bool(root, "muteInBackground", defaults.MuteInBackground),
            Bool(root, "reduceMotion", defaults.ReduceMotion),
            Bool(root, "shake", defaults.Shake),
            mode, fps, scale, name,
            Bool(root, "tapToPlace", defaults.TapToPlace));
    }

    private static bool Bool(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var b) ? b.GetBoolean() : fallback;
}
