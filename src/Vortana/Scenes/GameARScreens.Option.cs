/*
 * Lays out the settings page and hands the main screen controller the parts of it that the
 * controller works with later. BuildOption makes the page and its card first, then fills the card
 * through Tile, which places a button by column and row and returns the icon on it. Most tiles
 * take their click handler straight from the controller. The language and guide tiles pass null
 * instead, because their handlers live on components that can only be added once the tile exists.
 * The quality badges are held in static fields, so the page and the controller use the same two
 * sprites.
 */
using System.Numerics;
using Vortana.Guide;
using Vortana.Languages;
using Vortana.Menu;
using Vortana.Options;
using Vortana.Settings;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    /// <summary>The option page: sound, language, quality, rate, leaderboard and the social page as tiles on
    /// a card over the dimmed game, the version beneath them and a button back to the menu.</summary>
    private static void BuildOption(GameEngine engine, Transform root, UI_MainController ui)
    {
        var page = Page(root, OptionPage);
        var backdrop = Backdrop(page, "BlurBackdrop");

        var card = ScreenStyle.Card(page, "Card", new Vector2(940, 1700));
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(940, 1700));
        // Tiles and labels hang from the card rather than the page, so their offsets count from
        // the card's edges and they move with it.
        var c = card.Transform;

        var gear = Ui.Image(c, "Gear", Icons.Gear, ScreenStyle.Gold);
        gear.Place(new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(84, 84));
        var title = ScreenStyle.Term(c, "Title", "Settings", 76, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(640, 100));

        var close = ScreenStyle.RoundButton(c, "MenuButton", Icons.Cross, ui.OnMenuBtnClick, 110, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(-36, -36), new Vector2(110, 110));
        Motion(close);

        var sound = Tile(c, "SoundButton", Icons.SpeakerOn, "Sound", ui.OnSoundBtnClick, 0, 0);
        ui.soundBtnImg = sound;
        ui.soundOnIcon = Icons.SpeakerOn;
        ui.soundMuteIcon = Icons.SpeakerOff;

        var languageIcon = Tile(c, "LanguageButton", Icons.Circle, "LanguageLocal", null, 1, 0);
        // Tile returns the icon, so the button is found one step up, as the icon's parent.
        var languageButton = languageIcon.Transform.Parent!.SceneObject.GetComponent<Button>();
        var selector = languageIcon.SceneObject.AddComponent<LocalizationSelector>();
        selector.languageBtnImg = languageIcon;
        // The pictures are made from the selector's own language array, so the selector has to be
        // added before this.
        selector.languageIcon = LanguageIcons.Create(selector.languagesTypesArray, LocalizationManager.TryOf(engine));
        languageButton?.OnClick.AddListener(selector.OnButtonDown);

        var quality = Tile(c, "QualityButton", QualityHigh, "Quality", ui.OnQualityBtnClick, 0, 1);
        ui.qualityBtnImg = quality;
        // High comes first and low second, and the tile above starts out with the high badge.
        ui.QualityImg = new[] { QualityHigh, QualityLow };

        Tile(c, "RateButton", Icons.Star, "Rate", ui.OnRateBtnClick, 1, 1);
        Tile(c, "LeaderboardButton", Icons.Trophy, "Leaderboard", ui.OnLeaderBtnClick, 0, 2);
        Tile(c, "SocialButton", Icons.Heart, "Social", ui.OnFBBtnClick, 1, 2);

        // The guide's switch, alone in the last row: it turns the guided rounds on again.
        var guideIcon = Tile(c, "GuideButton", HandSprite.Paint(), GuideTerms.Switch, null, -1, 3);
        // As with the language tile, the button is the icon's parent; the switch sits on the
        // button and is given the icon and the check mark before its click is hooked up.
        var guideButton = guideIcon.Transform.Parent!.SceneObject;
        var guideSwitch = guideButton.AddComponent<GuideSwitch>();
        guideSwitch.icon = guideIcon;
        var check = Ui.Image(guideButton.Transform, "Check", Icons.Check, ScreenStyle.Mint);
        check.RaycastTarget = false;
        check.Place(new Vector2(1f, 1f), new Vector2(-52, -52), new Vector2(64, 64));
        guideSwitch.check = check.SceneObject;
        guideButton.GetComponent<Button>()!.OnClick.AddListener(guideSwitch.OnGuideBtnClick);
        // The desktop's own settings, a page of their own below the phone's tiles.
        var more = ScreenStyle.PillButton(c, "MoreButton", Settings.SettingsTerms.More, ScreenStyle.PanelLight, ScreenStyle.Cream,
            static () => SettingsPage.Current?.Open(), new Vector2(830, 120), Icons.Gear);
        // The width of 830 spans both tile columns: two tiles of 400 and the gap of 30 between
        // them.
        more.Place(new Vector2(0.5f, 1f), new Vector2(0, -1425), new Vector2(830, 120));
        Motion(more);

        var version = Ui.Label(c, "versionText", "", 34, ScreenStyle.Muted);
        version.WordWrap = false;
        version.Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(800, 60));
        // The label is left empty here; its text comes through this reference.
        ui.versionText = version;

        ui.blurIMG = new[] { backdrop };
    }

    /// <summary>
    /// Lazy puts off drawing a badge until its first use and then returns the same sprite each
    /// time.
    /// </summary>
    private static readonly Lazy<Sprite> qualityHigh = new(() => Icons.Badge("quality-high", "HD", "English", ScreenStyle.Mint, Color.white));
    private static readonly Lazy<Sprite> qualityLow = new(() => Icons.Badge("quality-low", "SD", "English", ScreenStyle.PanelLight, ScreenStyle.Cream));
    private static Sprite QualityHigh => qualityHigh.Value;
    private static Sprite QualityLow => qualityLow.Value;

    /// <summary>A tile of the option grid (two columns, column -1 in the middle): an icon over its term. Returns the icon.</summary>
    private static Image Tile(Transform card, string name, Sprite icon, string term, Action? onClick, int column, int row)
    {
        var size = new Vector2(400, 250);
        var b = Ui.Button(card, name, Icons.RoundedRect(40), ScreenStyle.PanelLight, onClick);
        // Columns sit 430 apart and rows 270, which leaves gaps of 30 and 20 around a tile of 400
        // by 250. Column 1, row 2 lands at x 215, y -330 - 540 = -870. Any column other than 0 or
        // 1 is centred.
        b.Place(new Vector2(0.5f, 1f), new Vector2(column switch { 0 => -215, 1 => 215, _ => 0 }, -330 - row * 270), size);
        Motion(b);
        var img = Ui.Image(b.Transform, "Icon", icon, Color.white);
        // The icon lets the pointer through, so a press on it reaches the button beneath.
        img.RaycastTarget = false;
        img.Place(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(110, 110));
        var label = ScreenStyle.Term(b.Transform, "Text", term, 44, ScreenStyle.Cream, bold: true);
        label.Place(new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(360, 70));
        return img;
    }
}
