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

    /// <summary>Reads and checks the same files with nothing kept, on a worker while a window opens: the files are
    /// in the system's cache (and the readers' code compiled) by the time <see cref="Check"/> runs on the main
    /// thread, which alone decides and reports: a fault found here is left for it to name. Touches no engine.</summary>
    public static void Prepare(string assetsRoot)
    {
        var store = new AssetStore(assetsRoot, new GameLog(toStderr: false));
        try
        {
            store.LoadJson(ServiceConfig.AssetName, GameJsonContext.Default.ServiceConfig).Validate();
            _ = TermTable.Parse(store.ReadText(LocalizationManager.TableAsset), LocalizationManager.TableAsset);
            string skins = SkinCatalogueReader.FileOf(SkinLibrary.assetName);
            _ = SkinCatalogueReader.Read(store.ReadText(skins), skins);
            _ = GiftSetting.Read(store.ReadText(GiftSetting.FileName), GiftSetting.FileName);
        }
        catch (AssetException)
        {
            // Check names the fault when the start reaches it.
        }
    }
}
