using System.Numerics;
using Vortana.Common;
using Vortana.Hud;

namespace Vortana.Menu;

/// <summary>Builds the menu page.</summary>
public static class MenuPageBuilder
{
    public const string PageName = "MenuPage";

    /// <summary>The menu: the title and the scores over the tower, the start control, the settings and the
    /// bottom row of skins, scores, AR mode and the gift.</summary>
    public static MenuPageParts Build(Transform root, UI_MainController ui)
    {
        var page = PageKit.Page(root, PageName);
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
        var bestWord = ScreenStyle.InkOutlined(ScreenStyle.Term(caption.Transform, "Word", "Best", 50, ScreenStyle.Gold, bold: true), 4);
        bestWord.Fill();
        var big = ScreenStyle.InkOutlined(ScreenStyle.Shadowed(Ui.Label(best.Transform, "menuBigScore", "0", 230, Color.white), 8), 5);
        big.Bold = true;
        big.WordWrap = false;
        big.Place(top, new Vector2(0, -60), new Vector2(900, 260));
        var bigScore = PageKit.Juicy(big, null);

        // Caption and number sit in boxes either side of the bar's middle, so no count of digits and no
        // language's word can run into the other.
        var bar = ScreenStyle.Card(page, "menuSmallScoreBar", new Vector2(520, 96), ScreenStyle.Panel.WithAlpha(0.82f));
        // Close under the big score, clear of the double-reward strip that may show beneath it.
        bar.Place(top, new Vector2(0, -LastBarTop), new Vector2(520, 96));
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
        var smallScore = PageKit.Juicy(small, null);
        smallScore.startScale = new Vector3(1.4f, 1.4f, 1.4f);
        bar.SceneObject.SetActive(false);

        // The start control in the middle of the bottom row: off the tower's top, whatever the tower.
        var ring = Ui.Image(page, "StartRing", Icons.Ring, ScreenStyle.Gold.WithAlpha(0.55f));
        ring.Place(new Vector2(0.5f, 0f), new Vector2(0, StartY), new Vector2(StartSize + 40, StartSize + 40));
        ring.Rect().Pivot = new Vector2(0.5f, 0.5f);
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<BreatheMotion>();
        var start = ScreenStyle.RoundButton(page, "StartButton", Icons.Play, ui.OnStartBtnClick, StartSize, ScreenStyle.Gold, ScreenStyle.Ink);
        start.Place(new Vector2(0.5f, 0f), new Vector2(0, StartY), new Vector2(StartSize, StartSize));
        start.Rect().Pivot = new Vector2(0.5f, 0.5f);
        start.Transform.Find("Icon")!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(10, 0);
        PageKit.Motion(start);
        start.SceneObject.AddComponent<StartButtonGate>();
        // Enter or A starts the round while no focus ring shows.
        start.SceneObject.AddComponent<FocusDefault>();

        // Corner and bottom buttons.
        var setting = ScreenStyle.RoundButton(page, "SettingButton", Icons.Gear, ui.OnSettingBtnClick, 130, ScreenStyle.PanelLight);
        setting.Place(new Vector2(0f, 1f), new Vector2(40, -45), new Vector2(130, 130));
        PageKit.Motion(setting);

        // The bottom row: four places that keep their spots whatever has unlocked, each an opaque disc with a
        // short label under it; a faint slot holds the place of a button not shown yet.
        var skin = RowButton(page, "SkinButton", MenuIcons.Brush, ui.OnSkinBtnClick, -RowSpacing * 2f, "Label_Skins");
        var leader = RowButton(page, "LeaderboardButton", Icons.Trophy, ui.OnLeaderBtnClick, -RowSpacing, "Label_Scores");
        var ar = RowButton(page, "ARButton", MenuIcons.ArPhone, ui.OnARBtnClick, RowSpacing, "Label_AR");
        var gift = RowButton(page, "GiftButton", Icons.Gift, ui.OnGiftBtnClick, RowSpacing * 2f, "Label_Gift", ScreenStyle.Rose, Color.white);
        foreach (var b in new[] { skin, leader, ar, gift }) PageKit.Motion(b);
        BuildArInstalling(page, ar);

        // Placing the tower again once AR mode is on; AR mode shows it.
        var reset = ScreenStyle.RoundButton(page, "ARResetButton", Icons.Refresh, ui.OnARResetBtnClick, 130);
        reset.Place(new Vector2(1f, 0f), new Vector2(-110, 340), new Vector2(130, 130));
        reset.SceneObject.SetActive(false);

        // In a wide window the scores stand left of the tower and the start control right of it.
        var wide = page.SceneObject.AddComponent<WideLayout>();
        foreach (var left in new Component[] { backing, title, best.GetComponent<RectTransform>()!, bar }) wide.Add(left.Rect(), left: true);
        foreach (var right in new Component[] { ring, start }) wide.Add(right.Rect(), left: false);
        // The bottom row goes with the start control, clear of the tower's column.
        foreach (var name in new[] { "SkinButton", "LeaderboardButton", "ARButton", "GiftButton", "ARInstalling" })
        {
            wide.Add(page.Find(name)!.SceneObject.GetComponent<RectTransform>()!, left: false);
            if (page.Find(name + "Slot") is { } slot) wide.Add(slot.SceneObject.GetComponent<RectTransform>()!, left: false);
        }

        var tutorial = page.SceneObject.AddComponent<Tutorial>();
        tutorial.skinButton = skin.SceneObject;
        tutorial.giftButton = gift.SceneObject;
        return new MenuPageParts
        {
            Page = page, BigScore = bigScore, SmallScore = smallScore, SmallScoreBar = bar.SceneObject,
            SkinButton = skin.Rect(), GiftButton = gift.Rect(),
        };
    }

