using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using Vortana.AR;
using Vortana.Common;
using Vortana.Languages;
using Vortana.Native;
using Vortana.Records;
using Vortana.Round;
using Vortana.Skins;

namespace Vortana.Menu;

/// <summary>
/// The one controller of the game scene's screens: the screen state (the screen animator's "UIState"), every
/// menu button, the back key, the coin, hammer and score labels, the no-hammer hint, the blurred backdrop of
/// the option and gift pages, the two-press exit, the rate-us dialog, AR entry and picture quality.
/// </summary>
public sealed partial class UI_MainController : Component, IRoundScreens, IShopHost
{
    /// <summary>The animator parameter that holds the screen state.</summary>
    public const string UIStateParameter = "UIState";

    /// <summary>The controller of the current scene, set when it is created.</summary>
    /// <summary>The controller of the running engine's scene.</summary>
    public static UI_MainController? Instance
    {
        get => GameEngine.Current?.Instances.Get<UI_MainController>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    /// <summary>The screen animator; its integer "UIState" is the screen state.</summary>
    public Animator? ui_ani;
    /// <summary>True after the first press of the skip button.</summary>
    public bool SkipOpeningSwitch;
    /// <summary>The skip button; it holds the skip tip label.</summary>
    public SceneObject? SkipOpeningBtn;
    /// <summary>The skip tip ("- Skip -"), faded in on the first press.</summary>
    public Graphic? skipTipText;
    /// <summary>Plays the clip "All_SkipOpening".</summary>
    public ClipPlayer? All_Animation;
    /// <summary>Full-screen mask faded to opaque when the opening is skipped.</summary>
    public Image? MaskImg;
    /// <summary>The coin label's colour, recorded when the controller is created.</summary>
    public Color originalCurrencyTextColor = Color.white;

    /// <summary>True for 2 s after the first back press in the menu.</summary>
    public bool checkExit;
    /// <summary>The continue offer's page.</summary>
    public SceneObject? countineCheckPage;
    /// <summary>Spin of the gift's cone burst centre, degrees per second.</summary>
    public Vector3 popConeCenterRotateVector;
    public RectTransform? GiftBtnRect;
    public RectTransform? SkinBtnRect;
    /// <summary>Shows the running platform and the version.</summary>
    public Label? versionText;
    /// <summary>Set by the answer to a permission request, cleared before one.</summary>
    public bool checkPermissionFinish;
    /// <summary>Hammer count in the round.</summary>
    public JuicyTextMeshPro? HammerText;
    /// <summary>The hammer button of the round.</summary>
    public Button? hammerBtn;
    /// <summary>The hint shown when no hammer is left.</summary>
    public RectTransform? buyTip;
    public CanvasGroup? buyTipCanvasGroup;
    /// <summary>The term of the hint's text: why the hammer did nothing.</summary>
    public LocalizedLabel? buyTipText;
    /// <summary>The hint's text when no hammer is left.</summary>
    public const string BuyHammerTipTerm = "BuyHammerTip";
    /// <summary>The hint's running show-and-hide, if any.</summary>
    public TweenHandle? buyTipSequence;
    /// <summary>Shows the screenshot on the share screen.</summary>
    public RawImage? screenShopPanel;
    public Image? soundBtnImg;
    public Sprite? soundOnIcon;
    public Sprite? soundMuteIcon;
    /// <summary>The menu's large score (the best).</summary>
    public JuicyTextMeshPro? menuBigScore;
    /// <summary>The menu's small score (the last round).</summary>
    public JuicyTextMeshPro? menuSmallScore;
    /// <summary>Holder of the menu's small score.</summary>
    public SceneObject? menuSmallScoreBar;
    /// <summary>The coin balance, shown in every state.</summary>
    public JuicyTextMeshPro? currencyText;
    /// <summary>The images that show the blurred snapshot.</summary>
    public RawImage[] blurIMG = Array.Empty<RawImage>();
    /// <summary>Renders the blurred snapshot behind the option and gift pages.</summary>
    public SceneObject? blurCamera;
    /// <summary>The HUD's row of lives.</summary>
    public SceneObject? lifeBar;
    /// <summary>Where the gift's cone bursts start.</summary>
    public Transform? popConeCenter;
    /// <summary>The game camera the menu and skin pages raise and lower.</summary>
    public Camera? mainCam;

    private Animator Screen => ui_ani ?? throw new InvalidOperationException("the main screen has no screen animator");

    /// <summary>The value of "UIState".</summary>
    public int UIStateValue => Screen.GetInteger(UIStateParameter);

    /// <summary>The screen state as the member of <see cref="UIState"/>.</summary>
    public UIState CurrentUIState => (UIState)UIStateValue;

    public RawImage[] BlurIMG => blurIMG;

    /// <summary>The name of the screen animator's current state on its first layer.</summary>
    public string AnimatorStateName => Screen.CurrentStateName(0);

    private void SetUIState(UIState state)
    {
        var screen = Screen;
        screen.SetInteger(UIStateParameter, (int)state);
        // The page of the new state comes on in this frame, so the labels on it can start counting at once.
        // Not while the scene is being created: the pages stay on until everything on them exists.
        if (sceneReady) screen.Step(0f);
    }

    private bool sceneReady;

    /// <summary>AR mode as far as the screens see it.</summary>
    private static void SlotFollows(RectTransform? button)
    {
        var slot = button?.Transform.Parent?.Find(button.SceneObject.Name + "Slot")?.SceneObject.GetComponent<RectTransform>();
        if (slot != null && button != null) slot.Pivot = button.Pivot;
    }

    private static IArEntry ARManager => GameEngine.Current?.GetService<IArEntry>() ?? NoArEntry.Instance;

    protected override void Awake()
    {
        Instance = this;
        SetUIState(UIState.Opening);
        SettingManager.RefreshMuteFunction();
        RefreshSoundBtnIcon();
        SetCurrencyText(GameDataManager.Currency, false);
        var coinLabel = currencyText?.GetComponent<Label>();
        if (coinLabel != null) originalCurrencyTextColor = coinLabel.Color;
        VK_LocalNotificationController.smallIcon = "ic_stat_vortana_default";
        // Screens taller than 2:1 shift the skin and gift buttons by their pivots.
        var screen = Camera.ScreenSize;
        if (screen.Y / screen.X > 2.0f)
        {
            if (SkinBtnRect != null) SkinBtnRect.Pivot = new Vector2(0.8f, SkinBtnRect.Pivot.Y);
            if (GiftBtnRect != null) GiftBtnRect.Pivot = new Vector2(0.2f, GiftBtnRect.Pivot.Y);
            // The places the bottom row keeps move with their buttons.
            SlotFollows(SkinBtnRect);
            SlotFollows(GiftBtnRect);
        }
        Log.Info("Device model: " + DeviceModel());
    }

    protected override void OnEnable() => VK_APICallback.PermissionAnswered += OnPermissionAnswered;

    protected override void OnDisable() => VK_APICallback.PermissionAnswered -= OnPermissionAnswered;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        sceneReady = true;
        StartQuality();
        if (versionText != null) versionText.Text = Application.platform + "-" + Application.version;
    }

