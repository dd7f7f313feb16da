namespace Vortana.Sounds;

/// <summary>
/// The game's sound effects, synthesized once per process and shared (clips are read-only sample data).
/// </summary>
public static class GameSounds
{
    // Semitones from A4.
    private const int C5 = 3, E5 = 7, G5 = 10, A5 = 12, C6 = 15, E6 = 19, C4 = -9, G4 = -2, E4 = -5;

    private static readonly Lazy<AudioClip> gameStart = new(() => Make("gameStart", 0.55f, b =>
    {
        Synth.Glide(b, 0f, Synth.Note(C5), Synth.Note(G5), 0.22f, 0.5f, 0.01f, 0.1f);
        Synth.Bell(b, 0.12f, Synth.Note(C6), 0.42f, 0.45f, 0.14f);
    }));

    private static readonly Lazy<AudioClip> plusOne = new(() => Make("plusOne", 0.28f, b =>
    {
        Synth.Thud(b, 0f, 95f, 0.28f, 0.9f, 11);
        Synth.Bell(b, 0f, Synth.Note(E5), 0.16f, 0.18f, 0.04f, 0.1f);
    }));

    private static readonly Lazy<AudioClip> plusLife = new(() => Make("plusLife", 0.8f, b =>
    {
        // A rising arpeggio that rings on.
        Synth.Bell(b, 0.00f, Synth.Note(C5), 0.6f, 0.45f, 0.18f);
        Synth.Bell(b, 0.07f, Synth.Note(E5), 0.6f, 0.45f, 0.18f);
        Synth.Bell(b, 0.14f, Synth.Note(G5), 0.6f, 0.45f, 0.20f);
        Synth.Bell(b, 0.21f, Synth.Note(C6), 0.58f, 0.55f, 0.25f);
    }));

    private static readonly Lazy<AudioClip> plusThree = new(() => Make("plusThree", 0.9f, b =>
    {
        // Three quick bright major chords, the last held.
        float[] at = { 0f, 0.11f, 0.22f };
        int[] roots = { C6 - 12 + 7, C6 - 12 + 9, C6 };
        for (int k = 0; k < 3; k++)
        {
            float len = k == 2 ? 0.66f : 0.2f;
            Synth.Bell(b, at[k], Synth.Note(roots[k]), len, 0.35f, k == 2 ? 0.3f : 0.08f, 0.5f);
            Synth.Bell(b, at[k], Synth.Note(roots[k] + 4), len, 0.3f, k == 2 ? 0.3f : 0.08f, 0.5f);
            Synth.Bell(b, at[k], Synth.Note(roots[k] + 7), len, 0.3f, k == 2 ? 0.3f : 0.08f, 0.5f);
        }
    }));

    private static readonly Lazy<AudioClip> no = new(() => Make("no", 0.42f, b =>
    {
        Synth.Buzz(b, 0f, 82f, 0.18f, 0.5f);
        Synth.Buzz(b, 0.2f, 73f, 0.22f, 0.5f);
    }));

    private static readonly Lazy<AudioClip> inputFaild = new(() => Make("inputFaild", 0.06f, b =>
        Synth.Click(b, 0f, 1800f, 0.9f, 7), peak: 0.55f));

    private static readonly Lazy<AudioClip> grow = new(() => MakeGrowTone());

    private static readonly Lazy<AudioClip> growAll = new(() => Make("growAllPrevious", 1.1f, b =>
    {
        Synth.Glide(b, 0f, 180f, 720f, 1.0f, 0.45f, 0.15f, 0.3f, 0.35f);
        Synth.Glide(b, 0f, 270f, 1080f, 1.0f, 0.2f, 0.2f, 0.3f, 0.1f);
        Synth.Bell(b, 0.9f, Synth.Note(E6), 0.2f, 0.25f, 0.08f);
    }));

    private static readonly Lazy<AudioClip> gameOver = new(() => Make("gameOver", 1.3f, b =>
    {
        // A falling phrase that lands on a low, soft note.
        Synth.Bell(b, 0.00f, Synth.Note(G5), 0.3f, 0.4f, 0.12f, 0.2f);
        Synth.Bell(b, 0.22f, Synth.Note(E5), 0.3f, 0.4f, 0.12f, 0.2f);
        Synth.Bell(b, 0.44f, Synth.Note(C5), 0.3f, 0.4f, 0.14f, 0.2f);
        Synth.Glide(b, 0.66f, Synth.Note(G4), Synth.Note(E4), 0.62f, 0.4f, 0.02f, 0.3f, 0.15f);
    }));

