using System.Numerics;
using Vortana.Menu;
using Vortana.Sounds;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    /// <summary>The coin balance at the top right, over every page but the opening and the share screen.</summary>
    private static void BuildTopBar(Transform root, UI_MainController ui)
    {
        var page = Page(root, TopBar);
        var pill = ScreenStyle.Card(page, "Coins", new Vector2(300, 100), ScreenStyle.Panel.WithAlpha(0.72f));
        pill.Place(new Vector2(1f, 1f), new Vector2(-40, -60), new Vector2(300, 100));
        pill.RaycastTarget = false;
        Ui.Image(pill.Transform, "CoinIcon", Icons.Coin).Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(74, 74));
        var coins = Ui.Label(pill.Transform, "currencyText", "0", 56, Color.white);
        coins.Bold = true;
        coins.WordWrap = false;
        coins.Alignment = TextAlign.Left;
        coins.Place(new Vector2(0f, 0.5f), new Vector2(106, 0), new Vector2(180, 80));
        ui.currencyText = Juicy(coins, GameSounds.LabelTick);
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
        frame.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(700, 993));
        // Until the round's picture arrives the frame shows a trophy on the night sky.
        Ui.Image(frame.Transform, "Sky", Icons.RoundedRect(30), ScreenStyle.Night).Fill(24);
        var trophy = Ui.Image(frame.Transform, "Trophy", Icons.Trophy, ScreenStyle.Gold);
        trophy.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 320));
        var picture = Ui.RawImage(frame.Transform, "ScreenShot");
        picture.Fill(24);
        picture.Color = Color.clear;
        ui.screenShopPanel = picture;

        var share = ScreenStyle.PillButton(page, "ShareButton", "Share", ScreenStyle.Gold, ScreenStyle.Ink, ui.OnShareBtnClick, new Vector2(560, 150), Icons.Share);
        share.Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(560, 150));
        Motion(share);
        var close = ScreenStyle.RoundButton(frame.Transform, "ShareCloseButton", Icons.Cross, ui.OnShareCloseBtnClick, 110, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(0, 0), new Vector2(110, 110));
        Motion(close);
    }
}
