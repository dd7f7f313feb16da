/*
 * Drives the skin shop as a player would: ShopScene boots the scene with a given number of coins,
 * clicks go to controls by object name, and simulated time is stepped so that panels and
 * animations can move on. Results are read from the shop view, from GameDataManager and from the
 * camera's background colour, which shows the skin being worn. State that must exist before the
 * shop is built, such as unlocked skins, goes into the beforeBoot callback. A few tests call the
 * view's handlers directly to reach states that clicks could not set up as precisely.
 */
using Vortana.Tests.Support;
using Vortana.Hud;
using Vortana.Languages;
using Vortana.Menu;
using Vortana.Records;
using Vortana.Round;
using Vortana.Skins;

namespace Vortana.Tests.Skins;

/// <summary>The skin shop in the real scene, driven by clicks on its named controls.</summary>
public class SkinShopTests
{
    [Fact]
    public void With_exactly_the_price_a_skin_is_offered_in_yellow_bought_and_worn()
    {
        // One thousand is the lowest amount that covers skin 2, so this holds the boundary on the
        // buying side and must end with exactly 0 coins.
        using var s = new ShopScene(coins: 1000);
        s.OpenShop();
        s.ClickInGrid("Skin2");
        Assert.Equal("<sprite=0> 1000", s.Shop.priceText!.textComponent.Text);
        // The alpha is set to 1 on the label's colour so that only the hue is compared, whatever
        // the label's fade is at that moment.
        Assert.Equal(s.Shop.affordableColor, s.Shop.priceText.textComponent.Color.WithAlpha(1f));
        Assert.Equal(SkinLibrary.GetSkinByID(2)!.camBGColor, s.CamBG);

        s.Scene.Click("BuyButton");
        // The panel needs a moment to come up before its confirm button is clicked.
        s.Scene.Seconds(0.3f);
        Assert.True(s.Shop.PanelShowing);
        Assert.Equal("ConfirmPurchase", s.Shop.confirmTerm);
        s.Scene.Click("ConfirmButton");
        Assert.Equal(0, GameDataManager.Currency);
        Assert.True(GameDataManager.GetSkinAvailable(2));
        Assert.False(s.Shop.PanelShowing);
        Assert.Equal(Terms.Get("Owend"), s.Shop.priceText.textComponent.Text);
        Assert.True(Tutorial.IS_EVER_BOUGHT_SKIN);
        Assert.True(s.Shop.purchasePar!.IsPlaying);
        // Owned now, it stays on when the player goes back.
        s.Scene.Click("MenuButton");
        Assert.Equal(SkinLibrary.GetSkinByID(2)!.camBGColor, s.CamBG);
    }

    /// <summary>A tile of the grid by its object's name.</summary>
    private static SkinButton Tile(ShopScene s, string name) =>
        s.GameEngine.Scenes.FindAny(name)!.GetComponent<SkinButton>()!;