    protected override void Update()
    {
        if (popConeCenter != null)
            popConeCenter.LocalRotation *= MathUtil.Euler(popConeCenterRotateVector * Time.deltaTime);
        if (GameEngine.Input.BackPressed) OnBackKey();
    }

    private static string DeviceModel() =>
        Application.isHeadless ? "headless" : RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;

    private void OnPermissionAnswered(string permission) => checkPermissionFinish = true;

    /// <summary>Back to the menu from the option and skin pages; the camera returns to its height.</summary>
    public void OnMenuBtnClick()
    {
        skinUIView?.Reset2LastAvailableSkin();
        SetUIState(UIState.Menu);
        TweenCameraHeight(0f);
    }

    /// <summary>Opens the skin shop; the camera drops a little to show the tower under the shop.</summary>
    public void OnSkinBtnClick()
    {
        SetUIState(UIState.Skin);
        TweenCameraHeight(-0.3f);
    }

    private void TweenCameraHeight(float height)
    {
        if (mainCam == null) return;
        mainCam.Transform.TweenLocalMoveY(height, 0.75f).SetEase(Ease.InOutSine);
    }

    public void OnSettingBtnClick()
    {
        StartRoutine(BlurGraber());
        SetUIState(UIState.Option);
    }

    /// <summary>Back to the menu at the end of a round, with the round's scores on it.</summary>
    public void OnGameOver()
    {
        SetUIState(UIState.Menu);
        // The round loop refreshes the menu's scores only when it starts; without this the menu would
        // never show the round just played. The counts run on the menu's labels, so they wait for the page.
        StopRoutine(menuScoreRefresh);
        menuRefreshBody ??= new RoutineBody(RefreshMenuScoreViewWhenShown);
        menuScoreRefresh = StartRoutine(menuRefreshBody.Next(), menuScoreRefresh);
    }

    private Routine? menuScoreRefresh;
    private RoutineBody? menuRefreshBody;
    private WaitUntil? menuShown;

    private IEnumerator RefreshMenuScoreViewWhenShown(RoutineBody run)
    {
        while (true)
        {
            run.Begin();
            if (menuBigScore != null) yield return menuShown ??= new WaitUntil(() => menuBigScore.SceneObject.ActiveInHierarchy);
            RefreshMenuScoreView();
            yield return run.End();
        }
    }

