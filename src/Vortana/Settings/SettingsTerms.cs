namespace Vortana.Settings;

/// <summary>The terms of the settings section, the pause page and their prompts.</summary>
public static class SettingsTerms
{
    public const string More = "MoreSettings";
    public const string Volume = "EffectsVolume";
    public const string MuteInBackground = "MuteInBackground";
    public const string ReduceMotion = "ReduceMotion";
    public const string Shake = "ScreenShake";
    public const string WindowMode = "WindowMode";
    public const string ModeWindow = "WindowModeWindow";
    public const string ModeFullscreen = "WindowModeFullscreen";
    public const string ModeBorderless = "WindowModeBorderless";
    public const string FrameRate = "FrameRate";
    public const string Vsync = "FrameRateVsync";
    public const string Unlimited = "FrameRateUnlimited";
    public const string UiScale = "UiScale";
    /// <summary>The automatic interface scale, with the percent it stands for as "{percent}".</summary>
    public const string ScaleAuto = "UiScaleAuto";
    public const string PlayerName = "PlayerName";
    public const string PlayerNameHint = "PlayerNameHint";
    public const string TapToPlace = "TapToPlace";
    public const string Reset = "ResetSettings";
    public const string ResetAsk = "ResetSettingsAsk";
    public const string Paused = "Paused";
    public const string Resume = "Resume";
    public const string Options = "Options";
    public const string QuitToMenu = "QuitToMenu";
    public const string QuitGame = "QuitGame";
    public const string KeepTitle = "DisplayKeepTitle";
    public const string KeepAsk = "DisplayKeepAsk";
    public const string Keep = "Keep";
    public const string Revert = "Revert";
    public const string Refused = "DisplayRefused";
    /// <summary>The mark of a leaderboard entry played with tap to place.</summary>
    public const string TapMark = "TapAssistMark";
    public const string Keyboard = "Keyboard";
    public const string Done = "Done";

    /// <summary>Every term above, for the checks of the translation table.</summary>
    public static readonly IReadOnlyList<string> Keys = new[]
    {
        More, Volume, MuteInBackground, ReduceMotion, Shake, WindowMode, ModeWindow, ModeFullscreen, ModeBorderless,
        FrameRate, Vsync, Unlimited, UiScale, ScaleAuto, PlayerName, PlayerNameHint, TapToPlace, Reset, ResetAsk,
        Paused, Resume, Options, QuitToMenu, QuitGame, KeepTitle, KeepAsk, Keep, Revert, Refused, TapMark, Keyboard, Done,
    };
}
