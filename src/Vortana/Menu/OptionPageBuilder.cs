using System.Numerics;
using Vortana.Common;
using Vortana.Guide;
using Vortana.Languages;
using Vortana.Options;

namespace Vortana.Menu;

/// <summary>Builds the option page.</summary>
public static class OptionPageBuilder
{
    public const string PageName = "OptionPage";

    /// <summary>The option page: sound, language, quality, rate, leaderboard and the social page as tiles on
    /// a card over the dimmed game, the version beneath them and a button back to the menu.
    /// <paramref name="moreButtons"/> adds the buttons of the pages above the menu (a row from the top it is
    /// given) and returns them, for the wide window to place.</summary>
    public static OptionPageParts Build(GameEngine engine, Transform root, UI_MainController ui, Texture? blur,
        Func<Transform, float, IReadOnlyList<RectTransform>> moreButtons)
    {
        var page = PageKit.Page(root, PageName);
        var backdrop = PageKit.Backdrop(page, "BlurBackdrop", blur);

        var card = ScreenStyle.Card(page, "Card", new Vector2(940, 1710));
        // Low enough to clear the coin bar at the top, with the history's row beneath the tiles.
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -75), new Vector2(940, 1710));
        var c = card.Transform;

        var gear = Ui.Image(c, "Gear", Icons.Gear, ScreenStyle.Gold);
        gear.Place(new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(84, 84));
        var title = ScreenStyle.Term(c, "Title", "Settings", 76, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(640, 100));

        var close = ScreenStyle.RoundButton(c, "MenuButton", Icons.Cross, ui.OnMenuBtnClick, 110, ScreenStyle.PanelLight);
        close.Place(new Vector2(1f, 1f), new Vector2(-36, -36), new Vector2(110, 110));
        PageKit.Motion(close);

        // In a wide window the card widens and its eight tiles stand in two rows of four.
        var wide = page.SceneObject.AddComponent<WideArrangement>();
        wide.Add(card.Rect(), new Vector2(0, -20), new Vector2(1800, 1210));
        var sound = Tile(c, "SoundButton", Icons.SpeakerOn, "Sound", ui.OnSoundBtnClick, 0, 0);

        var languageIcon = Tile(c, "LanguageButton", Icons.Circle, "LanguageLocal", null, 1, 0);
        var languageButton = languageIcon.Transform.Parent!.SceneObject.GetComponent<Button>();
        var selector = languageIcon.SceneObject.AddComponent<LocalizationSelector>();
        selector.languageBtnImg = languageIcon;
        selector.languageIcon = LanguageIcons.Create(selector.languagesTypesArray, LocalizationManager.TryOf(engine));
        languageButton?.OnClick.AddListener(selector.OnButtonDown);

        var quality = Tile(c, "QualityButton", QualityHigh, "Quality", ui.OnQualityBtnClick, 0, 1);

        var rate = Tile(c, "RateButton", Icons.Star, "Rate", ui.OnRateBtnClick, 1, 1);
        var leader = Tile(c, "LeaderboardButton", Icons.Trophy, "Leaderboard", ui.OnLeaderBtnClick, 0, 2);
        var social = Tile(c, "SocialButton", Icons.Heart, "Social", ui.OnFBBtnClick, 1, 2);
        var tiles = new[] { sound, languageIcon, quality, rate, leader, social };
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i].Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
            wide.Add(tile, WideTile(i), tile.SizeDelta);
        }

        // The last row: the guide's switch (it turns the guided rounds on again) and the desktop's own settings.
        var guideIcon = Tile(c, "GuideButton", HandSprite.Paint(), GuideTerms.Switch, null, 0, 3);
        var guideButton = guideIcon.Transform.Parent!.SceneObject;
        var guideSwitch = guideButton.AddComponent<GuideSwitch>();
        guideSwitch.icon = guideIcon;
        var check = Ui.Image(guideButton.Transform, "Check", Icons.Check, ScreenStyle.Mint);
        check.RaycastTarget = false;
        check.Place(new Vector2(1f, 1f), new Vector2(-52, -52), new Vector2(64, 64));
        guideSwitch.check = check.SceneObject;
        guideButton.GetComponent<Button>()!.OnClick.AddListener(guideSwitch.OnGuideBtnClick);
        var more = Tile(c, "MoreButton", Icons.Gear, Settings.SettingsTerms.More, static () => SettingsPage.Current?.Open(), 1, 3);
        var last = new[] { guideIcon, more };
        for (int i = 0; i < last.Length; i++)
        {
            var tile = last[i].Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
            wide.Add(tile, WideTile(tiles.Length + i), tile.SizeDelta);
        }

        var history = moreButtons(c, 1410);
        for (int i = 0; i < history.Count; i++) wide.Add(history[i], new Vector2((i - 1) * 300, -880), history[i].SizeDelta);

        var version = Ui.Label(c, "versionText", "", 34, ScreenStyle.Muted);
        version.WordWrap = false;
        version.Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(800, 60));
        return new OptionPageParts
        {
            Backdrop = backdrop, SoundButton = sound, SoundOn = Icons.SpeakerOn, SoundMute = Icons.SpeakerOff,
            QualityButton = quality, QualityIcons = new[] { QualityHigh, QualityLow }, Version = version,
        };
    }

    private static readonly Lazy<Sprite> qualityHigh = new(() => Icons.Badge("quality-high", "HD", "English", ScreenStyle.Mint, Color.white));
    private static readonly Lazy<Sprite> qualityLow = new(() => Icons.Badge("quality-low", "SD", "English", ScreenStyle.PanelLight, ScreenStyle.Cream));
    private static Sprite QualityHigh => qualityHigh.Value;
    private static Sprite QualityLow => qualityLow.Value;

    /// <summary>Where the <paramref name="i"/>th tile stands in a wide window: two rows of four.</summary>
    private static Vector2 WideTile(int i) => new((i % 4 - 1.5f) * 440, -330 - i / 4 * 270);

    /// <summary>A tile of the option grid (two columns, column -1 in the middle): an icon over its term. Returns the icon.</summary>
    private static Image Tile(Transform card, string name, Sprite icon, string term, Action? onClick, int column, int row)
    {
        var size = new Vector2(400, 250);
        var b = Ui.Button(card, name, Icons.RoundedRect(40), ScreenStyle.PanelLight, onClick);
        b.Place(new Vector2(0.5f, 1f), new Vector2(column switch { 0 => -215, 1 => 215, _ => 0 }, -330 - row * 270), size);
        PageKit.Motion(b);
        var img = Ui.Image(b.Transform, "Icon", icon, Color.white);
        img.RaycastTarget = false;
        img.Place(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(110, 110));
        var label = ScreenStyle.Term(b.Transform, "Text", term, 44, ScreenStyle.Cream, bold: true);
        label.Place(new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(360, 70));
        return img;
    }
}
