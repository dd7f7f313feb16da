using System.Numerics;

namespace Vortana.Hammer;

/// <summary>
/// The hammer of a strike effect: it grows in beside the piece, winds up, swings down so that its face meets
/// the piece's edge at <see cref="HitTime"/> (when the strike lands and the sparks burst), recoils and shrinks
/// away. It starts over each time its effect is lent out by the pool.
/// </summary>
public sealed class HammerSwing : Component
{
    /// <summary>Seconds from the effect's appearance to the hit; the strike waits as long.</summary>
    public const float HitTime = 0.83f;
    /// <summary>Seconds until the hammer has gone, before the pool takes the effect back.</summary>
    public const float Length = 1.8f;

    /// <summary>Turns the hammer about its grip.</summary>
    public Transform? pivot;
    /// <summary>The flash where the face meets the piece.</summary>
    public Transform? flash;
    /// <summary>Size of the flash at its largest.</summary>
    public float flashSize = 0.16f;

    private float time;

    /// <summary>Seconds since the effect appeared.</summary>
    public float Elapsed => time;

    protected override void OnEnable()
    {
        time = 0f;
        Pose();
    }

    protected override void Update()
    {
        time += Time.deltaTime;
        Pose();
    }

    /// <summary>Angle of the hammer about its grip at a time of the strike, degrees: raised up and back, then
    /// 0 at the hit, when the face points at the piece.</summary>
    public static float AngleAt(float t)
    {
        if (t < 0.4f) return 45f + 30f * Easing.Evaluate(Ease.OutCubic, t / 0.4f);
        if (t < HitTime) return 75f * (1f - Easing.Evaluate(Ease.InCubic, (t - 0.4f) / (HitTime - 0.4f)));
        if (t < HitTime + 0.25f) return 20f * Easing.Evaluate(Ease.OutCubic, (t - HitTime) / 0.25f);
        return 20f;
    }

    /// <summary>Size of the hammer at a time of the strike: it grows in, stays, and shrinks away at the end.</summary>
    public static float ScaleAt(float t)
    {
        if (t < 0.25f) return Easing.Evaluate(Ease.OutBack, t / 0.25f);
        if (t < 1.35f) return 1f;
        if (t < Length) return 1f - Easing.Evaluate(Ease.InCubic, (t - 1.35f) / (Length - 1.35f));
        return 0f;
    }

    private void Pose()
    {
        float scale = ScaleAt(time);
        Transform.LocalScale = new Vector3(scale);
        if (pivot != null) pivot.LocalRotation = MathUtil.Euler(0f, 0f, AngleAt(time));
        if (flash != null)
        {
            float f = (time - HitTime) / 0.3f;
            flash.LocalScale = new Vector3(f <= 0f || f >= 1f ? 0f : flashSize * MathF.Sin(MathF.PI * MathF.Sqrt(f)));
        }
    }
}
