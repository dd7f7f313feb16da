using System.Collections;

namespace Vortana.Hud;

/// <summary>
/// The full-screen overlay that blocks input while the game waits for something. Callers ask for it and
/// withdraw the request; it always fades fully in before it fades out, even when both come in one frame.
/// </summary>
public sealed class UILoadingBlock : Component
{
    /// <summary>True while some caller wants the overlay shown.</summary>
    private bool isShowPanel;
    /// <summary>The visuals, faded between 0 and 1; their object is switched on and off.</summary>
    public CanvasGroup? canvasGroup;
    private Routine? panelRoutine;
    // The overlay's bodies serve every showing.
    private RoutineBody? body;
    private readonly GroupFade fade = new();
    /// <summary>Seconds of each fade.</summary>
    public const float fadeDuration = 0.5f;

    /// <summary>The overlay of the current scene, or null.</summary>
    public static UILoadingBlock? Instance
    {
        get => GameEngine.Current?.Instances.Get<UILoadingBlock>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    public static bool IsShowPanel => Instance?.isShowPanel ?? false;
    /// <summary>Showing, fading in or fading out.</summary>
    public bool IsVisible => canvasGroup != null && canvasGroup.SceneObject.ActiveSelf;
    /// <summary>Some caller wants this overlay shown.</summary>
    public bool IsShowing => isShowPanel;

    protected override void Awake()
    {
        Instance = this;
        isShowPanel = false;
    }

    protected override void OnDestroy() => GameEngine.Instances.Clear(this);

    public static void ShowPanel()
    {
        var o = Instance ?? throw new InvalidOperationException("there is no overlay in this scene");
        if (o.isShowPanel) return;
        o.isShowPanel = true;
        if (o.canvasGroup != null) o.canvasGroup.BlocksRaycasts = true;
        o.StopRoutine(o.panelRoutine);
        o.SceneObject.SetActive(true);
        o.body ??= new RoutineBody(o.PanelExcuter);
        o.panelRoutine = o.StartRoutine(o.body.Next(), o.panelRoutine);
    }

    public static void ClosePanel()
    {
        if (Instance is not { } o) return;
        o.isShowPanel = false;
        // The overlay holds the touches only while someone asks for it: once withdrawn it fades out over a
        // game that already takes them (a round going on after a continue takes its first tap at once).
        if (o.canvasGroup != null) o.canvasGroup.BlocksRaycasts = false;
    }

    private IEnumerator PanelExcuter(RoutineBody run)
    {
        while (true)
        {
            run.Begin();
            canvasGroup!.SceneObject.SetActive(true);
            yield return Fade(0f, 1f);
            while (isShowPanel) yield return null;
            yield return Fade(1f, 0f);
            canvasGroup.SceneObject.SetActive(false);
            yield return run.End();
        }
    }

    private GroupFade Fade(float from, float to) => fade.Restart(canvasGroup!, from, to, fadeDuration);
}
