using System.Globalization;
using System.Numerics;
using Vortana.Sounds;

namespace Vortana.Common;

/// <summary>
/// A label that pops in new text (from twice its size, fading in) and counts numbers up or down, popping
/// on every value it shows. At most one pop and one count run at a time; a new one stops the old where it
/// stands. Both advance once per frame; the first step of each runs at once when it is started.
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
    /// <summary>Whether a pop fades the text in; a label that must read at full contrast at all times (the
    /// round's score) pops by its scale alone.</summary>
    public bool fadeIn = true;
    // Made with the label, so its first pop or count mid-round allocates nothing.
    private LabelAnimation pop = new();
    private LabelAnimation count = new();
    /// <summary>Played at the start of every pop, when set.</summary>
    public ParticleEffect? _particleToPlay;
    /// <summary>Played at the start of every pop, when set.</summary>
    public AudioClip? _sfxToPlay;
    public Ease numberEaseType = Ease.InOutCubic;

    // The pop in progress.
    private float popProgress;
    private int popFrame;
    // The count in progress.
    private int countTarget, countStart, countLast, countFrame;
    private float countProgress, countRate, countDelayLeft;
    private string countExtra = "";
    private bool countWaiting;

    public Transform _transform => Transform;

    public Label textComponent =>
        _textComponent ??= GetComponent<Label>() ?? throw new InvalidOperationException($"'{Name}' has no label");

    public bool isHasShadow => shadow != null;

    protected override void Awake()
    {
        shadow = GetComponent<Shadow>();
        if (shadow != null) initShadowColor = shadow.EffectColor;
    }

    public void SetTextInstant(string text) => textComponent.Text = text;

    public void ClearTextInstant() => SetTextInstant("");

    /// <summary>Pops in <paramref name="text"/>: the running pop stops, the running count goes on.</summary>
    public LabelAnimation SetTextAnimation(string text)
    {
        BeginPop();
        textComponent.Text = text;
        ChangeTextAnimation();
        return pop;
    }

    // Pops in a number of the count without making a string of it.
    private void SetNumberText(int value)
    {
        BeginPop();
        textComponent.SetNumber(value, countExtra);
        ChangeTextAnimation();
    }

    private void BeginPop()
    {
        pop.IsRunning = false;
        _particleToPlay?.Play();
        if (_sfxToPlay != null) AudioManager.PlaySFX(_sfxToPlay, AudioOutput.Sfx);
    }

    /// <summary>A pop without a change of text.</summary>
    public LabelAnimation PlayAnimation()
    {
        BeginPop();
        ChangeTextAnimation();
        return pop;
    }

    /// <summary>Counts from the number shown to <paramref name="number"/> over <paramref name="numberDuration"/>
    /// seconds, after <paramref name="delay"/>; each value is shown followed by <paramref name="extraText"/>.
    /// The running count stops, the running pop goes on.</summary>
    public LabelAnimation SetNumberAnimation(int number, float numberDuration, string extraText, float delay)
    {
        ChangeNumberAnimation(number, numberDuration, extraText, delay);
        return count;
    }

    public void SetTextColor(Color color) => textComponent.Color = color;

    private void ChangeTextAnimation()
    {
        var label = textComponent;
        label.Color = label.Color.WithAlpha(fadeIn ? 0f : 1f);
        _transform.LocalScale = startScale;
        popProgress = 0f;
        popFrame = Time.frameCount;
        pop.IsRunning = true;
        PopStep();
    }

    private void PopStep()
    {
        if (popProgress >= animationDuration)
        {
            SetTextLerpView(1f);
            pop.IsRunning = false;
            return;
        }
        popProgress += Time.deltaTime;
        SetTextLerpView(popProgress / animationDuration);
    }

    private void SetTextLerpView(float t)
    {
        if (shadow != null) shadow.EffectColor = initShadowColor.WithAlpha(initShadowColor.a * (fadeIn ? Math.Clamp(t, 0f, 1f) : 1f));
        float e = Easing.Evaluate(animationEaseType, t);
        _transform.LocalScale = startScale + (Vector3.One - startScale) * e;
        var label = textComponent;
        label.Color = label.Color.WithAlpha(fadeIn ? e : 1f);
    }

    private void ChangeNumberAnimation(int targetNumber, float numberDuration, string extraText, float delay)
    {
        countTarget = targetNumber;
        countExtra = extraText;
        countRate = 1f / numberDuration;
        countFrame = Time.frameCount;
        count.IsRunning = true;
        countWaiting = delay != 0f;
        countDelayLeft = delay;
        if (!countWaiting) BeginCount();
    }

    private void BeginCount()
    {
        countWaiting = false;
        countStart = int.TryParse(textComponent.Chars, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 0;
        countProgress = 0f;
        countLast = countStart;
        CountStep();
    }

    private void CountStep()
    {
        countProgress += countRate * Time.deltaTime;
        int v = (int)MathF.Floor(countStart + (countTarget - countStart) * Easing.Evaluate(numberEaseType, countProgress));
        if (v == countLast) return;
        countLast = v;
        SetNumberText(v);
    }

    protected override void Update()
    {
        int frame = Time.frameCount;
        if (count.IsRunning && countFrame != frame)
        {
            if (countWaiting)
            {
                // Timed like a wait of game seconds: it ends in the frame that uses up the delay.
                countDelayLeft -= Time.deltaTime;
                if (countDelayLeft <= 1e-5f) BeginCount();
            }
            else if (countProgress > 1f)
            {
                SetNumberText(countTarget);
                count.IsRunning = false;
            }
            else CountStep();
        }
        if (pop.IsRunning && popFrame != frame) PopStep();
    }

    // Like routines on an object that is switched off, both stop where they stand.
    protected override void OnDisable()
    {
        pop.IsRunning = false;
        count.IsRunning = false;
    }

    protected override void OnCloned()
    {
        pop = new LabelAnimation();
        count = new LabelAnimation();
    }
}