    [Theory]
    [InlineData("English", "Ocean", "Gold")]
    [InlineData("Japanese", "オーシャン", "ゴールド")]
    [InlineData("Russian", "Океан", "Золото")]
    public void Every_tile_names_its_skin_and_shows_the_price_of_one_not_owned(string language, string ocean, string gold)
    {
        using var s = new ShopScene(coins: 1500);
        // The language is switched after the scene has booted but before the shop opens, so the
        // tiles must show the names of the current language by the time they are seen.
        Vortana.Engine.Languages.Localization.CurrentLanguage = language;
        s.OpenShop();
        Assert.Equal(ocean, Tile(s, "Skin2").nameText!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(gold, Tile(s, "Skin16").nameText!.SceneObject.GetComponent<Label>()!.Text);
        // Before any tap, the price is on the tile itself.
        var price = Tile(s, "Skin16").priceLabel!;
        Assert.True(price.SceneObject.ActiveInHierarchy);
        // The tile writes the price without the space that the shop's large price label puts after
        // the sprite.
        Assert.Equal("<sprite=0>10000", price.Text);
        // Skin 0 is free and so owned; its price label is switched off itself, not merely hidden
        // by a parent.
        Assert.False(Tile(s, "Skin0").priceLabel!.SceneObject.ActiveSelf);
        // Every skin of the catalogue has a name in every language.
        foreach (var skin in SkinLibrary.AllSkin)
            foreach (var lang in Vortana.Languages.LanguageOrder.Names)
                Assert.NotEqual(SkinButton.NameTerm(skin), Terms.Get(SkinButton.NameTerm(skin), lang));
    }

    [Fact]
    public void The_shop_tries_a_skin_on_a_short_tower_that_wears_its_pattern_and_goes_with_the_shop()
    {
        using var s = new ShopScene(coins: 0);
        var preview = s.GameEngine.Scenes.FindAny("ShopPreview")!.GetComponent<ShopPreviewTower>()!;
        Assert.False(preview.IsShowing);
        s.OpenShop();
        // The preview is checked after two steps, which gives it time to follow the shop's state.
        s.Scene.Step(2);
        Assert.True(preview.IsShowing);
        var baseWidth = preview.basePiece!.LocalScale.X;
        Assert.All(preview.discs, d => Assert.True(d.SceneObject.ActiveInHierarchy));
        Assert.True(preview.discs[0].Transform.LocalScale.X < baseWidth);
        Assert.True(preview.discs[1].Transform.Position.Y > preview.discs[0].Transform.Position.Y);
        // The colour under the first skin is kept so that the later check can prove the discs
        // changed, and did not only match the formula.
        var plain = preview.discs[1].Color;
        // A skin with stripes: the discs take its colours and its pattern.
        s.ClickInGrid("Skin12");
        s.Scene.Step(2);
        var light = s.GameEngine.RequireService<AmbientLight>();
        // The expected colour is worked out with the shading function itself from the preview's
        // own piece colour, so a change of the catalogue's colours does not break this check.
        Assert.Equal(TowerShading.Shade(preview.pieceColor, 2, light, "stripes"), preview.discs[1].Color);
        Assert.NotEqual(plain, preview.discs[1].Color);
        s.Scene.Click("MenuButton");
        s.Scene.Step(2);
        Assert.False(preview.IsShowing);
        Assert.All(preview.discs, d => Assert.False(d.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(999, SkinTileState.Locked)]
    [InlineData(1000, SkinTileState.Affordable)]
    public void Tiles_read_owned_affordable_or_locked_and_follow_the_coins_from_one_visit_to_the_next(int coins, SkinTileState ocean)
    {
        // Skin 2 costs 1000 and skin 16 costs 10000, so 999 and 1000 coins part the two states of
        // skin 2 while skin 16 stays locked in both rows.
        using var s = new ShopScene(coins: coins);
        s.OpenShop();
        Assert.Equal(SkinTileState.Owned, Tile(s, "Skin0").TileState);
        Assert.True(Tile(s, "Skin0").ownedBadge!.ActiveSelf);
        Assert.Equal(ocean, Tile(s, "Skin2").TileState);
        Assert.False(Tile(s, "Skin2").ownedBadge!.ActiveSelf);
        Assert.Equal(SkinTileState.Locked, Tile(s, "Skin16").TileState);
        // The price colour of skin 16 serves as the sample for a locked tile, since no row can
        // afford it.
        var lockedPrice = Tile(s, "Skin16").priceLabel!.Color;
        // This works in both directions: with 999 coins the two price colours must be equal, with
        // 1000 they must differ.
        Assert.Equal(ocean == SkinTileState.Locked, Tile(s, "Skin2").priceLabel!.Color == lockedPrice);
        // Coins earned between visits: the next visit shows what they buy now.
        s.Scene.Click("MenuButton");
        // The way back to the menu has to finish before the shop is opened a second time.
        s.Scene.Seconds(1f);
        GameDataManager.AddCurrency(10000);
        s.OpenShop();
        // The total is now 10999 or 11000, either of which covers the 10000 of skin 16.
        Assert.Equal(SkinTileState.Affordable, Tile(s, "Skin16").TileState);
    }

    [Theory]
    [InlineData("English", 1000, "Buy Ocean for 1000?")]
    [InlineData("Japanese", 1000, "オーシャンを1000コインで購入しますか？")]
    [InlineData("English", 999, "Not enough coins — play to earn more")]
    [InlineData("Russian", 999, "Не хватает монет — играйте, чтобы заработать ещё")]
    public void The_confirmation_names_the_skin_and_its_price_or_how_to_earn_the_coins(string language, int coins, string text)
    {
        using var s = new ShopScene(coins: coins);
        Vortana.Engine.Languages.Localization.CurrentLanguage = language;
        s.OpenShop();
        s.ClickInGrid("Skin2");
        s.Scene.Click("BuyButton");
        s.Scene.Seconds(0.3f);
        Assert.Equal(text, s.Shop.confirmText!.textComponent.Text);
        // Short of coins there is no dead button on the card.
        Assert.Equal(coins >= 1000, s.GameEngine.Scenes.FindAny("ConfirmButton")!.ActiveSelf);
    }

    [Fact]
    public void Short_of_coins_the_panel_says_so_and_its_confirm_button_takes_no_tap()
    {
        using var s = new ShopScene(coins: 999);
        s.OpenShop();
        s.ClickInGrid("Skin2");
        // White is the colour of a price that the coins do not cover; one coin more would give the
        // affordable colour.
        Assert.Equal(Color.white, s.Shop.priceText!.textComponent.Color.WithAlpha(1f));
        s.Scene.Click("BuyButton");
        s.Scene.Seconds(0.3f);
        Assert.Equal("NotEnoughMoney", s.Shop.confirmTerm);
        Assert.False(s.Scene.Clickable("ConfirmButton"));
        var active = new List<string>();
        // The service fills the list handed to it. Asking it as well as the scene helper shows
        // that the button is missing from the tappable controls and not just unresponsive to one
        // click.
        s.GameEngine.RequireService<IPointerTargets>().GetActiveClickableNames(active);
        Assert.DoesNotContain("ConfirmButton", active);
        Assert.Contains("ConfirmCloseButton", active);
        // Closing the panel brings the buy button back.
        s.Scene.Click("ConfirmCloseButton");
        s.Scene.Seconds(0.3f);
        Assert.False(s.Shop.PanelShowing);
        Assert.True(s.Scene.Clickable("BuyButton"));
    }

    [Theory]
    [InlineData(199, 0, 199)]
    [InlineData(400, 2, 0)]
    public void Hammers_sell_for_two_hundred_and_the_panel_stays_open_between_buys(int coins, int hammers, int left)
    {
        // A hammer costs 200. With 199 coins none is sold and all 199 stay; 400 coins pay for two
        // and leave 0.
        using var s = new ShopScene(coins: coins);
        s.OpenShop();
        s.Scene.Click("SkinHammer");
        Assert.Equal("<sprite=0> 200", s.Shop.priceText!.textComponent.Text);
        s.Scene.Click("BuyButton");
        s.Scene.Seconds(0.3f);
        // With 199 coins the panel opens as not enough and the loop does not run. With 400 it runs
        // three times: two clicks buy, and the third, which finds 0 coins, only turns the panel.
        // The bound of 3 keeps a button that stays clickable from looping forever.
        for (int i = 0; i < 3 && s.Scene.Clickable("ConfirmButton"); i++)
        {
            s.Scene.Click("ConfirmButton");
            Assert.True(s.Shop.PanelShowing);
        }
        Assert.Equal(hammers, GameDataManager.Hammer);
        Assert.Equal(left, GameDataManager.Currency);
        Assert.Equal("NotEnoughMoney", s.Shop.confirmTerm);
        // The hammer label is read only after a wait, because it may trail the stored count while
        // it animates.
        s.Scene.Seconds(0.6f);
        Assert.Equal(hammers.ToString(), s.Shop.hammerText!.Text);
    }

    [Fact]
    public void After_two_buys_the_third_confirm_only_turns_the_panel_to_not_enough()
    {
        using var s = new ShopScene(coins: 400);
        s.OpenShop();
        s.Scene.Click("SkinHammer");
        s.Scene.Click("BuyButton");
        // The handler is called directly, so the two purchases follow each other with no step in
        // between.
        s.Shop.OnConfirmPurchaseSkin();
        s.Shop.OnConfirmPurchaseSkin();
        // Checked before the second purchase: the button still offers itself.
        Assert.Equal("ConfirmPurchase", s.Shop.confirmTerm);
        // The second confirm looked at the coins while 200 were left, enough for one more, and
        // then spent them. So the button stays usable at 0 coins until the next confirm looks
        // again.
        Assert.True(s.Shop.confirmButton!.button!.Interactable);
        // This confirm finds 0 coins: it changes the term and leaves hammers and coins as they
        // were.
        s.Shop.OnConfirmPurchaseSkin();
        Assert.Equal("NotEnoughMoney", s.Shop.confirmTerm);
        Assert.Equal((2, 0), (GameDataManager.Hammer, GameDataManager.Currency));
    }

    [Fact]
    public void Tapping_the_focused_skin_again_changes_nothing_but_random_mode()
    {
        using var s = new ShopScene(coins: 0);
        s.OpenShop();
        s.Scene.Click("SkinRandom");
        Assert.True(GameDataManager.GetSkinIsRandom());
        s.ClickInGrid("Skin1");
        // A marker is written over the price. If the second tap on the same skin refreshed the
        // label, the marker would be gone.
        s.Shop.priceText!.SetTextInstant("marker");
        s.ClickInGrid("Skin1");
        Assert.Equal("marker", s.Shop.priceText.textComponent.Text);
        Assert.False(GameDataManager.GetSkinIsRandom());
        // Random mode is turned on once more to show that choosing the hammer ends it too.
        s.Scene.Click("SkinRandom");
        s.Scene.Click("SkinHammer");
        Assert.False(GameDataManager.GetSkinIsRandom());
    }

    [Fact]
    public void Every_tap_on_random_rolls_another_owned_skin()
    {
        // The three skins are unlocked before the scene boots; with the free skins 0 and 1 that
        // makes five owned ones to roll from.
        using var s = new ShopScene(coins: 0, beforeBoot: _ => { foreach (int id in new[] { 3, 7, 12 }) GameDataManager.UnLockSkin(id); });
        s.OpenShop();
        var owned = new[] { 0, 1, 3, 7, 12 };
        for (int i = 0; i < 8; i++)
        {
            // The id is read afresh before each tap, so a roll that lands on the skin already worn
            // fails the test at once.
            int before = GameDataManager.GetLastSkinID();
            s.Scene.Click("SkinRandom");
            int now = GameDataManager.GetLastSkinID();
            Assert.NotEqual(before, now);
            Assert.Contains(now, owned);
            Assert.Equal(SkinLibrary.GetSkinByID(now)!.camBGColor, s.CamBG);
            // The focus stays on the random button and does not move to the skin that was rolled,
            // so the next tap rolls again.
            Assert.Equal(SkinButton.RandomID, s.Shop.focusID);
        }
    }

    [Fact]
    public void With_no_other_owned_skin_random_keeps_the_current_one_and_still_turns_random_mode_on()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("resources"));
        // This small catalogue has one free skin, 4, and one that must be bought, 5. The player
        // therefore owns a single skin, and a roll has no other to pick.
        dir.Write("resources/SkinLibary.json", """
            {"allSkin": [
              {"uniqueID": 4, "tier": 0, "camBGColor": "#102030", "skyColor": "#FFFFFF", "equatorColor": "#8090A0", "groundColor": "#203040"},
              {"uniqueID": 5, "tier": 3, "camBGColor": "#301020", "skyColor": "#FFFFFF", "equatorColor": "#A08090", "groundColor": "#402030"}
            ]}
            """);
        using var e = new GameEngine(new EngineOptions { LogToStderr = false, AssetsDir = dir.Path });
        var cam = new SceneObject(SkinManager.MainCameraName).AddComponent<Camera>();
        SkinUIView view;
        // The view is added before its source button and root are set. The build block lets the
        // fields be filled first, and the buttons are there once the block has ended.
        using (e.BeginBuild())
        {
            var template = new SceneObject("SkinButtonSource");
            template.AddComponent<RectTransform>();
            var root = new SceneObject("Grid");
            view = root.AddComponent<SkinUIView>();
            view.skinButtonSource = template.AddComponent<SkinButton>();
            view.skinButtonRoot = root.Transform;
        }
        // The two special buttons come first, random as -1 and hammer as -2, followed by the skins
        // of the catalogue.
        Assert.Equal(new[] { -1, -2, 4, 5 }, view.skinButtons.Select(b => b.id));
        // Two taps are made so that neither the first roll nor a repeated one may move off skin 4
        // or turn random mode off again.
        view.skinButtons[0].OnSkinButton();
        view.skinButtons[0].OnSkinButton();
        Assert.Equal(4, GameDataManager.GetLastSkinID());
        Assert.True(GameDataManager.GetSkinIsRandom());
        Assert.Equal(Color.FromHex("#102030"), cam.BackgroundColor);
    }

    [Fact]
    public void Showing_the_shop_puts_owned_skins_first_and_glides_to_the_focused_one()
    {
        // The records are set before boot, so the shop is built with 9 and 17 owned and 17 as the
        // skin being worn.
        using var s = new ShopScene(coins: 0, beforeBoot: _ =>
        {
            GameDataManager.UnLockSkin(17);
            GameDataManager.UnLockSkin(9);
            SkinManager.SetSkin(17);
        });
        s.OpenShop();
        var order = s.Shop.skinButtons.Select(b => b.id).ToList();
        // The special buttons lead, then the owned skins in rising order of id, then the locked
        // ones from 2 on.
        Assert.Equal(new[] { -1, -2, 0, 1, 9, 17, 2 }, order.Take(7));
        Assert.Equal(17, s.Shop.focusID);
        var content = s.Shop.skinButtonRoot!;
        // The view's list and the order of the child objects must agree, because the scroll target
        // is worked out from an index in the list while the layout follows the children.
        Assert.Equal(order, Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).SceneObject.GetComponent<SkinButton>()!.id));
        // Index 5 of 22 buttons: column 3 of 11, the first column that needs no scroll.
        Assert.Equal(0f, SkinUIView.ScrollTarget(5, order.Count));
        s.Shop.SetFocus(19, false);
        s.Shop.ReArrangeSkinList();
        // Read straight after the rearranging, this is where the glide starts: 0.9, a tenth short
        // of the target 1 that is reached within the second.
        float start = s.Shop.skinScrollRect!.HorizontalNormalizedPosition;
        s.Scene.Seconds(1f);
        Assert.Equal(1f, s.Shop.skinScrollRect.HorizontalNormalizedPosition, 3);
        Assert.Equal(0.9f, start, 3);
    }

    /// <summary>
    /// The rows fit two buttons to a column and five columns in view. With 22 buttons there are 11
    /// columns and 6 to scroll over; index 8 lies in column 4 counted from 0, two past the last
    /// that needs no scroll, hence 2/6. Index 21 would give 8/6 and is held at 1. An index of -1
    /// gives 0, and so do 9 or 10 buttons, whose five columns all fit. With 12 there is one column
    /// to scroll over, and the last index gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 22, 0f)]
    [InlineData(8, 22, 2f / 6f)]
    [InlineData(13, 22, 4f / 6f)]
    [InlineData(21, 22, 1f)]
    [InlineData(-1, 22, 0f)]
    [InlineData(8, 9, 0f)]
    [InlineData(8, 10, 0f)]
    [InlineData(11, 12, 1f)]
    public void The_scroll_target_follows_the_focused_column(int index, int count, float target) =>
        Assert.Equal(target, SkinUIView.ScrollTarget(index, count), 4);

    [Fact]
    public void Going_back_after_trying_on_a_locked_skin_puts_the_owned_one_back()
    {
        using var s = new ShopScene(coins: 0);
        // The colour is taken before the shop opens, as the state that going back must restore.
        var owned = s.CamBG;
        s.OpenShop();
        s.ClickInGrid("Skin14");
        Assert.Equal(SkinLibrary.GetSkinByID(14)!.camBGColor, s.CamBG);
        s.Scene.Back();
        Assert.Equal(owned, s.CamBG);
        // The stored id is checked as well as the colour; if it stayed at 14, the record would
        // still name a skin the player does not own.
        Assert.Equal(0, GameDataManager.GetLastSkinID());
    }

    [Fact]
    public void A_failed_purchase_shakes_the_camera_and_plays_the_red_feedback()
    {
        using var s = new ShopScene(coins: 1000);
        s.OpenShop();
        s.ClickInGrid("Skin2");
        s.Scene.Click("BuyButton");
        // The coins went elsewhere while the panel was open.
        GameDataManager.AddCurrency(-1);
        // The panel was opened with 1000 coins and still offers the purchase, so the handler has
        // to check the coins again. Calling it directly reaches that check whatever the button
        // shows by now.
        s.Shop.OnConfirmPurchaseSkin();
        Assert.False(GameDataManager.GetSkinAvailable(2));
        // The 999 is the 1000 less the one coin taken above; the refused purchase itself costs
        // nothing.
        Assert.Equal(999, GameDataManager.Currency);
        Assert.True(s.Shop.cantBuyParticles!.IsPlaying);
        Assert.Equal(Color.red, s.Shop.priceText!.textComponent.Color);
        // The red is only a flash. Afterwards the price is white, the colour for a skin that 999
        // coins do not cover.
        s.Scene.Seconds(0.6f);
        Assert.Equal(Color.white, s.Shop.priceText.textComponent.Color);
    }

    [Fact]
    public void The_play_button_goes_back_to_the_menu_and_starts_a_round_with_the_chosen_skin()
    {
        using var s = new ShopScene(coins: 0);
        s.OpenShop();
        s.ClickInGrid("Skin1");
        s.Scene.Click("PlayButton");
        // The click starts a change of state that takes several steps, so the test waits for the
        // state and not for a fixed time.
        s.Scene.StepUntil(() => s.Ui.CurrentUIState == UIState.Game);
        Assert.True(s.Scene.Game.isUIStart);
        Assert.Equal(SkinLibrary.GetSkinByID(1)!.camBGColor, s.CamBG);
    }

    [Fact]
    public void In_random_mode_each_round_started_from_the_menu_puts_on_another_owned_skin()
    {
        using var s = new ShopScene(coins: 0, beforeBoot: _ => GameDataManager.UnLockSkin(9));
        s.OpenShop();
        s.Scene.Click("SkinRandom");
        s.Scene.Click("MenuButton");
        // The start button is clicked only once the menu state is reached and no transition is
        // running.
        s.Scene.StepUntil(() => s.Ui.AnimatorStateName == "Menu" && !s.Ui.ui_ani!.IsInTransition(0));
        int before = GameDataManager.GetLastSkinID();
        s.Scene.Click("StartButton");
        // The id is read with no step after the click, so the new skin must be on as soon as the
        // start is tapped.
        int now = GameDataManager.GetLastSkinID();
        Assert.NotEqual(before, now);
        Assert.Contains(now, new[] { 0, 1, 9 });
        Assert.Equal(SkinLibrary.GetSkinByID(now)!.camBGColor, s.CamBG);

        // Out of random mode a round keeps the skin.
        GameDataManager.SetSkinIsRandom(false);
        // The roll is called directly with random mode off, and must leave the skin alone even
        // though three are owned.
        s.Ui.RowANewSkin();
        Assert.Equal(now, GameDataManager.GetLastSkinID());
    }
}
