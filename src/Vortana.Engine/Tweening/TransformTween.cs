/*
 * Animates one placement property of a Transform, chosen by TransformProperty. Init stores the
 * request, Begin reads the start value and works out the end, Apply writes values in between, and
 * ApplyEnd writes the end itself. Rotations take a separate path through quaternions, while the
 * other properties share Read and Write. Release drops the node so that a pooled instance does not
 * keep it alive.
 */
using System.Numerics;

namespace Vortana.Engine.Tweening;

/// <summary>
/// A tween of a scene node's placement. One-axis moves touch only their axis, so moves of different
/// axes with different eases can run together. An absolute rotation turns the shortest way to its
/// Euler angles; a relative one adds the angles to the start angles (so 720 turns twice).
/// </summary>
public sealed class TransformTween : Tween
{
    private Transform transform = null!;
    /// <summary>
    /// The value as requested: a target, or an offset when IsRelative is set. Begin turns it into
    /// the absolute end held in to.
    /// </summary>
    private Vector3 endValue;
    /// <summary>
    /// For one-axis moves only X carries a value, whichever axis is moved; for rotations these hold
    /// Euler angles.
    /// </summary>
    private Vector3 from, to;
    private Quaternion rotFrom, rotTo;

    internal TransformTween(TweenManager? m) : base(m) { }

    internal void Init(Transform transform, TransformProperty property, Vector3 end, float duration)
    {
        Open(true);
        this.transform = transform;
        Property = property;
        endValue = end;
        // A negative duration counts as zero.
        Duration = MathF.Max(0f, duration);
        Target = transform;
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    public Transform Transform => transform;
    public TransformProperty Property { get; private set; }

    /// <summary>
    /// The null test comes first because Release clears transform, and reading SceneObject would
    /// then fail.
    /// </summary>
    internal override bool IsSubjectGone() => transform == null || transform.SceneObject.IsDestroyed || base.IsSubjectGone();

    private bool IsRotation => Property is TransformProperty.Rotation or TransformProperty.LocalRotation;

    internal override void Begin()
    {
        if (IsRotation)
        {
            // The start is read here and not in Init, so changes made to the node before the tween
            // begins are taken into account.
            rotFrom = Property == TransformProperty.Rotation ? transform.Rotation : transform.LocalRotation;
            from = MathUtil.ToEuler(rotFrom);
            to = IsRelative ? from + endValue : endValue;
            // Computed once for the absolute Slerp and for ApplyEnd, which uses it in both modes.
            rotTo = MathUtil.Euler(to);
            return;
        }
        from = Read();
        to = IsRelative ? from + endValue : endValue;
    }

    internal override void Apply(float eased)
    {
        if (IsRotation)
        {
            // Relative turns interpolate angles because a quaternion cannot hold whole turns: from
            // 0 to 720 degrees, progress 0.25 gives 180, whereas Slerp would see equal ends and
            // not move.
            var q = IsRelative ? MathUtil.Euler(from + (to - from) * eased) : Quaternion.Slerp(rotFrom, rotTo, eased);
            WriteRotation(q);
            return;
        }
        // Unclamped, so an ease that overshoots carries the node past its end; ApplyEnd then sets
        // the exact value.
        Write(from + (to - from) * eased);
    }

    internal override void ApplyEnd()
    {
        if (IsRotation) WriteRotation(rotTo);
        else Write(to);
    }

    private void WriteRotation(Quaternion q)
    {
        if (Property == TransformProperty.Rotation) transform.Rotation = q;
        else transform.LocalRotation = q;
    }

    // One-axis properties keep their value in X.
    private Vector3 Read() => Property switch
    {
        TransformProperty.Position => transform.Position,
        TransformProperty.LocalPosition => transform.LocalPosition,
        TransformProperty.PositionX => new Vector3(transform.Position.X, 0, 0),
        TransformProperty.PositionY => new Vector3(transform.Position.Y, 0, 0),
        TransformProperty.PositionZ => new Vector3(transform.Position.Z, 0, 0),
        TransformProperty.LocalPositionX => new Vector3(transform.LocalPosition.X, 0, 0),
        TransformProperty.LocalPositionY => new Vector3(transform.LocalPosition.Y, 0, 0),
        TransformProperty.LocalPositionZ => new Vector3(transform.LocalPosition.Z, 0, 0),
        _ => transform.LocalScale,
    };

    /// <summary>
    /// Counterpart of Read, with the same property mapping; a new TransformProperty needs a case in
    /// both, or it falls through to LocalScale.
    /// </summary>
    private void Write(Vector3 v)
    {
        switch (Property)
        {
            case TransformProperty.Position: transform.Position = v; break;
            case TransformProperty.LocalPosition: transform.LocalPosition = v; break;
            case TransformProperty.PositionX: { var p = transform.Position; p.X = v.X; transform.Position = p; break; }
            // The wanted Y is in v.X. The position is read afresh on each write, so X and Z keep
            // whatever another tween or game code gave them.
            case TransformProperty.PositionY: { var p = transform.Position; p.Y = v.X; transform.Position = p; break; }
            case TransformProperty.PositionZ: { var p = transform.Position; p.Z = v.X; transform.Position = p; break; }
            case TransformProperty.LocalPositionX: { var p = transform.LocalPosition; p.X = v.X; transform.LocalPosition = p; break; }
            case TransformProperty.LocalPositionY: { var p = transform.LocalPosition; p.Y = v.X; transform.LocalPosition = p; break; }
            case TransformProperty.LocalPositionZ: { var p = transform.LocalPosition; p.Z = v.X; transform.LocalPosition = p; break; }
            default: transform.LocalScale = v; break;
        }
    }
}