    /// <summary>To the share screen, before the round waits on it.</summary>
    public void OnGameShare() => SetUIState(UIState.Share);

    public void OnSoundBtnClick()
    {
        SettingManager.SwitchMute();
        RefreshSoundBtnIcon();
        Log.Info("OnSoundBtnClick");
    }

    /// <summary>Shows the platform's leaderboard, signing in first when needed; a failed sign-in shows nothing.</summary>
    public void OnLeaderBtnClick()
    {
        if (Social.IsAuthenticated) Social.ShowLeaderboardUI();
        else Social.Authenticate(static ok => { if (ok) Social.ShowLeaderboardUI(); });
        Log.Info("OnLeaderBtnClick");
    }

    public void OnRateBtnClick()
    {
        Log.Info("OnRateBtnClick");
        ShowRateUsPopUp();
    }

    /// <summary>Opens the game's social page in the browser.</summary>
    public void OnFBBtnClick() => Application.OpenURL(ServiceConfig.Current.socialPageUrl);

    public void OnARResetBtnClick()
    {
        if (ARManager.isCanReset) ARManager.AROn();
    }

    /// <summary>Hides <paramref name="go"/> (the AR pages' blocking notes).</summary>
    public void OnARBlockClick(SceneObject go) => go.SetActive(false);

    public void SetLifeBarActive(bool isActive) => lifeBar?.SetActive(isActive);

    /// <summary>Prepares the round's view (camera, tower, hint).</summary>
    public void GameViewInit() => Game.ViewInit();

    /// <summary>Shows the sound button's icon for the mute record.</summary>
    public void RefreshSoundBtnIcon()
    {
        if (soundBtnImg != null) soundBtnImg.Sprite = SettingManager.isMute ? soundMuteIcon : soundOnIcon;
    }

    public void SwitchHammerBtn(bool on) => hammerBtn?.SceneObject.SetActive(on);

    /// <summary>The share screen shows <paramref name="texture"/>.</summary>
    public void SetScreenShotTexture(Texture texture)
    {
        if (screenShopPanel == null) return;
        screenShopPanel.Texture = texture;
        screenShopPanel.Color = Color.white;
    }

    /// <summary>Shows the no-hammer hint for 3 s; a hint already showing starts over from where it stands.</summary>
    public void HammerHint() => HammerHint(BuyHammerTipTerm);

    /// <summary>The hint with the text of <paramref name="term"/>: why a press of the hammer did nothing.</summary>
    public void HammerHint(string term)
    {
        if (buyTipText != null && buyTipText.Term != term) buyTipText.Term = term;
        Log.Info("HammerHint");
        buyTipSequence?.Kill();
        if (buyTipCanvasGroup == null) return;
        var group = buyTipCanvasGroup;
        var seq = Tweens.Sequence();
        seq.Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.2f, group))
            .AppendInterval(3f)
            .Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.2f, group));
        seq.OnStart(() => { if (buyTip != null) buyTip.Transform.LocalScale = Vector3.One; })
            .OnComplete(() => buyTipSequence = null);
        buyTipSequence = seq.Handle;
    }

    /// <summary>The rate-us dialog; it restarts the wait before the game offers it again.</summary>
    void IRoundScreens.ShowRateUsPopUp() => ShowRateUsPopUp();

    public static void ShowRateUsPopUp()
    {
        string message = Term("RateTitle").Replace("{Game Title}", Application.productName);
        // The buttons say what each does: rate, ask again later, never ask.
        VK_APIController.ShowRateUsDialog(message, Term("NoThanks"), Term("RateNow"), Term("Later"), ServiceConfig.Current.SKU);
        GameDataManager.RefreshRateUsCD();
    }

    /// <summary>A still blurred snapshot of the scene for the option and gift pages: the blur camera renders
    /// one frame into the backdrop and is switched off again.</summary>
    public IEnumerator BlurGraber()
    {
        if (blurCamera == null) yield break;
        blurCamera.SetActive(true);
        var cam = blurCamera.GetComponent<Camera>();
        if (cam != null && mainCam != null)
        {
            cam.BackgroundColor = mainCam.BackgroundColor.WithAlpha(1f);
            // The zoom changes the game camera's size; the still must frame the same view.
            cam.OrthographicSize = mainCam.OrthographicSize;
        }
        float h = cam?.Rect.Height ?? 1f;
        for (int i = 0; i < blurIMG.Length; i++) blurIMG[i].UvRect = new RectF(0, 1 - h, 1, h);
        yield return WaitEndOfFrame.Instance;
        blurCamera.SetActive(false);
    }

    private static string Term(string key) => Terms.Get(key);
}
