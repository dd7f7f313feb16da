using System.Collections;
using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>
/// The full-screen overlay that blocks input while the game waits for something. Callers ask for it and
/// withdraw the request; it always fades fully in before it fades out, even when both come in one frame.
/// </summary>
public sealed class UILoadingBlock : Component
{
    private static UILoadingBlock? instance
    {
        get => Engine.Current?.Instances.Get<UILoadingBlock>();
        set => Engine.Current?.Instances.Set(value);
    }
    /// <summary>True while some caller wants the overlay shown (on the overlay of the running engine).</summary>
    private static bool isShowPanel
    {
        get => instance?.showing ?? false;
        set { if (instance is { } i) i.showing = value; }
    }
    private bool showing;
    /// <summary>The visuals, faded between 0 and 1; their object is switched on and off.</summary>
    public CanvasGroup? canvasGroup;
    private Routine? panelRoutine;
    /// <summary>Seconds of each fade.</summary>
    public const float fadeDuration = 0.5f;

    /// <summary>The overlay of the current scene, or null.</summary>
    public static UILoadingBlock? Instance => instance;
    public static bool IsShowPanel => isShowPanel;
    /// <summary>Showing, fading in or fading out.</summary>
    public bool IsVisible => canvasGroup != null && canvasGroup.SceneObject.ActiveSelf;
    /// <summary>Some caller wants this overlay shown.</summary>
    public bool IsShowing => showing;

    protected internal override void Awake()
    {
        instance = this;
        isShowPanel = false;
    }

    protected internal override void OnDestroy() => Engine.Instances.Clear(this);

    public static void ShowPanel()
    {
        if (isShowPanel) return;
        isShowPanel = true;
        var o = instance ?? throw new InvalidOperationException("there is no overlay in this scene");
        o.StopRoutine(o.panelRoutine);
        o.SceneObject.SetActive(true);
        o.panelRoutine = o.StartRoutine(o.PanelExcuter());
    }

    public static void ClosePanel() => isShowPanel = false;

    private IEnumerator PanelExcuter()
    {
        canvasGroup!.SceneObject.SetActive(true);
        yield return Fade(0f, 1f);
        while (isShowPanel) yield return null;
        yield return Fade(1f, 0f);
        canvasGroup.SceneObject.SetActive(false);
    }

    private IEnumerator Fade(float from, float to)
    {
        var group = canvasGroup!;
        float progress = 0f;
        group.Alpha = from;
        while (progress < 1f)
        {
            progress += Time.deltaTime / fadeDuration;
            group.Alpha = from + (to - from) * Easing.Evaluate(Ease.InOutSine, progress);
            yield return null;
        }
        group.Alpha = to;
    }
}
