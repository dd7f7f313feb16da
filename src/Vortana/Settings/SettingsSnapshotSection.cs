using System.Text.Json;

namespace Vortana.Settings;

/// <summary>The settings in the headless snapshot, under "settings": the volume as a whole percent, the
/// switches, the display values by their file names and the player's name.</summary>
public sealed class SettingsSnapshotSection : ISnapshotSection
{
    private readonly GameSettings settings;

    public SettingsSnapshotSection(GameSettings settings) { this.settings = settings; }

    public string Name => "settings";

    public void Write(Utf8JsonWriter writer)
    {
        var s = settings;
        writer.WriteStartObject();
        writer.WriteNumber("volume", s.Volume);
        writer.WriteBoolean("muteInBackground", s.MuteInBackground);
        writer.WriteBoolean("reduceMotion", s.ReduceMotion);
        writer.WriteBoolean("shake", s.Shake);
        writer.WriteString("windowMode", SettingValues.WindowModeName(s.WindowMode));
        writer.WriteString("frameRate", SettingValues.FrameRateName(s.FrameRate));
        writer.WriteString("uiScale", SettingValues.UiScaleName(s.UiScale));
        writer.WriteString("playerName", s.PlayerName);
        writer.WriteBoolean("tapToPlace", s.TapToPlace);
        writer.WriteEndObject();
    }
}
