/*
 * Runs the ownership records, purchases and skin choice through the static GameDataManager and
 * SkinManager. The statics work on the engine made last, so each test makes its engine before the
 * first static call and reads the results back from its preferences, log, camera and ambient
 * light. Two ids are tracked through the skin tests: the last skin put on, and the last one put on
 * that the player owns. They part when a locked skin is tried on, and the second decides what a
 * later start puts back.
 */
using Vortana.Tests.Support;
using Vortana.Records;
using Vortana.Skins;

namespace Vortana.Tests.Skins;

/// <summary>Ownership, purchases and the choice of skin, on the shipped catalogue (ids 0 and 1 free, 2 to 6 at
/// 1000 coins, 19 at 10000).</summary>
public class SkinRecordTests
{
    private static GameEngine NewEngine() => new(new EngineOptions { LogToStderr = false, Seed = 3 });

    private static bool Stored(GameEngine e, string key) => e.Prefs.TextEntries.ContainsKey(key);

    [Fact]
    public void Negative_ids_are_owned_without_a_record_and_free_skins_are_recorded_when_asked()
    {
        using var e = NewEngine();
        Assert.True(GameDataManager.GetSkinAvailable(-1));
        Assert.False(Stored(e, "skin_available_-1"));
        // Asking about a free skin has a side effect: the answer is also written to the
        // preferences as the text "True". The negative id above leaves no such entry.
        Assert.True(GameDataManager.GetSkinAvailable(0));
        Assert.Equal("True", e.Prefs.TextEntries["skin_available_0"]);
        Assert.False(GameDataManager.GetSkinAvailable(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameDataManager.GetPriceByTier(5));
    }

    [Theory]
    [InlineData(999, false, 999)]
    [InlineData(1000, true, 0)]
    [InlineData(1500, true, 500)]
    public void A_skin_is_bought_only_when_the_coins_cover_it(int coins, bool bought, int left)
    {
        // The price is 1000, so 999 is refused with the coins untouched, 1000 leaves 0 and 1500
        // leaves 500.
        using var e = NewEngine();
        GameDataManager.AddCurrency(coins);
        Assert.Equal(1000, SkinLibrary.GetSkinByID(2)!.price);
        Assert.Equal(bought, GameDataManager.PurchaseSkin(2));
        Assert.Equal(left, GameDataManager.Currency);
        Assert.Equal(bought, GameDataManager.GetSkinAvailable(2));
    }

    [Fact]
    public void The_ownership_cache_shows_a_skin_unlocked_after_it_was_read()
    {
        using var e = NewEngine();
        // This first read fills the cache while skin 5 is still locked; without it the later read
        // could not show a stale entry.
        var first = GameDataManager.GetAllSkinAvailableStatus();
        Assert.Equal(SkinLibrary.AllSkin.Select(s => s.uniqueID), first.Keys);
        Assert.False(first[5]);
        GameDataManager.UnLockSkin(5);
        Assert.True(GameDataManager.GetAllSkinAvailableStatus()[5]);
    }

    [Fact]
    public void Choosing_a_locked_skin_tries_it_on_an_owned_one_is_kept_and_minus_one_changes_no_colour()
    {
        using var e = NewEngine();
        var ambient = new AmbientLight();
        e.SetService(ambient);
        var cam = new SceneObject(SkinManager.MainCameraName).AddComponent<Camera>();

        // Skin 12 is locked, so the colours and the last id change to it while the last available
        // id stays at 0.
        SkinManager.SetSkin(12);
        var locked = SkinLibrary.GetSkinByID(12)!;
        Assert.Equal(locked.camBGColor, cam.BackgroundColor);
        Assert.Equal((locked.skyColor, locked.equatorColor, locked.groundColor), (ambient.Sky, ambient.Equator, ambient.Ground));
        Assert.Equal(12, GameDataManager.GetLastSkinID());
        Assert.Equal(0, GameDataManager.GetLastAvailableSkinID());

        SkinManager.SetSkin(1);
        Assert.Equal(SkinLibrary.GetSkinByID(1)!.camBGColor, cam.BackgroundColor);
        Assert.Equal((1, 1), (GameDataManager.GetLastSkinID(), GameDataManager.GetLastAvailableSkinID()));

        // Minus one counts as owned, so both ids take it, but it has no colours of its own and
        // those of skin 1 stay.
        SkinManager.SetSkin(-1);
        Assert.Equal((-1, -1), (GameDataManager.GetLastSkinID(), GameDataManager.GetLastAvailableSkinID()));
        Assert.Equal(SkinLibrary.GetSkinByID(1)!.camBGColor, cam.BackgroundColor);

        // An id of no skin is refused and changes nothing.
        SkinManager.SetSkin(4711);
        Assert.Equal(-1, GameDataManager.GetLastSkinID());
        Assert.Contains(e.Log.Lines, l => l.Text == "SetSkin: no skin has the id 4711");
    }

    [Fact]
    public void A_fresh_install_puts_on_the_first_free_skin_and_a_tried_on_skin_is_not_kept_across_a_start()
    {
        using var t = new TestEngine();
        var ambient = new AmbientLight();
        t.GameEngine.SetService(ambient);
        var cam = new SceneObject(SkinManager.MainCameraName).AddComponent<Camera>();
        var manager = new SceneObject("SkinManager").AddComponent<SkinManager>();
        t.Step();
        var first = SkinLibrary.AllSkin.First(s => s.tier == 0);
        Assert.Equal(first.camBGColor, cam.BackgroundColor);
        Assert.Equal(first.equatorColor, ambient.Equator);

        // Skin 15 was never unlocked, so Init goes back to the last owned skin, which is still the
        // first free one.
        SkinManager.SetSkin(15);
        manager.Init();
        Assert.Equal(first.camBGColor, cam.BackgroundColor);
    }
}
