using System.Numerics;
using Vortana.Ads;
using Vortana.Common;
using Vortana.Hud;
using Vortana.Native;
using Vortana.Offers;
using Vortana.Records;
using Vortana.Settings;
using Vortana.Sharing;
using Vortana.Sounds;

namespace Vortana.Round;

/// <summary>
/// The hub of the game scene: owns the state of the round (score, lives, the tower and the tuning of the
/// next turn) and runs the round loop, which is started when the scene starts and never ends. Fields are
/// set by the scene; the tuning values have defaults the scene may override.
/// </summary>
public sealed partial class GameController : Component, IShotStage, IRoundPlayStyle
{
    /// <summary>The controller of the scene, set when it is created.</summary>
    /// <summary>The controller of the running engine's scene.</summary>
    public static GameController? Instance
    {
        get => GameEngine.Current?.Instances.Get<GameController>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    /// <summary>The main screen (the menu, the share screen and the round's labels).</summary>
    public IRoundScreens? ui_mainController;
    /// <summary>The words and flashes that answer each released piece; none in a scene without them.</summary>
    public IOutcomeFeedback? outcomeFeedback;
    /// <summary>Pool of tower pieces.</summary>
    public ObjectPool? cylinderPool;
    /// <summary>Pool of hammer strike effects.</summary>
    public ObjectPool? hammerEffectPool;
    public ObjectPool? plusOnePool;
    public ObjectPool? plusThreePool;
    public ObjectPool? plusLifePool;
    /// <summary>Carries the game camera; the camera follow moves it.</summary>
    public Transform? cameraRoot;
    /// <summary>The object named "Base": parent of every tower piece.</summary>
    public Transform? baseObject;
    /// <summary>World height of <see cref="cameraRoot"/> when the scene started.</summary>
    public float CameraInitY;
    /// <summary>World height of the controller's own node, taken by <see cref="ViewInit"/>.</summary>
    public float spawnInitHeight;
    /// <summary>In AR mode the failure's debris takes the scene's size × ARScaleFix × this; a scene whose
    /// effect sizes are in the tower's own units sets 1.</summary>
    public float failedRockARScale = 50f;
    /// <summary>Height scale of every tower piece.</summary>
    public const float height = 0.1f;
    /// <summary>Height of the tower above the base piece: 0.2 per placed piece.</summary>
    public float totalHeight;
    /// <summary>The base piece of the tower (named "1st").</summary>
    public CylinderController? firstCylinder;
    /// <summary>The player has started the round.</summary>
    public bool isUIStart;
    /// <summary>The round is prepared and waits for the start control; false while one is played or its end
    /// is being shown and the next prepared (a start then would be lost).</summary>
    public bool isReadyToStart;
    public Transform? firstTransform;
    /// <summary>The round is in play.</summary>
    public bool isGaming = true;
    public const int lifeCount = 3;
    public int score;
    public int life;
    public JuicyTextMeshPro? scoreText;
    public JuicyTextMeshPro? topScoreText;
    public LifeBarView? lifeBarView;
    public AudioClip? gameStartSfx;
    public AudioClip? gameOverSfx;
    public AudioClip? highScoreGameOverSfx;
    public AudioClip? plusOneSfx;
    public AudioClip? plusLifeSfx;
    public AudioClip? plusThreeSfx;
    public AudioClip? noSfx;
    /// <summary>The continue offer.</summary>
    public IContinueOffer continueCheck = new DecliningContinueOffer();
    /// <summary>The last ended round set a new best score.</summary>
    public bool isTopScore { get; private set; }
    /// <summary>The hold hint, shown before the first turn of a round.</summary>
    public SceneObject? inputText;
    /// <summary>Rounds without a continue between two pauses behind the overlay.</summary>
    public const int adCD_MAX = 2;
    /// <summary>Rounds ended without a continue since the last pause; <see cref="GameInit"/> leaves it.</summary>
    public int adCD;
    /// <summary>The running turn has been released and judged.</summary>
    public bool inputFinish;
    /// <summary>A hammer strike is under way.</summary>
    public bool isUsingHammer;
    /// <summary>Pieces placed in this round that stand as objects, bottom first (the base piece is not among
    /// them): all of them, up to <see cref="StandingPieces"/>; the lower ones of a taller tower are in
    /// <see cref="trunk"/> (<see cref="PieceCount"/> and <see cref="PieceWidth"/> see the whole tower).</summary>
    public readonly List<CylinderController> cylinders = new();
    /// <summary>Seconds of the widening after a continue.</summary>
    public float growAllPreviousCylinderDuration = 1f;
    /// <summary>Progress curve of the widening.</summary>
    public AnimationCurve growAllPreviousCylinderEase = new();
    public AudioClip? growAllPreviousCylinderSFX;
    /// <summary>Switched on once, at the end of a round that beat a best above 0.</summary>
    public SceneObject? highScoreFX;
    /// <summary>The continue offer has been taken in this round.</summary>
    public bool isContinue;
    /// <summary>The top placed piece, or the base piece.</summary>
    public CylinderController? lastCylinder;
    /// <summary>The piece of the current turn.</summary>
    public CylinderController? currentCylinder;
    public const float maxWidth = 1.4f;
    public const float firstWidth = 1.0f;
    /// <summary>Base growth time, seconds.</summary>
    public float growDuration = 2f;
    /// <summary>Growth time of the next turn.</summary>
    public float m_growDuration = 2f;
    /// <summary>Base snap ratio.</summary>
    public float snapRatio = 0.01f;
    /// <summary>Snap ratio of the next turn.</summary>
    public float m_SnapRatio = 0.01f;
    public ParticleEffect? perfectVFX;
    public ParticleEffect? okVFX;
    public ParticleEffect? failedVFX;
    /// <summary>The debris of <see cref="failedVFX"/>: its first particle effect child, found on the first failure.</summary>
    private ParticleEffect? failedRock;
    private MinMaxFloat oriFailedRockSize;
    private ParticleMain? ma;
    public ParticleEffect? inputFaildEffect;
    /// <summary>The growing tone of a turn.</summary>
    public AudioSource? inputAudioSource;
    /// <summary>Base minimum hold time, seconds.</summary>
    public float everyInputWaitTime = 0.5f;
    /// <summary>Minimum hold time of the next turn.</summary>
    public float mEveryInputWaitTime;
    private bool isTriggerdHighScoreFX;
    public AudioClip? inputFaildSoundFX;
    /// <summary>Follows the growing piece.</summary>
    public ParticleEffect? growParticles;
    public const int lastGamesReferencesCount = 5;
    // Room for the one added before the oldest is dropped, so a round's end never grows the list.
    /// <summary>Scores of the latest ended rounds, oldest first; kept in memory only.</summary>
    public readonly List<int> lastGamesScores = new(lastGamesReferencesCount + 1);
    public Camera? mainCam;
    public Camera? uiCam;
    public Camera? blurCam;
    public Camera? arUICam;
    public Camera? arCam;
    public SceneZoomer? sceneZoomer;
    /// <summary>The share screen has been closed.</summary>
    public bool sharePanelFinish;
    private readonly WaitSeconds halfSecond = new(0.5f);
    /// <summary>The double-reward offer.</summary>
    public IDoubleRewardOffer doubleMoneyCheck = new DecliningDoubleRewardOffer();
    /// <summary>File name of the screenshot.</summary>
    public static readonly string ScreenshotName = "VazerIz.png";
    /// <summary>The share's subject and message: a term of the translation table, looked up in the player's
    /// language when shared ("{score}" and "{Game Title}" put in); a text that is no term is sent as it is.</summary>
    public string ShareText = ShareTextTerm;
    /// <summary>The term of the share's text.</summary>
    public const string ShareTextTerm = "ShareText";
    /// <summary>In-game best-score markers, moved aside for the picture and back by <see cref="GameInit"/>.</summary>
    public SceneObject[] HighScoreInGame = Array.Empty<SceneObject>();
    /// <summary>The markers' labels.</summary>
    public Label[] HighScoreInGameText = Array.Empty<Label>();
    /// <summary>Size of the last picture, pixels.</summary>
    public int resWidth, resHeight;
    /// <summary>Offset of the hammer effect beyond the piece's edge.</summary>
    public float hammerWidthFix = 0.1f;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052", Justification = "The hammer's strike waits on it; the game names it as part of the controller.")]
    private readonly WaitSeconds hammerEffectDelay = new(0.83f);
    /// <summary>Camera follow factor per 1/60 s.</summary>
    public const float lerpParam = 0.8f;
    /// <summary>Depth of the game camera in the game-over view.</summary>
    public float cameraOriginalDepth = -10f;
    /// <summary>Tilt used to frame the game-over view, degrees.</summary>
    public float cameraOriginalAngle = 15f;
    /// <summary>Radius used to frame the game-over view.</summary>
    public float cylinderOriginalR = 1f;
    /// <summary>The background meteor stream.</summary>
    public ParticleEffect? meteorParticles;
    /// <summary>Seconds a floating label rises.</summary>
    public const float floatTextDuration = 1.0f;

    private readonly WaitSeconds oneSecond = new(1f);

    /// <summary>The score of the last ended round, or 0 before the first one ended.</summary>
    public static int LastScore
    {
        get
        {
            var list = Instance?.lastGamesScores;
            return list == null || list.Count == 0 ? 0 : list[^1];
        }
    }

    /// <summary>The round loop, once started.</summary>
    public Routine? RoundLoop { get; private set; }

    private IRoundScreens Screens => ui_mainController ?? throw new InvalidOperationException("the game scene has no main screen");
    private static IArState Ar => RoundSeams.Ar;

    protected override void OnDestroy() => GameEngine.RemoveService<IRoundPlayStyle>(this);

    protected override void Awake()
    {
        VK_APIController.RequestIDFA(OnIDFAComplete);
        firstTransform = Require(firstCylinder, nameof(firstCylinder)).Transform;
        Instance = this;
        GameEngine.SetService<IRoundPlayStyle>(this);
        _ = FloatingLabels;
        GameAds.Setup();
    }

    private static void OnIDFAComplete(VK_APIController.ATTrackingManagerAuthorizationStatus status) { }

    protected override void Start()
    {
        CameraInitY = Require(cameraRoot, nameof(cameraRoot)).Position.Y;
        baseObject = (SceneObject.Find("Base") ?? throw new InvalidOperationException("the game scene has no object named \"Base\"")).Transform;
        RoundLoop = StartRoutine(GameStateCoroutine());
    }

    protected override void Update()
    {
        MoveCamera();
        FrameView();
    }

    private static T Require<T>(T? value, string name) where T : class =>
        value ?? throw new InvalidOperationException($"the game scene did not set {name}");

    /// <summary>Prepares a round; the pieces of the last round stay until <see cref="ViewInit"/>.</summary>
    public void GameInit()
    {
        firstCylinder!.SetWidth(1f);
        isGaming = true;
        lastCylinder = currentCylinder = firstCylinder;
        isUIStart = false;
        SetScore(0);
        life = lifeCount;
        isContinue = false;
        isTriggerdHighScoreFX = false;
        highScoreFX?.SetActive(false);
        outcomeFeedback?.RoundStart();
        Inputer.Reset();
        PlayedWithTaps = false;
        sharePanelFinish = false;
        mEveryInputWaitTime = everyInputWaitTime;
        m_SnapRatio = snapRatio;
        m_growDuration = growDuration;
        Screens.UpdateGameHammerText();
        cylinders.Clear();
        trunk?.Forget();
        RandomMeteorRotation();
        Screens.SwitchHammerBtn(true);
        for (int i = 0; i < HighScoreInGame.Length; i++)
        {
            var rect = HighScoreInGame[i].GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition = new Vector2(0f, rect.AnchoredPosition.Y);
        }
    }

    public void SetScore(int value)
    {
        int d = Math.Abs(score - value);
        score = value;
        var label = scoreText!;
        if (value == 0) label.SetTextInstant("");
        else if (d < 2) label.SetTextAnimation(Digits(value));
        else label.SetNumberAnimation(value, d * 0.1f, "", 0f);
    }

    public void AddScore(int amount) => SetScore(score + amount);

    /// <summary>The new-best celebration, once a round: at its end, for a score that beat a best above 0 (a
    /// first round beats nothing, and a tie is no new best).</summary>
    private void CelebrateNewBest()
    {
        if (isTriggerdHighScoreFX) return;
        isTriggerdHighScoreFX = true;
        highScoreFX?.SetActive(true);
    }

    /// <summary>The new-best celebration has come on in this round.</summary>
    public bool IsCelebrating => isTriggerdHighScoreFX;

    /// <summary>Shows the stored best score (not the argument), or nothing when the argument is 0.</summary>
    public void SetTopScoreText(int score)
    {
        if (score == 0) topScoreText!.SetTextInstant("");
        else topScoreText!.SetTextInstant(Digits(GameDataManager.TopScore));
    }

    /// <summary>Sets <see cref="isContinue"/> to the player's answer to the continue offer.</summary>
    public void OnReviveCheckEnd(bool isContinue) => this.isContinue = isContinue;

    private static string Digits(int v) => NumberText.Of(v);

    private static void Play(AudioClip? clip) => AudioManager.PlaySFX(clip, AudioOutput.Sfx);
}
