using Vortana.Settings;
using Vortana.StandIns;

namespace Vortana.Options;

/// <summary>
/// Runs the settings for an engine: saves the file and applies each change (the volume, the window), toggles
/// full screen on F11 and Alt+Enter, and guards a display change made on the settings page: unless the player
/// keeps it within <see cref="KeepSeconds"/> of real time, it goes back (a window the monitor cannot show
/// cannot be clicked).
/// </summary>
public sealed class SettingsSystem : IFrameSystem
{
    public const float KeepSeconds = 10f;
    public const string KeepButton = "KeepDisplayButton";
    public const string RevertButton = "RevertDisplayButton";

    private readonly GameEngine engine;
    private readonly SettingsFile file;
    private DisplayApply? display;
    private WindowMode applied;
    private WindowMode lastFullscreen = WindowMode.Borderless;
    // The display as it was before a guarded change, while the guard runs.
    private WindowMode keptMode;
    private int keptScale;
    private OverlayDialog? keepDialog;

    public SettingsSystem(GameEngine engine, GameSettings settings, SettingsFile file)
    {
        this.engine = engine;
        Settings = settings;
        this.file = file;
        applied = settings.WindowMode;
        if (applied != WindowMode.Window) lastFullscreen = applied;
        settings.Changed += OnChanged;
    }

    public GameSettings Settings { get; }

    /// <summary>Right after the input systems, before any component.</summary>
    public int Order => -70;

    /// <summary>Seconds left before a guarded display change goes back; 0 when none waits.</summary>
    public float KeepSecondsLeft { get; private set; }

    /// <summary>Takes the host's window; the settings are applied to it at once.</summary>
    public void UseDisplay(IDisplayBackend backend)
    {
        display = new DisplayApply(backend);
        ApplyDisplay();
    }

    /// <summary>The automatic interface scale's percent on this monitor (100 headless).</summary>
    public int AutoScale => DisplayApply.Resolve(0, engine.GetService<IDisplayBackend>()?.MonitorScale ?? 100);

    /// <summary>Between the window and full screen (the last full-screen mode used, borderless at first).</summary>
    public void ToggleFullscreen() =>
        Settings.WindowMode = Settings.WindowMode == WindowMode.Window ? lastFullscreen : WindowMode.Window;

    /// <summary>Changes the display from the settings page: the change is asked to be kept.</summary>
    public void ChangeDisplayGuarded(Action change)
    {
        var (mode, scale) = (Settings.WindowMode, Settings.UiScale);
        change();
        if (Settings.WindowMode == mode && Settings.UiScale == scale) return;
        if (KeepSecondsLeft > 0) { KeepSecondsLeft = KeepSeconds; return; }
        (keptMode, keptScale) = (mode, scale);
        KeepSecondsLeft = KeepSeconds;
        var overlays = engine.GetService<IDesktopOverlays>();
        if (overlays == null) return;
        keepDialog = new OverlayDialog("display", DesktopTexts.Get(engine, SettingsTerms.KeepTitle),
            DesktopTexts.Get(engine, SettingsTerms.KeepAsk).Replace("{seconds}", KeepSeconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture)),
            [DesktopTexts.Get(engine, SettingsTerms.Keep), DesktopTexts.Get(engine, SettingsTerms.Revert)],
            c => { if (c == 0) Keep(); else RevertDisplay(); }, cancelable: true)
        { ButtonNames = [KeepButton, RevertButton] };
        overlays.ShowDialog(keepDialog);
    }

    /// <summary>The player keeps the display as it is now.</summary>
    public void Keep()
    {
        if (KeepSecondsLeft <= 0) return;
        KeepSecondsLeft = 0;
        keepDialog = null;
        engine.Log.Info("settings: display kept");
    }

    /// <summary>The display goes back to what it was before the guarded change.</summary>
    public void RevertDisplay()
    {
        if (KeepSecondsLeft <= 0) return;
        KeepSecondsLeft = 0;
        var dialog = keepDialog;
        keepDialog = null;
        if (dialog != null && !dialog.IsAnswered) engine.GetService<DesktopOverlays>()?.Withdraw(dialog);
        engine.Log.Info("settings: display change not kept, going back");
        Settings.WindowMode = keptMode;
        Settings.UiScale = keptScale;
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var input = engine.Input;
        bool alt = input.GetKey("LeftAlt") || input.GetKey("RightAlt");
        if (input.GetKeyDown("F11") || (alt && (input.GetKeyDown("Enter") || input.GetKeyDown("KpEnter")))) ToggleFullscreen();
        if (KeepSecondsLeft > 0)
        {
            KeepSecondsLeft -= unscaledDeltaTime;
            if (KeepSecondsLeft <= 0) { KeepSecondsLeft = float.Epsilon; RevertDisplay(); }
        }
    }

    private void OnChanged()
    {
        file.Write(Settings);
        Settings.ApplyVolume();
        if (Settings.WindowMode != WindowMode.Window) lastFullscreen = Settings.WindowMode;
        ApplyDisplay();
    }

    private void ApplyDisplay()
    {
        if (display == null) return;
        if (display.Apply(Settings))
        {
            applied = Settings.WindowMode;
            return;
        }
        // The monitor refused the mode: the window stays as it was, and so does the setting.
        engine.Log.Warning($"settings: the monitor refused the window mode {SettingValues.WindowModeName(Settings.WindowMode)}");
        engine.GetService<IDesktopOverlays>()?.ShowToast(DesktopTexts.Get(engine, SettingsTerms.Refused), 3f);
        KeepSecondsLeft = 0;
        Settings.WindowMode = applied;
    }
}
