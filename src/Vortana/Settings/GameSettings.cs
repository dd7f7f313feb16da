namespace Vortana.Settings;

/// <summary>
/// The desktop player's settings: effects volume, muting in the background, motion, the view shake, the
/// display (window mode, frame rate, interface scale), the leaderboard name and the tap-to-place assist.
/// Every change raises <see cref="Changed"/>, which saves the settings file and applies the change. One per
/// engine, as its service.
/// </summary>
public sealed class GameSettings
{
    public const int DefaultVolume = 100;

    private int volume = DefaultVolume;
    private bool muteInBackground = true;
    private bool reduceMotion;
    private bool shake = true;
    private WindowMode windowMode = WindowMode.Window;
    private int frameRate;
    private int uiScale;
    private string playerName = "";
    private bool tapToPlace;

    /// <summary>After any setting changed (not while a file is being read).</summary>
    public event Action? Changed;

    /// <summary>The settings of the engine running on this thread, or null before they are installed.</summary>
    public static GameSettings? Current => GameEngine.Current?.GetService<GameSettings>();

    /// <summary>Decorative motion is shortened and shakes are off (false before the settings are installed).</summary>
    public static bool MotionReduced => Current?.ReduceMotion ?? false;

    /// <summary>Effects volume in percent, 0 to 100 in steps of <see cref="SettingValues.VolumeStep"/>.</summary>
    public int Volume
    {
        get => volume;
        set => Set(ref volume, Math.Clamp((int)Math.Round(value / (double)SettingValues.VolumeStep) * SettingValues.VolumeStep, 0, 100));
    }

    public bool MuteInBackground { get => muteInBackground; set => Set(ref muteInBackground, value); }
    public bool ReduceMotion { get => reduceMotion; set => Set(ref reduceMotion, value); }
    /// <summary>The view shakes for a vibration (unless motion is reduced).</summary>
    public bool Shake { get => shake; set => Set(ref shake, value); }
    public WindowMode WindowMode { get => windowMode; set => Set(ref windowMode, value); }
    /// <summary>One of <see cref="SettingValues.FrameRates"/>.</summary>
    public int FrameRate
    {
        get => frameRate;
        set
        {
            if (!Contains(SettingValues.FrameRates, value)) throw new ArgumentOutOfRangeException(nameof(value), value, "not a frame rate of the settings");
            Set(ref frameRate, value);
        }
    }

    /// <summary>One of <see cref="SettingValues.UiScales"/> (0: the monitor's own).</summary>
    public int UiScale
    {
        get => uiScale;
        set
        {
            if (!Contains(SettingValues.UiScales, value)) throw new ArgumentOutOfRangeException(nameof(value), value, "not an interface scale of the settings");
            Set(ref uiScale, value);
        }
    }

    /// <summary>The name typed for the leaderboard, trimmed; empty for none (the term "You" is shown).</summary>
    public string PlayerName => playerName;

    public bool TapToPlace { get => tapToPlace; set => Set(ref tapToPlace, value); }

    /// <summary>The window is in the background (set by the host); with <see cref="MuteInBackground"/> the
    /// sound is silent then.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The view shakes for a vibration now.</summary>
    public bool ShakeOn => shake && !reduceMotion;

    /// <summary>Sets the player's name; false with the reason when it breaks a rule (nothing changes then).</summary>
    public bool TrySetPlayerName(string? text, out string? error)
    {
        if (!Settings.PlayerName.TryNormalize(text, out var name, out error)) return false;
        Set(ref playerName, name);
        return true;
    }

    /// <summary>Moves the volume by one step up (1) or down (-1); false at the end of the range.</summary>
    public bool StepVolume(int direction)
    {
        int before = volume;
        Volume = volume + Math.Sign(direction) * SettingValues.VolumeStep;
        return volume != before;
    }

    public void CycleWindowMode() => WindowMode = SettingValues.Next(SettingValues.WindowModes, windowMode);
    public void CycleFrameRate() => FrameRate = SettingValues.Next(SettingValues.FrameRates, frameRate);
    public void CycleUiScale() => UiScale = SettingValues.Next(SettingValues.UiScales, uiScale);

    /// <summary>Every setting back to its default (one change).</summary>
    public void ResetToDefaults()
    {
        bool any = volume != DefaultVolume || !muteInBackground || reduceMotion || !shake || windowMode != WindowMode.Window
            || frameRate != 0 || uiScale != 0 || playerName.Length > 0 || tapToPlace;
        (volume, muteInBackground, reduceMotion, shake, windowMode, frameRate, uiScale, playerName, tapToPlace) =
            (DefaultVolume, true, false, true, WindowMode.Window, 0, 0, "", false);
        if (any) Changed?.Invoke();
    }

    /// <summary>Tells whether the window is in the background; the volume follows.</summary>
    public void SetInBackground(bool value)
    {
        if (InBackground == value) return;
        InBackground = value;
        ApplyVolume();
    }

    /// <summary>The volume every sound is multiplied by now: 0 when muted (the option page's switch) or in
    /// the background with <see cref="MuteInBackground"/>, else the effects volume.</summary>
    public float OutputVolume(bool muted) => muted || (InBackground && muteInBackground) ? 0f : volume / 100f;

    /// <summary>The option page's mute switch, as the records keep it (the records install it).</summary>
    public Func<bool> Muted { get; set; } = static () => false;

    /// <summary>Applies <see cref="OutputVolume"/> with the stored mute switch to the engine's audio.</summary>
    public void ApplyVolume()
    {
        if (GameEngine.Current == null) return;
        AudioListener.volume = OutputVolume(Muted());
    }

    /// <summary>Takes the values read from the settings file, without raising <see cref="Changed"/>.</summary>
    internal void Load(SettingsData d)
    {
        (volume, muteInBackground, reduceMotion, shake, windowMode, frameRate, uiScale, playerName, tapToPlace) =
            (d.Volume, d.MuteInBackground, d.ReduceMotion, d.Shake, d.WindowMode, d.FrameRate, d.UiScale, d.PlayerName, d.TapToPlace);
    }

    internal SettingsData Data => new(volume, muteInBackground, reduceMotion, shake, windowMode, frameRate, uiScale, playerName, tapToPlace);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }

    private static bool Contains(IReadOnlyList<int> values, int v)
    {
        for (int i = 0; i < values.Count; i++) if (values[i] == v) return true;
        return false;
    }
}
