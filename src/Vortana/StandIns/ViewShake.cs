using System.Numerics;

namespace Vortana.StandIns;

/// <summary>
/// The desktop's vibration: a short shake of the whole view. A buzz of n milliseconds shakes the view by up
/// to n × <see cref="AmplitudePerMillisecond"/> of its height for about 1.5 × n (at least 0.1 s), fading out.
/// The renderer moves the picture by <see cref="Offset"/> (or <see cref="PixelOffset"/>) each frame. Off when
/// the settings turn the shake or motion off.
/// </summary>
public sealed class ViewShake : IFrameSystem, IViewOffset
{
    public const float AmplitudePerMillisecond = 0.0001f;
    public const float MaxAmplitude = 0.03f;
    public const float MinSeconds = 0.1f;

    private float peak, length, left, elapsed;

    public int Order => 40;

    /// <summary>The view's displacement this frame, in fractions of the view's height (x right, y up).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>How far the view may move at most right now, in fractions of its height.</summary>
    public float Amplitude => left > 0 ? peak * (left / length) : 0f;

    public bool IsShaking => left > 0;

    /// <summary><see cref="Offset"/> in pixels of a view <paramref name="viewHeight"/> pixels high.</summary>
    public Vector2 PixelOffset(float viewHeight) => Offset * viewHeight;

    /// <summary>Starts a shake for a buzz of <paramref name="milliseconds"/>; a weaker buzz does not cut a
    /// stronger shake short.</summary>
    public void Kick(int milliseconds)
    {
        // The player may turn the shake off, on its own or with the rest of the motion.
        if (milliseconds <= 0 || Settings.GameSettings.Current is { ShakeOn: false }) return;
        float amp = MathF.Min(MaxAmplitude, milliseconds * AmplitudePerMillisecond);
        if (amp < Amplitude) return;
        peak = amp;
        length = MathF.Max(MinSeconds, milliseconds * 0.0015f);
        left = length;
        elapsed = 0;
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (left <= 0) { Offset = Vector2.Zero; return; }
        left -= unscaledDeltaTime;
        elapsed += unscaledDeltaTime;
        if (left <= 0) { left = 0; Offset = Vector2.Zero; return; }
        float a = peak * (left / length);
        Offset = new Vector2(MathF.Sin(elapsed * 2f * MathF.PI * 31f) * a, MathF.Sin(elapsed * 2f * MathF.PI * 37f + 1.3f) * a * 0.6f);
    }
}
