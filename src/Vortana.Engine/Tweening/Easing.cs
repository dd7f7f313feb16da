/*
 * Turns linear progress into eased progress with stateless formulas. Evaluate picks the formula by
 * Ease, and EasedValue scales its result onto a range. Apart from InOutSine, the InOut cases split
 * at 0.5: the first branch climbs to 0.5 and the second is its mirror image, ending at 1.
 * OutBounce, Sq, Cube and Sqrt hold the arithmetic those formulas share.
 */
namespace Vortana.Engine.Tweening;

/// <summary>Evaluates the Penner eases. Progress is not clamped: values below 0 or above 1 follow the
/// formulas (the round's camera move relies on that), except where a formula has no value there.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back eases overshoot: InBack at t = 0.5 gives 2.70158 * 0.125 - 1.70158 *
    /// 0.25, about -0.088, so the value first dips below its start.
    /// </summary>
    private const float Back = 1.70158f;
    private const float Back2 = Back * 1.525f;
    /// <summary>
    /// Sine angle per unit of t * 10: a third of a turn, so one full oscillation spans 0.3 of the
    /// progress.
    /// </summary>
    private const float Elastic = 2f * MathF.PI / 3f;
    private const float Elastic2 = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress of <paramref name="t"/> (0 at 0, 1 at 1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // At t = 0.75 the second half gives 1 - 0.5 * 0.5 / 2 = 0.875, mirroring the 0.125 at
            // t = 0.25.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            case Ease.InQuart: return Sq(t * t);
            case Ease.OutQuart: return 1f - Sq(Sq(1f - t));
            case Ease.InOutQuart: return t < 0.5f ? 8f * Sq(t * t) : 1f - Sq(Sq(-2f * t + 2f)) / 2f;
            case Ease.InQuint: return Sq(t * t) * t;
            case Ease.OutQuint: return 1f - Sq(Sq(1f - t)) * (1f - t);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Sq(t * t) * t : 1f - Sq(Sq(-2f * t + 2f)) * (-2f * t + 2f) / 2f;
            // The power alone gives 2^-10, about 0.001, at t = 0, so the exact start needs its own
            // case; OutExpo has the same gap at t = 1.
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f || t == 1f) return t;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            // Past t = 1 the root is held at 0, so the result stays at 1 instead of becoming NaN.
            case Ease.InCirc: return 1f - Sqrt(1f - t * t);
            case Ease.OutCirc: return Sqrt(1f - Sq(t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f ? (1f - Sqrt(1f - Sq(2f * t))) / 2f : (Sqrt(1f - Sq(-2f * t + 2f)) + 1f) / 2f;
            case Ease.InBack: return (Back + 1f) * t * t * t - Back * t * t;
            case Ease.OutBack: return 1f + (Back + 1f) * Cube(t - 1f) + Back * Sq(t - 1f);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Sq(2f * t) * ((Back2 + 1f) * 2f * t - Back2) / 2f
                    : (Sq(2f * t - 2f) * ((Back2 + 1f) * (t * 2f - 2f) + Back2) + 2f) / 2f;
            case Ease.InElastic:
                // Without this the formula leaves about -0.0005 at t = 0, a small jump at the
                // start.
                if (t == 0f || t == 1f) return t;
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * Elastic);
            case Ease.OutElastic:
                if (t == 0f || t == 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * Elastic) + 1f;
            case Ease.InOutElastic:
                if (t == 0f || t == 1f) return t;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * Elastic2)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * Elastic2) / 2f + 1f;
            // Bounce-in is bounce-out run backwards and flipped, so one set of arcs serves the
            // three bounce eases.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // An Ease value with no case here runs as linear rather than throwing.
            default: return t;
        }
    }

    /// <summary>The value between <paramref name="from"/> and <paramref name="to"/> at progress
    /// <paramref name="t"/> along <paramref name="ease"/>, not clamped.</summary>
    public static float EasedValue(float from, float to, float t, Ease ease) =>
        from + (to - from) * Evaluate(ease, t);

    /// <summary>
    /// Four parabolas joined end to end. Since n equals d * d, each arc reaches exactly 1 at its
    /// joins: at t = 1 / d the first gives 1, and the second gives 0.25 + 0.75. Changing one
    /// constant alone breaks the joins.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Sq(float x) => x * x;
    private static float Cube(float x) => x * x * x;
    // Outside 0..1 the circular eases would take the root of a negative number.
    private static float Sqrt(float x) => MathF.Sqrt(MathF.Max(0f, x));
}
