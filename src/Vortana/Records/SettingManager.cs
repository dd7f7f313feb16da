namespace Vortana.Records;

/// <summary>The persisted mute switch and its effect on the global audio volume.</summary>
public static class SettingManager
{
    public const string PP_IS_MUTE = RecordKeys.PP_IS_MUTE;

    /// <summary>All sound muted.</summary>
    public static bool isMute
    {
        get => GameDataBridge.GetBool(PP_IS_MUTE, false);
        set => GameDataBridge.SetBool(PP_IS_MUTE, value);
    }

    /// <summary>Flips the record, then applies it to the global volume.</summary>
    public static void SwitchMute()
    {
        isMute = !isMute;
        RefreshMuteFunction();
    }

    /// <summary>Applies the record to the global volume without writing it: silent when muted, else the
    /// settings' effects volume (full before the settings are installed).</summary>
    public static void RefreshMuteFunction()
    {
        var settings = Settings.GameSettings.Current;
        if (settings != null) settings.ApplyVolume();
        else AudioListener.volume = isMute ? 0f : 1f;
    }
}
