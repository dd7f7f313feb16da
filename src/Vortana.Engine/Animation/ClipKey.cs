namespace Vortana.Engine.Animation;

/// <summary>A value of a clip track at a time (seconds), and how the track moves on to the next key.</summary>
public readonly record struct ClipKey(float Time, float Value, KeyEase Ease = KeyEase.Linear)
{
    internal static float Apply(KeyEase e, float t) => e switch
    {
        KeyEase.Step => 0,
        KeyEase.InOut => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        KeyEase.Out => 1 - MathF.Pow(1 - t, 3),
        KeyEase.In => t * t * t,
        KeyEase.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}
