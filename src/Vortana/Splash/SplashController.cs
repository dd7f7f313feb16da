using System.Collections;
using Vortana.Hud;

namespace Vortana.Splash;

/// <summary>
/// The splash scene: loads the game scene in the background under the blocking overlay, letting the shown
/// percentage rise at most <see cref="oncePercentMax"/> points per <see cref="checkInterval"/>, then plays
/// the logo, fades to black and lets the loaded game scene take over.
/// </summary>
public sealed class SplashController : Component
{
    /// <summary>The scene loaded behind the splash.</summary>
    public const string GameSceneName = "GameAR";

    /// <summary>Smoothed loading percentage, 0..100 (what the bar shows).</summary>
    public float currentPercent;
    /// <summary>Target percentage, 0..100, raised by each progress tick.</summary>
    public float newPercent;
    /// <summary>Smoothing weight, 0..1, restarted by each progress tick.</summary>
    public float timer;
    /// <summary>The background load of the game scene.</summary>
    public SceneLoad? async;
    /// <summary>Set when the splash has finished; releases the loaded scene.</summary>
    public bool AllowSceneActivation;
    public float checkInterval = 0.5f;
    /// <summary>Largest rise of <see cref="newPercent"/> per tick, in percentage points.</summary>
    public float oncePercentMax = 10f;
    public SceneObject? logoObject;
    public Image? blackScreen;
    public Animator? logoAnimation;
    public LogoAnimationStateBehaviour? logoAnimationStateBehaviour;

    /// <summary>The overlay's bar and percentage label, which show <see cref="currentPercent"/>.</summary>
    public Image? progressBar;
    public Label? percentText;

    private Routine? progressTick;
    private WaitSeconds? interval;
    private int shownPercent = -1;

    public static SplashController? Instance
    {
        get => GameEngine.Current?.Instances.Get<SplashController>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        GameEngine.Instances.Clear(this);
        GameEngine.Instances.Set(new SplashResult(currentPercent, newPercent, AllowSceneActivation));
    }

    protected override void Start() => StartRoutine(Splash());

    public void SplashEnd() => AllowSceneActivation = true;

    private IEnumerator Splash()
    {
        logoAnimationStateBehaviour ??= FindBehaviour(logoAnimation);
        if (logoAnimationStateBehaviour != null) logoAnimationStateBehaviour.OnStateExitCallback += OnLogoStateExit;
        UILoadingBlock.ShowPanel();
        progressTick = StartRoutine(ProgressTick());
        currentPercent = 0f;
        newPercent = 0f;
        async = GameEngine.Scenes.LoadSceneAsync(GameSceneName);
        async.AllowSceneActivation = false;
        while (!Loaded()) yield return null;
        logoObject?.SetActive(true);
        UILoadingBlock.ClosePanel();
        logoAnimation?.Play("LogoAni");
        while (!AllowSceneActivation) yield return null;
        StopRoutine(progressTick);
        async.AllowSceneActivation = true;
    }

    private void OnLogoStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!stateInfo.IsName("LogoAni") || blackScreen == null) return;
        var image = blackScreen;
        image.TweenAlpha(1f, 0.5f).SetDelay(1f).OnComplete(SplashEnd);
    }

    private IEnumerator ProgressTick()
    {
        interval ??= new WaitSeconds(checkInterval);
        while (true)
        {
            CheckProgress();
            interval.Seconds = checkInterval;
            yield return interval;
        }
    }

    /// <summary>Raises <see cref="newPercent"/> towards the load's real progress, by at most
    /// <see cref="oncePercentMax"/>, and restarts the smoothing.</summary>
    public void CheckProgress()
    {
        float progress = async?.Progress ?? 0f;
        float a = MathF.Min(100f, (progress + 0.1f) * 100f);
        if (a - newPercent > oncePercentMax) newPercent += oncePercentMax;
        else newPercent = a;
        timer = 0f;
    }

    /// <summary>Moves <see cref="currentPercent"/> a frame's share towards <see cref="newPercent"/>; true at 100.</summary>
    public bool Loaded()
    {
        if (timer <= 1f) timer += Time.deltaTime / checkInterval;
        else timer = 1f;
        currentPercent += (newPercent - currentPercent) * MathF.Min(MathF.Max(timer, 0f), 1f);
        return currentPercent >= 100f;
    }

    // The overlay follows the percentage; the label only changes when the whole number does.
    protected override void Update()
    {
        if (progressBar != null) progressBar.FillAmount = Math.Clamp(currentPercent / 100f, 0f, 1f);
        int whole = (int)Math.Clamp(MathF.Floor(currentPercent), 0f, 100f);
        if (whole == shownPercent || percentText == null) return;
        shownPercent = whole;
        percentText.Text = PercentTexts[whole];
    }

    private static readonly string[] PercentTexts = MakePercentTexts();

    private static string[] MakePercentTexts()
    {
        var t = new string[101];
        for (int i = 0; i <= 100; i++) t[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return t;
    }

    private static LogoAnimationStateBehaviour? FindBehaviour(Animator? animator)
    {
        var controller = animator?.Controller;
        if (controller == null) return null;
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                foreach (var b in state.Behaviours)
                    if (b is LogoAnimationStateBehaviour found) return found;
        return null;
    }
}
