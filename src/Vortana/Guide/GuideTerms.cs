namespace Vortana.Guide;

/// <summary>The term keys of the guide and of the option page's switch for it.</summary>
public static class GuideTerms
{
    public const string HoldTouch = "GuideHold";
    public const string HoldKeyboard = "GuideHoldKey";
    public const string HoldGamepad = "GuideHoldPad";
    public const string Release = "GuideRelease";
    public const string TooWide = "GuideTooWide";
    /// <summary>The option page's switch.</summary>
    public const string Switch = "Guide";

    /// <summary>The words for holding on <paramref name="device"/>.</summary>
    public static string Hold(HoldDevice device) => device switch
    {
        HoldDevice.Keyboard => HoldKeyboard,
        HoldDevice.Gamepad => HoldGamepad,
        _ => HoldTouch,
    };
}
