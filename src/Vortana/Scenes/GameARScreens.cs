using Vortana.Common;
using Vortana.Gift;
using Vortana.Hud;
using Vortana.Menu;
using Vortana.Offers;
using Vortana.Round;
using Vortana.Skins;

namespace Vortana.Scenes;

/// <summary>
/// The screens of the game scene on one canvas driven by the screen animator: the opening, the menu, the
/// round's HUD, the option page, the skin, share and gift pages, the coin bar over them and the mask of the
/// skip. Builds the main screen controller with every reference it needs.
/// </summary>
public static partial class GameARScreens
{
    public const string CanvasName = "Screens";
    public const string OpeningPage = OpeningPageBuilder.PageName;
    public const string MenuPage = MenuPageBuilder.PageName;
    public const string GamePage = HudPageBuilder.PageName;
    public const string OptionPage = OptionPageBuilder.PageName;
    public const string SkinPage = ShopPageBuilder.PageName;
    public const string SharePage = SharePageBuilder.PageName;
    public const string GiftPage = GiftPageBuilder.PageName;
    public const string TopBar = CoinBarBuilder.PageName;
    public const string BannerName = OffersPageBuilder.BannerName;
    public const string ConeLayer = ConeLayerBuilder.LayerName;
    public const string SkipClip = "All_SkipOpening";

    /// <summary>Every page the screen states show or hide.</summary>
    public static IReadOnlyList<string> Pages { get; } = Array.AsReadOnly(new string[] { OpeningPage, MenuPage, GamePage, OptionPage, SkinPage, SharePage, GiftPage, TopBar });

    /// <summary>The screens' canvas with its pages and the controller on it.</summary>
    public static RoundScreenParts Build(GameEngine engine, Camera mainCam, Camera blurCam)
    {
        var canvas = Ui.Canvas(CanvasName, sortOrder: 10);
        // Cream, not gold: the shop marks the chosen skin in gold already, and gold buttons are common.
        UiFocus.Of(engine).RingColor = ScreenStyle.Cream;
        var root = canvas.Transform;
        var ui = canvas.SceneObject.AddComponent<UI_MainController>();
        ui.mainCam = mainCam;
        ui.postProcessCamera = mainCam;
        ui.blurCamera = blurCam.SceneObject;

        var animator = canvas.SceneObject.AddComponent<Animator>();
        animator.Controller = ScreenController();
        ui.ui_ani = animator;
        var clips = canvas.SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(SkipOpeningClip());
        ui.All_Animation = clips;

        var hud = HudPageBuilder.Build(root, GameController.lifeCount, ui.OnHammerBtnClick);
        ui.Wire(hud);
        var feedback = FeedbackBuilder.Build(root.Find(GamePage)!, hud.HoldHint);
        var menu = MenuPageBuilder.Build(root, ui);
        HistoryScreens.MenuButton(menu.Page);
        ui.Wire(menu);
        var shop = ShopPageBuilder.Build(root, ui, ui.OnMenuBtnClick, ui.mainCam);
        shop.FocusHint.SceneObject.AddComponent<BreatheMotion>();
        ui.Wire(shop);
        ui.Wire(OptionPageBuilder.Build(engine, root, ui, BlurPicture(ui), HistoryScreens.OptionButtons));
        ui.Wire(GiftPageBuilder.Build(root, BlurPicture(ui), ui.OnGiftAdsButtonClick, ui.OnGiftRecieveButtonClick));
        ui.Wire(SharePageBuilder.Build(root, ui.OnShareBtnClick, ui.OnShareCloseBtnClick));
        ui.Wire(CoinBarBuilder.Build(root));
        ui.Wire(OpeningPageBuilder.Build(root, ui));
        var gamePage = root.Find(GamePage) ?? throw new InvalidOperationException("the screens have no round page");
        var menuPage = root.Find(MenuPage) ?? throw new InvalidOperationException("the screens have no menu");
        var offers = OffersPageBuilder.Build(gamePage, menuPage, MenuPageBuilder.LastBarTop, hud.TopScore.textComponent);
        menuPage.SceneObject.GetComponent<WideLayout>()?.Add(offers.DoubleRewardHolder, left: true);
        ui.Wire(offers);
        var giftButton = GiftButtonBuilder.Dress(menu.Page);
        giftButton?.glow?.AddComponent<BreatheMotion>();
        BindRowANewSkin(root, ui);
        ui.Wire(ConeLayerBuilder.Build(root, TopBar));

        // Over everything: the mask the skip fades through.
        var mask = Ui.Image(root, "Mask", null, Color.black.WithAlpha(0f));
        mask.Fill();
        mask.RaycastTarget = false;
        ui.MaskImg = mask;

        // Every page is left on, so that everything on them is created with the scene (the language button
        // restores the stored language); the screen animator's first pose hides all but the opening.
        EnsureCallbackObject();
        engine.Snapshot.Add(new ScreensSnapshotSection());
        engine.Snapshot.Add(new SkinsSnapshotSection());
        engine.Snapshot.Add(new GiftSnapshotSection());
        return new RoundScreenParts
        {
            Main = ui, ScoreText = hud.Score, TopScoreText = hud.TopScore, LifeBar = hud.Lives, HoldHint = hud.HoldHint,
            BestMarker = hud.TopScore.SceneObject.Transform.Parent!.SceneObject, BestLabel = hud.TopScore.textComponent,
            Continue = offers.Continue, DoubleReward = offers.DoubleReward, Banner = offers.Banner, BannerClip = offers.BannerClip,
            CoinBar = root.Find(TopBar + "/Coins")!.SceneObject,
            Feedback = feedback,
        };
    }

    // The plugin's answers (the camera permission of AR mode) arrive at this object.
    private static void EnsureCallbackObject()
    {
        if (SceneObject.Find(Native.VK_APICallback.ObjectName) != null) return;
        new SceneObject(Native.VK_APICallback.ObjectName).AddComponent<Native.VK_APICallback>();
    }

    /// <summary>The blur camera's picture of the game view, which backdrops show behind their pages.</summary>
    private static Texture? BlurPicture(UI_MainController ui) => ui.blurCamera?.GetComponent<Camera>()?.TargetTexture;
}
