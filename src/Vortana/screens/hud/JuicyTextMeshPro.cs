using System.Collections;
using System.Globalization;
using System.Numerics;
using Vortana.Cosmetics;
using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>
/// A label that pops in new text (from twice its size, fading in) and counts numbers up or down, popping
/// on every value it shows. At most one pop and one count run at a time; a new one stops the old.
/// </summary>
public sealed class JuicyTextMeshPro : Component
{
    private Label? _textComponent;
    private Shadow? shadow;
    private Color initShadowColor;
    /// <summary>Scale at which a pop starts.</summary>
    public Vector3 startScale = new(2f, 2f, 2f);
    /// <summary>Seconds of a pop.</summary>
    public float animationDuration = 0.5f;
    public Ease animationEaseType = Ease.OutCubic;
    private Routine? popRoutine;
    private Routine? countRoutine;
    /// <summary>Played at the start of every pop, when set.</summary>
    public ParticleEffect? _particleToPlay;
    /// <summary>Played at the start of every pop, when set.</summary>
    public AudioClip? _sfxToPlay;
    public Ease numberEaseType = Ease.InOutCubic;

    public Transform _transform => Transform;

    public Label textComponent =>
        _textComponent ??= GetComponent<Label>() ?? throw new InvalidOperationException($"'{Name}' has no label");

    public bool isHasShadow => shadow != null;

    protected internal override void Awake()
    {
        shadow = GetComponent<Shadow>();
        if (shadow != null) initShadowColor = shadow.EffectColor;
    }

    public void SetTextInstant(string text) => textComponent.Text = text;

    public void ClearTextInstant() => SetTextInstant("");

    public Routine SetTextAnimation(string text)
    {
        StopRoutine(popRoutine);
        _particleToPlay?.Play();
        if (_sfxToPlay != null) AudioManager.PlaySFX(_sfxToPlay, AudioOutput.Sfx);
        popRoutine = StartRoutine(ChangeTextAnimation(text));
        return popRoutine;
    }

    /// <summary>A pop without a change of text.</summary>
    public Routine PlayAnimation() => SetTextAnimation(textComponent.Text);

    /// <summary>Counts from the number shown to <paramref name="number"/> over <paramref name="numberDuration"/>
    /// seconds, after <paramref name="delay"/>; each value is shown followed by <paramref name="extraText"/>.</summary>
    public Routine SetNumberAnimation(int number, float numberDuration, string extraText, float delay)
    {
        StopRoutine(countRoutine);
        countRoutine = StartRoutine(ChangeNumberAnimation(number, numberDuration, extraText, delay));
        return countRoutine;
    }

    public void SetTextColor(Color color) => textComponent.Color = color;

    private IEnumerator ChangeTextAnimation(string text)
    {
        var label = textComponent;
        label.Text = text;
        label.Color = label.Color.WithAlpha(0f);
        _transform.LocalScale = startScale;
        float progress = 0f;
        while (progress < animationDuration)
        {
            progress += Time.deltaTime;
            SetTextLerpView(progress / animationDuration);
            yield return null;
        }
        SetTextLerpView(1f);
    }

    private void SetTextLerpView(float t)
    {
        if (shadow != null) shadow.EffectColor = initShadowColor.WithAlpha(initShadowColor.a * Math.Clamp(t, 0f, 1f));
        float e = Easing.Evaluate(animationEaseType, t);
        _transform.LocalScale = startScale + (Vector3.One - startScale) * e;
        var label = textComponent;
        label.Color = label.Color.WithAlpha(e);
    }

    private IEnumerator ChangeNumberAnimation(int targetNumber, float numberDuration, string extraText, float delay)
    {
        if (delay != 0f) yield return new WaitSeconds(delay);
        int start = int.TryParse(textComponent.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 0;
        float progress = 0f;
        int last = start;
        float rate = 1f / numberDuration;
        while (true)
        {
            progress += rate * Time.deltaTime;
            int v = (int)MathF.Floor(start + (targetNumber - start) * Easing.Evaluate(numberEaseType, progress));
            if (v != last)
            {
                last = v;
                SetTextAnimation(NumberText(v, extraText));
            }
            yield return null;
            if (progress > 1f)
            {
                SetTextAnimation(NumberText(targetNumber, extraText));
                yield break;
            }
        }
    }

    private static string NumberText(int v, string extraText) =>
        extraText.Length == 0 ? v.ToString(CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture) + extraText;
}