    /// <summary>Canvas units from the page's top to the LAST bar's top: clear of the big score's digits.</summary>
    public const float LastBarTop = 720;
    /// <summary>Height of the start control's centre over the page's foot.</summary>
    private const float StartY = RowY + 75;
    /// <summary>The start control's size: larger than the row's discs it stands among.</summary>
    private const float StartSize = 210;
    /// <summary>Distance between the places of the bottom row.</summary>
    public const float RowSpacing = 200;
    /// <summary>Height of the bottom row's discs' foot over the page's foot (their labels go under).</summary>
    public const float RowY = 110;

    private static Button RowButton(Transform page, string name, Sprite icon, Action onClick, float x, string label, Color? face = null, Color? iconColor = null)
    {
        var row = new Vector2(0.5f, 0f);
        var slot = Ui.Image(page, name + "Slot", Icons.Ring, ScreenStyle.Muted.WithAlpha(0.35f));
        slot.Place(row, new Vector2(x, RowY), new Vector2(150, 150));
        slot.RaycastTarget = false;
        var b = ScreenStyle.RoundButton(page, name, icon, onClick, 150, face ?? ScreenStyle.PanelLight, iconColor);
        b.Place(row, new Vector2(x, RowY), new Vector2(150, 150));
        var caption = ScreenStyle.Shadowed(ScreenStyle.Term(b.Transform, "Label", label, 34, ScreenStyle.Cream, bold: true), 3);
        caption.WordWrap = false;
        caption.FontSizeMin = 20;
        caption.RaycastTarget = false;
        caption.Place(new Vector2(0.5f, 0f), new Vector2(0, -52), new Vector2(196, 46));
        return b;
    }

    /// <summary>In the AR button's place while its services install: a turning ring and what is going on.</summary>
    private static void BuildArInstalling(Transform page, Button ar)
    {
        var box = Ui.Node(page, "ARInstalling");
        var rt = box.GetComponent<RectTransform>()!;
        rt.Anchor(new Vector2(0.5f, 0f));
        rt.AnchoredPosition = ar.Rect().AnchoredPosition;
        rt.SizeDelta = new Vector2(150, 150);
        var disc = Ui.Image(box.Transform, "Disc", Icons.Circle, ScreenStyle.PanelLight);
        disc.Fill();
        disc.RaycastTarget = false;
        var spin = Ui.Image(box.Transform, "Spinner", MenuIcons.Spinner, ScreenStyle.Gold);
        spin.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        spin.Rect().Pivot = new Vector2(0.5f, 0.5f);
        spin.RaycastTarget = false;
        var text = ScreenStyle.Shadowed(ScreenStyle.Term(box.Transform, "Label", "InstallingAR", 30, ScreenStyle.Cream, bold: true), 3);
        text.FontSizeMin = 18;
        text.RaycastTarget = false;
        text.Place(new Vector2(0.5f, 0f), new Vector2(0, -70), new Vector2(200, 80));
        var view = page.SceneObject.AddComponent<ArInstallingView>();
        view.installing = box;
        view.spinner = spin.Rect();
        view.button = ar.SceneObject;
    }
}
