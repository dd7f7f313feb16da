using System.Numerics;

namespace Vortana.Platform;

/// <summary>
/// Makes tweens on the running engine and acts on them by target. Any property can be tweened through
/// a getter and a setter; pass the object that owns the property as <c>target</c> so that
/// <see cref="Kill"/> and <see cref="Complete"/> find the tween (and so that it ends when that object
/// is destroyed).
/// </summary>
public static class Tweens
{
    /// <summary>The running engine's tween manager.</summary>
    public static TweenManager Manager =>
        TweenManager.Of(Engine.Current ?? throw new InvalidOperationException("no engine is running"));

    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        new FloatTween(Manager, getter, setter, end, duration) { Target = target };

    public static Vector2Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        new Vector2Tween(Manager, getter, setter, end, duration) { Target = target };

    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        new Vector3Tween(Manager, getter, setter, end, duration) { Target = target };

    public static ColorTween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        new ColorTween(Manager, getter, setter, end, duration) { Target = target };

    /// <summary>An empty sequence, running from the next frame; fill it in the same frame.</summary>
    public static Sequence Sequence() => new(Manager);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action action, bool unscaled = false) =>
        new CallbackTween(Manager, action, MathF.Max(0f, delay), true) { IsUnscaled = unscaled };

    /// <summary>Completes the running tweens of <paramref name="target"/> (not those inside sequences);
    /// returns how many.</summary>
    public static int Complete(object target, bool withCallbacks = false) => Manager.Complete(target, withCallbacks);

    /// <summary>Kills the running tweens of <paramref name="target"/> (not those inside sequences), where
    /// they stand unless <paramref name="complete"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
