/*
 * Offsets a transform's local scale or position from a start value captured in Begin, and writes
 * start plus offset on each Apply. Init prepares a new or reused instance, Begin must run before
 * Apply, and ApplyEnd restores the start. Because the writes are absolute, other changes to the
 * same property during the tween are overwritten.
 */
using System.Numerics;

namespace Vortana.Engine.Tweening;

/// <summary>
/// Kicks a node's scale or local position away from where it is and lets it settle back: a punch
/// swings along one direction, a shake jumps between random offsets; both fade out and end exactly on
/// the start value.
/// </summary>
public sealed class PunchTween : Tween
{
    private Transform transform = null!;
    private bool scale;
    private bool shake;
    private Vector3 strength;
    private int vibrato;
    private RandomSource? random;
    private Vector3 start, shakeOffset;
    /// <summary>
    /// Index of the shake interval whose offset is held; -1 matches no interval of normal progress,
    /// so the first Apply draws one.
    /// </summary>
    private int shakeStep = -1;

    internal PunchTween(TweenManager? m) : base(m) { }

    internal void Init(Transform transform, bool scale, bool shake, Vector3 strength, float duration, int vibrato)
    {
        Open(true);
        this.transform = transform;
        this.scale = scale;
        this.shake = shake;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        // Stays null for a punch or without a manager; a shake then has zero offset.
        random = shake ? manager?.GameEngine.Random : null;
        shakeStep = -1;
        shakeOffset = Vector3.Zero;
        Duration = MathF.Max(0f, duration);
        Target = transform;
    }

    private protected override Ease DefaultEase => Ease.Linear;

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    /// <summary>
    /// Release clears transform, so the null test must come before SceneObject is read.
    /// </summary>
    internal override bool IsSubjectGone() => transform == null || transform.SceneObject.IsDestroyed || base.IsSubjectGone();

    internal override void Begin() => start = scale ? transform.LocalScale : transform.LocalPosition;

    internal override void Apply(float eased)
    {
        float fade = 1f - eased;
        Vector3 offset;
        if (shake)
        {
            // With vibrato 10, progress 0.25 falls in step 2, whose offset is kept until 0.3 while
            // only the fade shrinks it.
            int step = (int)(eased * vibrato);
            if (step != shakeStep)
            {
                shakeStep = step;
                var r = random;
                shakeOffset = r == null ? Vector3.Zero
                    : new Vector3(r.Range(-1f, 1f) * strength.X, r.Range(-1f, 1f) * strength.Y, r.Range(-1f, 1f) * strength.Z);
            }
            offset = shakeOffset * fade;
        }
        else offset = strength * (MathF.Sin(eased * vibrato * MathF.PI) * fade);
        Write(start + offset);
    }

    internal override void ApplyEnd() => Write(start);

    private void Write(Vector3 v)
    {
        if (scale) transform.LocalScale = v;
        else transform.LocalPosition = v;
    }
}
