using Vortana.Gift;
using Vortana.Native;
using Vortana.Skins;

namespace Vortana.Scenes;

/// <summary>The data assets the game cannot run without, checked before the first scene is built, so a missing or
/// broken one stops the start with one clear message instead of failing half-way through a round.</summary>
public static class ShippedAssets
{
    /// <summary>Loads and checks the service configuration, the translation table, the skin catalogue and the
    /// gift's settings.</summary>
    /// <exception cref="AssetException">An asset is missing or malformed; the message names it and the fault.</exception>
    public static void Check(GameEngine engine)
    {
        _ = ServiceConfig.Current;
        LocalizationManager.Of(engine);
        _ = SkinLibrary.instance;
        _ = GiftSetting.instance;
    }
}
