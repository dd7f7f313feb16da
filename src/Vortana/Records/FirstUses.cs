namespace Vortana.Records;

/// <summary>Whether the player has ever bought a skin or opened a gift: until then the menu's buttons for them
/// bounce to be noticed.</summary>
public static class FirstUses
{
    public static bool IS_EVER_BOUGHT_SKIN
    {
        get => GameDataBridge.GetBool(RecordKeys.PP_IS_EVER_BOUGHT_SKIN, false);
        private set => GameDataBridge.SetBool(RecordKeys.PP_IS_EVER_BOUGHT_SKIN, value);
    }

    public static bool IS_EVER_OPEN_GIFT
    {
        get => GameDataBridge.GetBool(RecordKeys.PP_IS_EVER_OPEN_GIFT, false);
        private set => GameDataBridge.SetBool(RecordKeys.PP_IS_EVER_OPEN_GIFT, value);
    }

    public static void RegistBoughtSkin() => IS_EVER_BOUGHT_SKIN = true;

    public static void RegistOpenGift() => IS_EVER_OPEN_GIFT = true;
}
