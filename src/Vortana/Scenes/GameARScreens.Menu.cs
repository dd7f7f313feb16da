using System.Numerics;
using Vortana.Common;
using Vortana.Hud;
using Vortana.Menu;
using Vortana.Sounds;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    private static void BuildMenu(GameEngine engine, Transform root, UI_MainController ui)
    {
        var page = Page(root, MenuPage);
        var top = new Vector2(0.5f, 1f);

        // A soft shade of the skin's night behind the title and the scores, so they read over any tower.
        var backing = Ui.Image(page, "TextBacking", SoftPictures.Glow(), ScreenStyle.Night.WithAlpha(0.7f));
        backing.Place(top, new Vector2(0, -40), new Vector2(1400, 1000));
        backing.RaycastTarget = false;
        var tint = backing.SceneObject.AddComponent<CameraBackgroundTint>();
        tint.source = ui.mainCam;

        var title = ScreenStyle.Shadowed(ScreenStyle.Outlined(Ui.Label(page, "Title", Application.productName.ToUpperInvariant(), 104, ScreenStyle.Cream), 6), 6);
        title.Bold = true;
        title.WordWrap = false;
        title.Place(top, new Vector2(0, -190), new Vector2(900, 140));

        // The best score, large, with its caption; the last round's score in a small bar beneath.
        var best = Ui.Node(page, "Best");
        best.AddComponent<CanvasGroup>();
        best.GetComponent<RectTransform>()!.Anchor(top);
        best.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -370);
        best.GetComponent<RectTransform>()!.SizeDelta = new Vector2(900, 360);
        var caption = Ui.Node(best.Transform, "Caption");
        caption.GetComponent<RectTransform>()!.Anchor(top);
        caption.GetComponent<RectTransform>()!.SizeDelta = new Vector2(700, 70);
        var bestWord = Outlined(ScreenStyle.Term(caption.Transform, "Word", "Best", 50, ScreenStyle.Gold, bold: true), 4);
        bestWord.Fill();
        var big = Outlined(ScreenStyle.Shadowed(Ui.Label(best.Transform, "menuBigScore", "0", 230, Color.white), 8), 5);
        big.Bold = true;
        big.WordWrap = false;
        big.Place(top, new Vector2(0, -60), new Vector2(900, 260));
        ui.menuBigScore = Juicy(big, null);

        // Caption and number sit in boxes either side of the bar's middle, so no count of digits and no
        // language's word can run into the other.
        var bar = ScreenStyle.Card(page, "menuSmallScoreBar", new Vector2(520, 96), ScreenStyle.Panel.WithAlpha(0.82f));
        // Close under the big score, clear of the double-reward strip that may show beneath it.
        bar.Place(top, new Vector2(0, -655), new Vector2(520, 96));
        var lastWord = ScreenStyle.Term(bar.Transform, "Word", "Last", 40, ScreenStyle.Muted, bold: true);
        lastWord.Alignment = TextAlign.Right;
        lastWord.WordWrap = false;
        lastWord.Place(new Vector2(0.5f, 0.5f), new Vector2(-16, 0), new Vector2(228, 70));
        lastWord.Rect().Pivot = new Vector2(1f, 0.5f);
        var small = Ui.Label(bar.Transform, "menuSmallScore", "", 56, ScreenStyle.Cream);
        small.Bold = true;
        small.Alignment = TextAlign.Left;
        small.WordWrap = false;
        small.AutoSize = true;
        small.FontSizeMax = 56;
        small.FontSizeMin = 30;
        small.Place(new Vector2(0.5f, 0.5f), new Vector2(16, 0), new Vector2(228, 80));
        // Pivot at its left edge: the number's pop grows away from the caption.
        small.Rect().Pivot = new Vector2(0f, 0.5f);
        ui.menuSmallScore = Juicy(small, null);
        ui.menuSmallScore.startScale = new Vector3(1.4f, 1.4f, 1.4f);
        ui.menuSmallScoreBar = bar.SceneObject;
        bar.SceneObject.SetActive(false);

        // The start control and how to play.
        var ring = Ui.Image(page, "StartRing", Icons.Ring, ScreenStyle.Gold.WithAlpha(0.55f));
        ring.Place(new Vector2(0.5f, 0f), new Vector2(0, 790), new Vector2(340, 340));
        ring.Rect().Pivot = new Vector2(0.5f, 0.5f);
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<BreatheMotion>();
        var start = ScreenStyle.RoundButton(page, "StartButton", Icons.Play, ui.OnStartBtnClick, 250, ScreenStyle.Gold, ScreenStyle.Ink);
        start.Place(new Vector2(0.5f, 0f), new Vector2(0, 790), new Vector2(250, 250));
        start.Rect().Pivot = new Vector2(0.5f, 0.5f);
        start.Transform.Find("Icon")!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(10, 0);
        Motion(start);
        start.SceneObject.AddComponent<StartButtonGate>();
        // Enter or A starts the round while no focus ring shows.
        start.SceneObject.AddComponent<FocusDefault>();

        // Corner and bottom buttons.
        var setting = ScreenStyle.RoundButton(page, "SettingButton", Icons.Gear, ui.OnSettingBtnClick, 130);
        setting.Place(new Vector2(0f, 1f), new Vector2(40, -45), new Vector2(130, 130));
        Motion(setting);

        var row = new Vector2(0.5f, 0f);
        var skin = ScreenStyle.RoundButton(page, "SkinButton", Icons.Palette, ui.OnSkinBtnClick, 150);
        skin.Place(row, new Vector2(-330, 120), new Vector2(150, 150));
        var leader = ScreenStyle.RoundButton(page, "LeaderboardButton", Icons.Trophy, ui.OnLeaderBtnClick, 150);
        leader.Place(row, new Vector2(-110, 120), new Vector2(150, 150));
        var ar = ScreenStyle.RoundButton(page, "ARButton", Icons.Cube, ui.OnARBtnClick, 150);
        ar.Place(row, new Vector2(110, 120), new Vector2(150, 150));
        var gift = ScreenStyle.RoundButton(page, "GiftButton", Icons.Gift, ui.OnGiftBtnClick, 150, ScreenStyle.Rose, Color.white);
        gift.Place(row, new Vector2(330, 120), new Vector2(150, 150));
        foreach (var b in new[] { skin, leader, ar, gift }) Motion(b);
        ui.SkinBtnRect = skin.Rect();
        ui.GiftBtnRect = gift.Rect();

        // Placing the tower again once AR mode is on; AR mode shows it.
        var reset = ScreenStyle.RoundButton(page, "ARResetButton", Icons.Refresh, ui.OnARResetBtnClick, 130);
        reset.Place(new Vector2(1f, 0f), new Vector2(-110, 340), new Vector2(130, 130));
        reset.SceneObject.SetActive(false);

        // In a wide window the scores stand left of the tower and the start control right of it.
        var wide = page.SceneObject.AddComponent<WideLayout>();
        foreach (var left in new Component[] { backing, title, best.GetComponent<RectTransform>()!, bar }) wide.Add(left.Rect(), left: true);
        foreach (var right in new Component[] { ring, start }) wide.Add(right.Rect(), left: false);

        var tutorial = page.SceneObject.AddComponent<Tutorial>();
        tutorial.skinButton = skin.SceneObject;
        tutorial.giftButton = gift.SceneObject;
        _ = engine;
    }

    private static JuicyTextMeshPro Juicy(Label label, AudioClip? sfx)
    {
        var j = label.SceneObject.AddComponent<JuicyTextMeshPro>();
        j._sfxToPlay = sfx;
        return j;
    }

    private static void Motion(Button b)
    {
        var m = b.SceneObject.AddComponent<SimpleUIButtonMotion>();
        m.pressDownSFX = GameSounds.PressDown;
        m.pressUpSFX = GameSounds.PressUp;
    }
}