    private static readonly Lazy<AudioClip> highScore = new(() => Make("highScoreGameOver", 1.6f, b =>
    {
        // A short fanfare: rising triad, then a held major chord with its octave.
        int[] notes = { G4, C5, E5, G5 };
        for (int i = 0; i < notes.Length; i++) Synth.Bell(b, i * 0.1f, Synth.Note(notes[i]), 0.24f, 0.4f, 0.1f, 0.45f);
        foreach (int n in new[] { C5, E5, G5, C6 }) Synth.Bell(b, 0.42f, Synth.Note(n), 1.15f, 0.3f, 0.5f, 0.5f);
        Synth.Glide(b, 0.42f, Synth.Note(C4), Synth.Note(C4), 1.1f, 0.25f, 0.02f, 0.5f, 0.3f);
    }));

    private static readonly Lazy<AudioClip> labelTick = new(() => Make("labelTick", 0.09f, b =>
        Synth.Bell(b, 0f, Synth.Note(A5), 0.09f, 0.5f, 0.025f, 0.15f), peak: 0.35f));

    private static readonly Lazy<AudioClip> pressDown = new(() => Make("pressDown", 0.05f, b =>
        Synth.Click(b, 0f, 900f, 0.8f, 3), peak: 0.4f));

    private static readonly Lazy<AudioClip> pressUp = new(() => Make("pressUp", 0.05f, b =>
        Synth.Click(b, 0f, 1400f, 0.8f, 5), peak: 0.35f));

    private static readonly Lazy<AudioClip> lifeTone = new(() => Make("lifeTone", 0.45f, b =>
        Synth.Bell(b, 0f, Synth.Note(C5), 0.45f, 0.6f, 0.15f, 0.3f), peak: 0.6f));

    /// <summary>A round starts, or resumes after a continue.</summary>
    public static AudioClip GameStart => gameStart.Value;
    /// <summary>A one-point piece: a soft thud.</summary>
    public static AudioClip PlusOne => plusOne.Value;
    /// <summary>A perfect piece that gives a life: a rising chime.</summary>
    public static AudioClip PlusLife => plusLife.Value;
    /// <summary>A perfect piece at full lives: a bright triple chord.</summary>
    public static AudioClip PlusThree => plusThree.Value;
    /// <summary>A failed piece: a low buzz.</summary>
    public static AudioClip No => no.Value;
    /// <summary>A hold that was too short: a short click.</summary>
    public static AudioClip InputFaild => inputFaild.Value;
    /// <summary>The looping tone of a growing piece; its pitch follows the growth.</summary>
    public static AudioClip Grow => grow.Value;
    /// <summary>The whole tower widens: a rising sweep.</summary>
    public static AudioClip GrowAllPrevious => growAll.Value;
    /// <summary>Game over: a falling phrase.</summary>
    public static AudioClip GameOver => gameOver.Value;
    /// <summary>Game over with a new best: a fanfare.</summary>
    public static AudioClip HighScoreGameOver => highScore.Value;
    /// <summary>An animated label pops.</summary>
    public static AudioClip LabelTick => labelTick.Value;
    public static AudioClip PressDown => pressDown.Value;
    public static AudioClip PressUp => pressUp.Value;
    /// <summary>One tone of the life refill (played at rising pitches).</summary>
    public static AudioClip LifeTone => lifeTone.Value;

    private static AudioClip Make(string name, float seconds, Action<float[]> draw, float peak = 0.8f)
    {
        var b = Synth.Buffer(seconds);
        draw(b);
        return new AudioClip(name, Synth.Finish(b, peak), Synth.SampleRate);
    }

    // Whole periods of every partial fit the loop, so it repeats without a seam.
    private static AudioClip MakeGrowTone()
    {
        const float baseHz = 200f;
        int periods = 40;
        int n = (int)MathF.Round(periods * Synth.SampleRate / baseHz);
        var b = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float w = 2f * MathF.PI * baseHz * t;
            // A gentle vibrato-free organ tone with a slow beating partial for warmth.
            b[i] = MathF.Sin(w) + 0.35f * MathF.Sin(2f * w) + 0.12f * MathF.Sin(3f * w)
                   + 0.2f * MathF.Sin(2f * w + 2f * MathF.PI * (1f / (n / (float)Synth.SampleRate)) * t);
        }
        float max = 0;
        for (int i = 0; i < n; i++) max = MathF.Max(max, MathF.Abs(b[i]));
        for (int i = 0; i < n; i++) b[i] *= 0.35f / max;
        return new AudioClip("grow", b, Synth.SampleRate);
    }
}
