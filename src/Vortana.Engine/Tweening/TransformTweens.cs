/*
 * Extension methods that start placement tweens on a Transform. Each picks a property or a punch
 * mode and passes it to Make or Punch, which take an instance from the manager's pool, or create
 * one, and initialise it. The returned tween is already opened, and its start value is read later,
 * when it begins, not at the call.
 */
using System.Numerics;

namespace Vortana.Engine.Tweening;

/// <summary>Tweens of a scene node's placement; their target is the node.</summary>
public static class TransformTweens
{
    /// <summary>
    /// For one-axis properties the caller must put the target in end.X, because TransformTween
    /// reads only that component.
    /// </summary>
    private static TransformTween Make(Transform t, TransformProperty p, Vector3 end, float duration)
    {
        var m = Tweens.Manager;
        // Rent yields null when it has no instance to offer, and a new one is then made for the
        // same manager.
        var tween = m.Rent<TransformTween>() ?? new TransformTween(m);
        // Init must follow in both cases: it opens the tween and replaces the node, property, end
        // and duration of any earlier use.
        tween.Init(t, p, end, duration);
        return tween;
    }

    /// <summary>
    /// Same rent-or-create path as Make. The scale flag chooses local scale over local position,
    /// and shake chooses random offsets over a swing along strength.
    /// </summary>
    private static PunchTween Punch(Transform t, bool scale, bool shake, Vector3 strength, float duration, int vibrato)
    {
        var m = Tweens.Manager;
        var tween = m.Rent<PunchTween>() ?? new PunchTween(m);
        tween.Init(t, scale, shake, strength, duration, vibrato);
        return tween;
    }

    /// <summary>World position.</summary>
    public static TransformTween TweenMove(this Transform t, Vector3 to, float duration) => Make(t, TransformProperty.Position, to, duration);
    /// <summary>
    /// Position relative to the parent, so the node still follows a parent that moves during the
    /// tween.
    /// </summary>
    public static TransformTween TweenLocalMove(this Transform t, Vector3 to, float duration) => Make(t, TransformProperty.LocalPosition, to, duration);
    /// <summary>
    /// Moves world X only; Y and Z are re-read at each write, so this can run beside TweenMoveY or
    /// TweenMoveZ.
    /// </summary>
    public static TransformTween TweenMoveX(this Transform t, float to, float duration) => Make(t, TransformProperty.PositionX, new Vector3(to, 0, 0), duration);
    /// <summary>
    /// The target height travels in the vector's X component, not its Y.
    /// </summary>
    public static TransformTween TweenMoveY(this Transform t, float to, float duration) => Make(t, TransformProperty.PositionY, new Vector3(to, 0, 0), duration);
    public static TransformTween TweenMoveZ(this Transform t, float to, float duration) => Make(t, TransformProperty.PositionZ, new Vector3(to, 0, 0), duration);
    /// <summary>
    /// As TweenMoveX, but along the parent's X axis.
    /// </summary>
    public static TransformTween TweenLocalMoveX(this Transform t, float to, float duration) => Make(t, TransformProperty.LocalPositionX, new Vector3(to, 0, 0), duration);
    public static TransformTween TweenLocalMoveY(this Transform t, float to, float duration) => Make(t, TransformProperty.LocalPositionY, new Vector3(to, 0, 0), duration);
    public static TransformTween TweenLocalMoveZ(this Transform t, float to, float duration) => Make(t, TransformProperty.LocalPositionZ, new Vector3(to, 0, 0), duration);

    /// <summary>Local scale.</summary>
    public static TransformTween TweenScale(this Transform t, Vector3 to, float duration) => Make(t, TransformProperty.LocalScale, to, duration);
    /// <summary>Local scale, the same on every axis.</summary>
    public static TransformTween TweenScale(this Transform t, float to, float duration) => Make(t, TransformProperty.LocalScale, new Vector3(to), duration);

    /// <summary>World rotation to Euler angles in degrees, the shortest way.</summary>
    public static TransformTween TweenRotate(this Transform t, Vector3 euler, float duration) => Make(t, TransformProperty.Rotation, euler, duration);
    /// <summary>Local rotation to Euler angles in degrees, the shortest way.</summary>
    public static TransformTween TweenLocalRotate(this Transform t, Vector3 euler, float duration) => Make(t, TransformProperty.LocalRotation, euler, duration);

    /// <summary>Swings the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> half-swings.</summary>
    public static PunchTween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10) =>
        Punch(t, scale: true, shake: false, punch, duration, vibrato);

    /// <summary>Jitters the local scale by up to <paramref name="strength"/> per axis, fading out.</summary>
    public static PunchTween TweenShakeScale(this Transform t, Vector3 strength, float duration, int vibrato = 10) =>
        Punch(t, scale: true, shake: true, strength, duration, vibrato);

    /// <summary>
    /// Swings the local position to both sides of its start. With punch (0, 1, 0) and vibrato 10,
    /// it is about 0.95 up at progress 0.05 and 0.85 down at 0.15.
    /// </summary>
    public static PunchTween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10) =>
        Punch(t, scale: false, shake: false, punch, duration, vibrato);

    /// <summary>
    /// Jitters the local position. With duration 0.5, vibrato 10 and the default linear ease, a new
    /// random offset is drawn about every 0.05 seconds, up to strength on each axis before fading.
    /// </summary>
    public static PunchTween TweenShakePosition(this Transform t, Vector3 strength, float duration, int vibrato = 10) =>
        Punch(t, scale: false, shake: true, strength, duration, vibrato);
}
