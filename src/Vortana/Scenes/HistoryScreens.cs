/*
 * Assembles the history's user interface in two stages. The option and menu buttons are added to
 * pages built elsewhere, and reach the controller through HistoryPages.Instance only when clicked,
 * so they may be created before it exists. Build then creates the canvas and the controller, lets
 * the page builders fill in its fields, and looks up by name the menu button and banner on the
 * game's own canvas. MenuButton must therefore have run before Build for the controller to get
 * that button.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.History;
using Vortana.Menu;

namespace Vortana.Scenes;

/// <summary>
/// Builds the history's controls: the option page's three buttons, the menu's shortcut to a new best's
/// replay, and the pages on a canvas of their own over the game's screens.
/// </summary>
public static partial class HistoryScreens
{
    public const string CanvasName = "HistoryCanvas";
    public const string StatsPage = "StatsPage";
    public const string ReplaysPage = "ReplaysPage";
    public const string AchievementsPage = "AchievementsPage";
    public const string WatchBar = "WatchBar";

    /// <summary>
    /// Read afresh at each click, not captured when a button is made. While there is no instance,
    /// the null-conditional calls make a click do nothing.
    /// </summary>
    private static HistoryPages? Pages => HistoryPages.Instance;

    /// <summary>The row of <c>StatsButton</c>, <c>ReplaysButton</c> and <c>AchievementsButton</c> on the
    /// option page's card, its top <paramref name="top"/> canvas units below the card's top.</summary>
    public static IReadOnlyList<RectTransform> OptionButtons(Transform card, float top)
    {
        var icons = AchievementIcons.Current;
        return new[]
        {
            OptionTile(card, "StatsButton", icons.Get(AchievementIcon.Tiers), "Stats", static () => Pages?.OnStatsButtonClick(), -300, top),
            OptionTile(card, "ReplaysButton", Icons.Play, "Replays", static () => Pages?.OnReplaysButtonClick(), 0, top),
            OptionTile(card, "AchievementsButton", Icons.Trophy, "Achievements", static () => Pages?.OnAchievementsButtonClick(), 300, top),
        };
    }

    /// <summary>
    /// Here x is the offset from the card's centre and top a positive distance downwards, hence the
    /// minus sign. Tiles 280 wide at -300, 0 and 300 leave gaps of 20.
    /// </summary>
    private static RectTransform OptionTile(Transform card, string name, Sprite icon, string term, Action onClick, float x, float top)
    {
        var b = Ui.Button(card, name, Icons.RoundedRect(36), ScreenStyle.PanelLight, onClick);
        b.Place(new Vector2(0.5f, 1f), new Vector2(x, -top), new Vector2(280, 150));
        HistoryStyle.Motion(b);
        var img = HistoryStyle.Shape(b.Transform, "Icon", icon, Color.white);
        img.Place(new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(66, 66));
        var label = ScreenStyle.Term(b.Transform, "Text", term, 36, ScreenStyle.Cream, bold: true);
        label.WordWrap = false;
        label.Place(new Vector2(0.5f, 0f), new Vector2(0, 12), new Vector2(260, 52));
        return b.Rect();
    }

    /// <summary>The menu's <c>ReplayBestButton</c>: shown after a round set a new best, it watches that round.</summary>
    public static void MenuButton(Transform menuPage)
    {
        var b = ScreenStyle.PillButton(menuPage, "ReplayBestButton", "ReplayBest", ScreenStyle.Mint, Color.white,
            static () => Pages?.OnReplayBestClick(), new Vector2(520, 110), Icons.Play);
        b.Place(new Vector2(0.5f, 0f), new Vector2(0, 440), new Vector2(520, 110));
        // Set after Place so that the position now refers to the button's centre: 440 above the
        // page's bottom, spanning 385 to 495.
        b.Rect().Pivot = new Vector2(0.5f, 0.5f);
        HistoryStyle.Motion(b);
        // A page without a WideLayout is accepted; the button then simply keeps its tall position.
        menuPage.SceneObject.GetComponent<WideLayout>()?.Add(b.Rect(), left: false);
        // Starts hidden; Build hands this object to the controller as bestButton.
        b.SceneObject.SetActive(false);
    }

    /// <summary>The pages' canvas and their controller.</summary>
    public static HistoryPages Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(CanvasName, sortOrder: 30);
        var root = canvas.Transform;
        HistoryPages pages;
        using (engine.BeginBuild())
        {
            // The controller must come first: the builders write into its fields and bind its
            // methods as click handlers. The assignments below all happen inside the build scope,
            // which closes before the controller is returned.
            pages = canvas.SceneObject.AddComponent<HistoryPages>();
            pages.statsPage = BuildStats(root, pages);
            pages.replaysPage = BuildReplays(root, pages);
            pages.achievementsPage = BuildAchievements(root, pages);
            pages.watchBar = BuildWatchBar(root, pages);
            pages.toast = BuildToast(root);
            var screens = SceneObject.Find(GameARScreens.CanvasName)?.Transform;
            // The path must match the name given in MenuButton. If the canvas, page or button is
            // not found, bestButton is null and the build goes on; a missing banner likewise
            // leaves bannerId unset.
            pages.bestButton = screens?.Find(GameARScreens.MenuPage + "/ReplayBestButton")?.SceneObject;
            var banner = screens?.Find(GameARScreens.GamePage + "/" + GameARScreens.BannerName);
            if (banner != null) pages.bannerId = BannerId(banner);
        }
        return pages;
    }

    /// <summary>The replay's id on the round picture's banner, under its score.</summary>
    private static Label BannerId(Transform banner)
    {
        // Made a sibling of the banner and not its child, so it does not inherit the banner's
        // movement or fade. The component added below gets the banner's rect and both canvas
        // groups for that.
        var id = HistoryStyle.Value(banner.Parent!, "ReplayId", 40, ScreenStyle.Cream, TextAlign.Center, bold: true);
        ScreenStyle.Shadowed(id, 4);
        var b = banner.SceneObject.GetComponent<RectTransform>()!;
        // Takes the banner's current anchored position and goes 118 lower: a banner at (0, 300)
        // would put the id at (0, 182). This holds only if the banner is anchored at its parent's
        // centre too, as anchored positions are relative to the anchor.
        id.Place(new Vector2(0.5f, 0.5f), b.AnchoredPosition - new Vector2(0, 118), new Vector2(640, 52));
        var follow = id.SceneObject.AddComponent<BannerId>();
        follow.banner = b;
        follow.bannerGroup = banner.SceneObject.GetComponent<CanvasGroup>();
        follow.group = id.SceneObject.AddComponent<CanvasGroup>();
        // Invisible until something raises the alpha, so an empty or outdated id does not show.
        follow.group.Alpha = 0f;
        return id;
    }

    /// <summary>
    /// Builds the strip announcing an earned achievement. The heading is fixed, while the icon has
    /// no sprite and the name no text until the toast component sets them. The strip and its shapes
    /// are not raycast targets, so they do not block taps on what lies beneath.
    /// </summary>
    private static HistoryToast BuildToast(Transform root)
    {
        var strip = ScreenStyle.Card(root, "AchievementToast", new Vector2(860, 150), ScreenStyle.Panel);
        strip.Place(new Vector2(0.5f, 1f), new Vector2(0, -300), new Vector2(860, 150));
        strip.RaycastTarget = false;
        var toast = strip.SceneObject.AddComponent<HistoryToast>();
        var badge = HistoryStyle.Shape(strip.Transform, "Badge", Icons.Circle, ScreenStyle.Gold);
        badge.Place(new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(110, 110));
        var icon = HistoryStyle.Shape(badge.Transform, "Icon", null, ScreenStyle.Ink);
        icon.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72));
        var head = ScreenStyle.Term(strip.Transform, "Heading", "AchievementEarned", 32, ScreenStyle.Gold, bold: true);
        head.Alignment = TextAlign.Left;
        head.WordWrap = false;
        head.Place(new Vector2(0f, 1f), new Vector2(160, -18), new Vector2(660, 48));
        var name = HistoryStyle.Value(strip.Transform, "Name", 46, ScreenStyle.Cream, TextAlign.Left);
        name.Place(new Vector2(0f, 0f), new Vector2(160, 18), new Vector2(660, 64));
        toast.icon = icon;
        toast.title = name;
        return toast;
    }
}
