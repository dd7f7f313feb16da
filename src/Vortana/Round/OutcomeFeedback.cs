using System.Numerics;

namespace Vortana.Round;

/// <summary>
/// The round's answers to each released piece: the word for a perfect match with the count of perfect pieces
/// in a row, a brief flash at the screen's edge when a piece fails, and a short cue when a hold was too short.
/// Each is posed from its own clock once a frame, so an answer allocates nothing once its texts are made.
/// </summary>
public sealed class OutcomeFeedback : Component, IOutcomeFeedback
{
    /// <summary>Seconds the perfect word stays, the edge flash lasts and the hold cue stays.</summary>
    public const float WordSeconds = 1.1f;
    public const float FlashSeconds = 0.5f;
    /// <summary>The edge tint's strength while motion is reduced.</summary>
    public const float ReducedFlashAlpha = 0.45f;
    public const float CueSeconds = 1.2f;

    /// <summary>The perfect word (a term), the streak count under it, the edge flash and the hold cue.</summary>
    public Label? perfectWord;
    public Label? streakText;
    public Graphic? edgeFlash;
    public Label? holdCue;

    private float wordTime = -1f, flashTime = -1f, cueTime = -1f;
    private int wordFrame, flashFrame, cueFrame;

    /// <summary>Perfect pieces in a row in this round.</summary>
    public int Streak { get; private set; }

    /// <summary>Which answers are on screen now.</summary>
    public bool WordShown => wordTime >= 0f;
    public bool FlashShown => flashTime >= 0f;
    public bool CueShown => cueTime >= 0f;

    protected override void Awake() => HideAll();

    public void RoundStart()
    {
        Streak = 0;
        HideAll();
    }

    public void Perfect()
    {
        Streak++;
        streakText?.SetNumber(Streak, prefix: "×");
        Start(ref wordTime, ref wordFrame);
        // A perfect piece answers the hold that made it; a cue left from an earlier hold goes.
        cueTime = -1f;
        Pose();
    }

    public void Placed() => Streak = 0;

    public void Failed()
    {
        Streak = 0;
        wordTime = -1f;
        Start(ref flashTime, ref flashFrame);
        Pose();
    }

    public void TooShort()
    {
        Start(ref cueTime, ref cueFrame);
        Pose();
    }

    private static void Start(ref float time, ref int frame)
    {
        time = 0f;
        frame = Time.frameCount;
    }

    private void HideAll()
    {
        wordTime = flashTime = cueTime = -1f;
        Pose();
    }

    protected override void Update()
    {
        int frame = Time.frameCount;
        float dt = Time.deltaTime;
        Advance(ref wordTime, wordFrame, frame, dt, WordSeconds);
        Advance(ref flashTime, flashFrame, frame, dt, FlashSeconds);
        Advance(ref cueTime, cueFrame, frame, dt, CueSeconds);
        Pose();
    }

    // An answer started this frame shows its first pose; it runs from the next frame.
    private static void Advance(ref float time, int started, int frame, float dt, float length)
    {
        if (time < 0f || started == frame) return;
        time += dt;
        if (time >= length) time = -1f;
    }

    private void Pose()
    {
        // The word pops in from 1.5 times its size, holds, and fades over its last 0.35 s.
        if (perfectWord != null) PoseLabel(perfectWord, wordTime, WordSeconds, 1.5f);
        if (streakText != null)
        {
            float grow = 1f + 0.06f * Math.Min(Streak, 10);
            PoseLabel(streakText, Streak >= 2 ? wordTime : -1f, WordSeconds, 1.8f, grow);
        }
        if (holdCue != null) PoseLabel(holdCue, cueTime, CueSeconds, 1.25f);
        if (edgeFlash != null)
        {
            // Full at once, held for a moment, then out.
            const float hold = 0.08f;
            float a = 0f;
            // With reduced motion the flash is a steady, softer tint for the same time.
            if (flashTime >= 0f && Settings.GameSettings.MotionReduced) a = ReducedFlashAlpha;
            else if (flashTime >= 0f)
                a = flashTime < hold ? 1f : 1f - Easing.Evaluate(Ease.OutCubic, (flashTime - hold) / (FlashSeconds - hold));
            edgeFlash.Alpha = Math.Clamp(a, 0f, 1f);
            edgeFlash.SceneObject.SetActive(flashTime >= 0f);
        }
    }

    private static void PoseLabel(Label label, float time, float length, float from, float rest = 1f)
    {
        bool on = time >= 0f;
        if (label.SceneObject.ActiveSelf != on) label.SceneObject.SetActive(on);
        if (!on) return;
        float pop = Easing.Evaluate(Ease.OutBack, Math.Min(1f, time / 0.25f));
        float s = (from + (1f - from) * pop) * rest;
        label.Transform.LocalScale = new Vector3(s, s, 1f);
        const float fade = 0.35f;
        float alpha = time <= length - fade ? Math.Min(1f, time / 0.08f + 0.35f) : 1f - (time - (length - fade)) / fade;
        label.Alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
