namespace Vortana.Sounds;

/// <summary>
/// Small building blocks for making sounds in code: tones with a few partials, envelopes, noise and
/// mixing into a buffer. Everything is deterministic, so a clip is the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>Adds a bell-like tone: a sine at <paramref name="hz"/> with softer partials, a short attack
    /// and an exponential decay of time constant <paramref name="decay"/> seconds.</summary>
    public static void Bell(float[] buf, float start, float hz, float length, float gain, float decay, float brightness = 0.35f)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        const float attack = 0.004f;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-t / decay) * Release(t, length, 0.03f);
            float w = 2f * MathF.PI * hz * t;
            float v = MathF.Sin(w) + brightness * MathF.Sin(2f * w) * MathF.Exp(-t / (decay * 0.5f))
                      + brightness * 0.4f * MathF.Sin(3.01f * w) * MathF.Exp(-t / (decay * 0.3f));
            buf[s0 + i] += v * env * gain;
        }
    }

    /// <summary>Adds a tone whose pitch glides from <paramref name="hzFrom"/> to <paramref name="hzTo"/>
    /// (exponentially), shaped by an attack and a release.</summary>
    public static void Glide(float[] buf, float start, float hzFrom, float hzTo, float length, float gain,
        float attack = 0.01f, float release = 0.08f, float harmonics = 0.25f)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        double phase = 0;
        float ratio = hzTo / hzFrom;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            float hz = hzFrom * MathF.Pow(ratio, t / length);
            phase += 2.0 * Math.PI * hz / SampleRate;
            float p = (float)phase;
            float env = MathF.Min(1f, t / attack) * Release(t, length, release);
            buf[s0 + i] += (MathF.Sin(p) + harmonics * MathF.Sin(2f * p)) * env * gain;
        }
    }

    /// <summary>Adds a low, slightly detuned square-ish buzz.</summary>
    public static void Buzz(float[] buf, float start, float hz, float length, float gain)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t / 0.008f) * Release(t, length, 0.06f);
            float a = 2f * MathF.PI * hz * t, b = 2f * MathF.PI * hz * 1.012f * t;
            // A soft-clipped sum of partials sounds like a buzzer without harsh aliasing.
            float v = MathF.Sin(a) + MathF.Sin(3 * a) / 3f + MathF.Sin(5 * a) / 5f + 0.6f * MathF.Sin(b);
            buf[s0 + i] += MathF.Tanh(v * 1.4f) * env * gain;
        }
    }

    /// <summary>Adds a soft body thump: a sine falling quickly in pitch with a tiny noise transient.</summary>
    public static void Thud(float[] buf, float start, float hz, float length, float gain, uint seed)
    {
        int s0 = (int)(start * SampleRate), n = (int)(length * SampleRate);
        double phase = 0;
        uint r = seed | 1;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = hz * (1f + 1.5f * MathF.Exp(-t / 0.012f));
            phase += 2.0 * Math.PI * f / SampleRate;
            float env = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / (length * 0.3f));
            float noise = NextNoise(ref r) * MathF.Exp(-t / 0.004f) * 0.3f;
            buf[s0 + i] += ((float)Math.Sin(phase) + noise) * env * gain;
        }
    }

    /// <summary>Adds a short band-limited click.</summary>
    public static void Click(float[] buf, float start, float hz, float gain, uint seed)
    {
        int s0 = (int)(start * SampleRate), n = (int)(0.03f * SampleRate);
        uint r = seed | 1;
        float lp = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)SampleRate;
            lp += (NextNoise(ref r) - lp) * 0.35f;
            float env = MathF.Exp(-t / 0.006f);
            buf[s0 + i] += (0.6f * MathF.Sin(2f * MathF.PI * hz * t) + lp) * env * gain;
        }
    }

    /// <summary>Fades the ends in and out over <paramref name="seconds"/> and keeps the peak at
    /// <paramref name="peak"/>, so no clip clicks or clips.</summary>
    public static float[] Finish(float[] buf, float peak = 0.8f, float seconds = 0.003f)
    {
        int f = Math.Min(buf.Length / 2, (int)(seconds * SampleRate));
        for (int i = 0; i < f; i++)
        {
            float k = i / (float)f;
            buf[i] *= k;
            buf[buf.Length - 1 - i] *= k;
        }
        float max = 0;
        for (int i = 0; i < buf.Length; i++) max = MathF.Max(max, MathF.Abs(buf[i]));
        if (max > 1e-6f)
        {
            float k = peak / max;
            for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        }
        return buf;
    }

    /// <summary>Frequency of a note <paramref name="semitones"/> away from A4 (440 Hz).</summary>
    public static float Note(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    private static float Release(float t, float length, float release)
    {
        float left = length - t;
        return left >= release ? 1f : MathF.Max(0f, left / release);
    }

    private static float NextNoise(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s / (float)uint.MaxValue) * 2f - 1f;
    }
}
