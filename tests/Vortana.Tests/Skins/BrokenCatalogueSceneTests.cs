/*
 * Runs the game scene on a copy of the assets with one resource file damaged or deleted, and
 * checks that the fault is logged as a single error while the game goes on. CopyTree fills the
 * temporary folder, the test spoils the copy, and Boot comes last so that the engine starts on the
 * spoiled files.
 */
using Vortana.Tests.Native;
using Vortana.Tests.Support;
using Vortana.Menu;
using Vortana.Scenes;
using Vortana.StandIns;

namespace Vortana.Tests.Skins;

public class BrokenCatalogueSceneTests
{
    private static void CopyTree(string from, string to)
    {
        // All folders are created first, because File.Copy does not create the folder it copies
        // into.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    // The game scene on a copy of the assets, after a first round.
    private static TestEngine Boot(TempFolder dir)
    {
        var t = new TestEngine(o => { o.AssetsDir = dir.Path; o.Now = TestEngine.Morning; }, 540, 960);
        var e = t.GameEngine;
        // The plugin, the services, the round count and the scene registration are all in place
        // before LoadScene, so the scene starts with them.
        e.SetService<INativePlugin>(new ScriptedNativePlugin());
        Services.Install(e, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
        Vortana.Records.GameDataBridge.SetInt(Vortana.Records.RecordKeys.PP_TOTAL_PLAY_TIMES, 1);
        GameScenes.Register(e);
        e.Scenes.LoadScene(GameARScene.Name);
        return t;
    }

    [Fact]
    public void A_damaged_catalogue_is_reported_once_by_file_and_the_game_goes_on_without_skins()
    {
        using var dir = new TempFolder();
        CopyTree(AssetStore.FindDefaultRoot(), dir.Path);
        // The entry also lacks its colours, yet the tier is the fault that must be named.
        dir.Write("resources/SkinLibary.json", """{"allSkin": [{"uniqueID": 0, "tier": 9}]}""");
        using var t = Boot(dir);
        var e = t.GameEngine;
        var ui = e.Instances.Get<UI_MainController>()!;
        t.StepUntil(() => ui.AnimatorStateName == "Menu" && !ui.ui_ani!.IsInTransition(0));

        // Going into the shop and back gives the game another occasion to need the catalogue. A
        // second report would break the Assert.Single below.
        ui.OnSkinBtnClick();
        t.Seconds(1f);
        ui.OnMenuBtnClick();
        t.Seconds(1f);
        Assert.Equal(UIState.Menu, ui.CurrentUIState);
        var errors = e.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        var line = Assert.Single(errors);
        Assert.Contains("resources/SkinLibary.json", line);
        Assert.Contains("tier 9 is outside 0 to 4", line);
        Assert.False(e.Scenes.FindAny("BuyButton")!.ActiveSelf);
    }

    [Fact]
    public void Missing_gift_settings_are_reported_once_and_the_gift_button_stays_shut()
    {
        using var dir = new TempFolder();
        CopyTree(AssetStore.FindDefaultRoot(), dir.Path);
        File.Delete(dir.File("resources/GiftSetting.json"));
        using var t = Boot(dir);
        var e = t.GameEngine;
        // Five seconds cover many frames, so an error logged on each of them would show up as more
        // than one line.
        t.Seconds(5f);
        Assert.Equal(System.Text.Json.JsonValueKind.Null, System.Text.Json.JsonDocument.Parse(SnapshotWriter.ToBytes(e)).RootElement.GetProperty("gift").ValueKind);
        var errors = e.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        var line = Assert.Single(errors);
        Assert.Contains("resources/GiftSetting.json", line);
        Assert.False(e.Scenes.FindAny("GiftButton")!.GetComponent<Button>()!.IsInteractable());
    }
}
