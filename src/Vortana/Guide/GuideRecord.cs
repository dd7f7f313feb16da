using Vortana.Records;

namespace Vortana.Guide;

/// <summary>The guide's one record: how many pieces the player has placed while it showed. It retires once
/// <see cref="RetireAfter"/> are placed; the option page's switch sets the count back to 0 or up to the end.</summary>
public static class GuideRecord
{
    public const string PP_GUIDE_PLACED = RecordKeys.PP_GUIDE_PLACED;

    /// <summary>Placed pieces after which the guide no longer shows.</summary>
    public const int RetireAfter = 5;

    public static int Placed
    {
        get => GameDataBridge.GetInt(PP_GUIDE_PLACED, 0);
        set => GameDataBridge.SetInt(PP_GUIDE_PLACED, value);
    }

    /// <summary>The guide still shows in the rounds to come.</summary>
    public static bool IsOn => Placed < RetireAfter;

    /// <summary>The option page's switch: on starts the guide over, off retires it.</summary>
    public static void Toggle() => Placed = IsOn ? RetireAfter : 0;
}
