/*
 * Builds the coin bar, the skin shop page, the share screen and the gift page under the canvas
 * root. Each method binds its buttons to handlers of UI_MainController or stores on that
 * controller the widgets it needs later. Nothing here decides when a page shows: the poses of the
 * screen controller do that by page name, so both sides have to use the same name constants.
 */
using System.Numerics;
using Vortana.Cosmetics;
using Vortana.Platform;
using Vortana.Screens;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    /// <summary>The coin balance at the top right, over every page but the opening and the share screen.</summary>
    private static void BuildTopBar(Transform root, UI_MainController ui)
    {
        // The pose of each state except Opening lists this page, Share included.
        var page = Page(root, TopBar);
        var pill = ScreenStyle.Card(page, "Coins", new Vector2(300, 100), ScreenStyle.Panel.WithAlpha(0.72f));
        pill.Place(new Vector2(1f, 1f), new Vector2(-40, -60), new Vector2(300, 100));
        // The bar shows together with other pages, so its card must let touches through to what
        // lies beneath.
        pill.RaycastTarget = false;
        Ui.Image(pill.Transform, "CoinIcon", Icons.Coin).Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(74, 74));
        // A count starts from the integer parsed from this text, so the coin is a separate image
        // and not a sprite tag in the label.
        var coins = Ui.Label(pill.Transform, "currencyText", "0", 56, Color.white);
        coins.Bold = true;
        coins.WordWrap = false;
        coins.Alignment = TextAlign.Left;
        coins.Place(new Vector2(0f, 0.5f), new Vector2(106, 0), new Vector2(180, 80));
        ui.currencyText = Juicy(coins, GameSounds.LabelTick);
    }

    /// <summary>The skin shop's page: its title and the way back; the shop fills the panel below.</summary>
    private static void BuildSkin(Transform root, UI_MainController ui)
    {
        var page = Page(root, SkinPage);
        // The Skin state has a single transition out, to Menu, so the page offers this one way
        // back.
        var back = ScreenStyle.RoundButton(page, "MenuButton", Icons.Back, ui.OnMenuBtnClick, 130);
        back.Place(new Vector2(0f, 1f), new Vector2(40, -45), new Vector2(130, 130));
        Motion(back);
        var title = ScreenStyle.Shadowed(ScreenStyle.Term(page, "Title", "Skins", 84, ScreenStyle.Cream, bold: true));
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(800, 110));
        var shop = ScreenStyle.Card(page, "ShopPanel", new Vector2(1000, 560), ScreenStyle.Panel.WithAlpha(0.85f));
        shop.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1000, 560));
    }

    /// <summary>The share screen: the round's picture in a frame, the share button and the close button.</summary>
    private static void BuildShare(Transform root, UI_MainController ui)
    {
        var page = Page(root, SharePage);
        Backdrop(page, "Dim");
        var title = ScreenStyle.Shadowed(ScreenStyle.Term(page, "Title", "NewBest", 84, ScreenStyle.Gold, bold: true));
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(900, 110));
        title.SceneObject.AddComponent<ShareTitle>();

        // The picture is 1.45 times as high as it is wide; the frame holds it with a margin of 24.
        var frame = ScreenStyle.Card(page, "Frame", new Vector2(700, 993), ScreenStyle.Cream);
        // Less the margins, the frame leaves 700 - 48 = 652 by 993 - 48 = 945, which is 1.45 to 1.
        // Change width and height together, in both Card and Place.
        frame.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(700, 993));
        // Until the round's picture arrives the frame shows a trophy on the night sky.
        Ui.Image(frame.Transform, "Sky", Icons.RoundedRect(30), ScreenStyle.Night).Fill(24);
        var trophy = Ui.Image(frame.Transform, "Trophy", Icons.Trophy, ScreenStyle.Gold);
        trophy.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 320));
        // Created after the sky and the trophy so that it can cover them. It starts fully
        // transparent, so code that sets the texture through screenShopPanel has to raise its
        // alpha too.
        var picture = Ui.RawImage(frame.Transform, "ScreenShot");
        picture.Fill(24);
        picture.Color = Color.clear;
        ui.screenShopPanel = picture;

        var share = ScreenStyle.PillButton(page, "ShareButton", "Share", ScreenStyle.Gold, ScreenStyle.Ink, ui.OnShareBtnClick, new Vector2(560, 150), Icons.Share);
        share.Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(560, 150));
        Motion(share);
        // A child of the frame and not of the page, so it keeps to the frame's corner when the
        // frame moves.
        var close = ScreenStyle.RoundButton(frame.Transform, "ShareCloseButton", Icons.Cross, ui.OnShareCloseBtnClick, 110, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(0, 0), new Vector2(110, 110));
        Motion(close);
    }

    /// <summary>The gift page: what the gift paid, the bonus and the button that takes it. The gift flow
    /// fills the counters.</summary>
    private static void BuildGift(Transform root, UI_MainController ui)
    {
        var page = Page(root, GiftPage);
        var backdrop = Backdrop(page, "BlurBackdrop");
        var card = ScreenStyle.Card(page, "Card", new Vector2(860, 1040));
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(860, 1040));
        // The icon and texts are placed from the card's top, the buttons from its bottom. The
        // hammer text ends 510 + 100 = 610 down and the bonus button begins 1040 - 230 - 130 = 680
        // down, which leaves 70 free.
        var c = card.Transform;
        Ui.Image(c, "GiftIcon", Icons.Gift, ScreenStyle.Rose).Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(180, 180));
        var title = ScreenStyle.Term(c, "Title", "You Earned", 72, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -260), new Vector2(760, 100));
        var coins = Ui.Label(c, "GiftRewardCountText", "0 <sprite=0>", 96, ScreenStyle.Gold);
        coins.Bold = true;
        coins.WordWrap = false;
        coins.Place(new Vector2(0.5f, 1f), new Vector2(0, -380), new Vector2(760, 120));
        var hammers = Ui.Label(c, "GiftHammerText", "0 <sprite=1>", 72, ScreenStyle.Cream);
        hammers.Bold = true;
        hammers.WordWrap = false;
        hammers.Place(new Vector2(0.5f, 1f), new Vector2(0, -510), new Vector2(760, 100));
        var bonus = ScreenStyle.PillButton(c, "GiftAdButton", "Additional", ScreenStyle.Mint, Color.white, ui.OnGiftAdsButtonClick, new Vector2(520, 130), Icons.Plus);
        bonus.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(520, 130));
        var take = ScreenStyle.PillButton(c, "GiftReceiveButton", "OK", ScreenStyle.Gold, ScreenStyle.Ink, ui.OnGiftRecieveButtonClick, new Vector2(520, 130));
        take.Place(new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(520, 130));
        Motion(bonus);
        Motion(take);
        // The array is replaced by a longer copy that keeps the backdrops already registered.
        // blurIMG must not be null by now, since the List constructor throws on null.
        var list = new List<RawImage>(ui.blurIMG) { backdrop };
        ui.blurIMG = list.ToArray();
    }
}
