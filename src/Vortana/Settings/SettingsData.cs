namespace Vortana.Settings;

/// <summary>The values of the settings as the settings file holds them.</summary>
internal readonly record struct SettingsData(int Volume, bool MuteInBackground, bool ReduceMotion, bool Shake,
    WindowMode WindowMode, int FrameRate, int UiScale, string PlayerName, bool TapToPlace);
