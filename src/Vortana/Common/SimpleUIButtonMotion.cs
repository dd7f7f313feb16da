using System.Numerics;
using Vortana.Sounds;

namespace Vortana.Common;

/// <summary>A button's scale bounce: it grows while pressed, shrinks back on release and springs from a
/// larger size on a click, with an optional sound and effect on press and release. Runs on real time.</summary>
public sealed class SimpleUIButtonMotion : Component
{
    private Button? _button;
    private PointerEvents? eventTrigger;
    /// <summary>Scale a click bounces back to 1 from.</summary>
    public float bounceScale = 1.5f;
    public AudioClip? pressDownSFX;
    public ParticleEffect? pressDownVFX;
    public AudioClip? pressUpSFX;
    public ParticleEffect? pressUpVFX;
    /// <summary>Scale of a pressed button.</summary>
    public const float focusScale = 1.15f;

    // A copy of a button gets its dispatcher's entries from the original, already pointed at the copy.
    private bool registered;

    public Button? button => _button ??= GetComponent<Button>();

    protected override void Awake()
    {
        eventTrigger = GetComponent<PointerEvents>() ?? SceneObject.AddComponent<PointerEvents>();
        if (registered) return;
        registered = true;
        eventTrigger.PointerClick.AddListener(OnClick);
        eventTrigger.PointerDown.AddListener(OnDown);
        eventTrigger.PointerUp.AddListener(OnUp);
    }

    private void OnClick(PointerEventData data) => ClickAction();
    private void OnDown(PointerEventData data) => FocusAction();
    private void OnUp(PointerEventData data) => UnFocusAction();

    /// <summary>The click's spring; with reduced motion a short, small settle instead.</summary>
    public void ClickAction()
    {
        if (Settings.GameSettings.MotionReduced) Bounce(new Vector3(ReducedBounceScale), Vector3.One, 0.2f, Ease.OutQuad);
        else Bounce(new Vector3(bounceScale), Vector3.One, 1f, Ease.OutElastic);
    }

    /// <summary>The scale a click settles from while motion is reduced.</summary>
    public const float ReducedBounceScale = 1.05f;

    public void FocusAction()
    {
        Bounce(Vector3.One, new Vector3(focusScale), 0.3f, Ease.OutBack);
        if (pressDownSFX != null) AudioManager.PlaySFX(pressDownSFX, AudioOutput.Sfx);
        pressDownVFX?.Play();
    }

    public void UnFocusAction()
    {
        Bounce(new Vector3(focusScale), Vector3.One, 0.3f, Ease.OutBack);
        if (pressUpSFX != null) AudioManager.PlaySFX(pressUpSFX, AudioOutput.Sfx);
        pressUpVFX?.Play();
    }

    private void Bounce(Vector3 from, Vector3 to, float duration, Ease ease)
    {
        var t = Transform;
        Tweens.Complete(t);
        t.LocalScale = from;
        t.TweenScale(to, duration).SetEase(ease).SetUpdate(true);
    }
}
