using System.Numerics;

namespace Vortana.Engine.Tweening;

/// <summary>
/// Makes tweens on the running engine and acts on them by target. Any property can be tweened through
/// a getter and a setter; pass the object that owns the property as <c>target</c> so that
/// <see cref="Kill"/> and <see cref="Complete"/> find the tween (and so that it ends when that object
/// is destroyed). Tweens come from the engine's pool: keep a tween's <see cref="Tween.Handle"/>, not the
/// tween, beyond the frame it is made in.
/// </summary>
public static class Tweens
{
    /// <summary>The running engine's tween manager.</summary>
    public static TweenManager Manager =>
        TweenManager.Of(GameEngine.Current ?? throw new InvalidOperationException("no engine is running"));

    private static TTween Value<TTween, T>(Func<T> getter, Action<T> setter, T end, float duration, object? target,
        Func<TweenManager, TTween> make)
        where TTween : ValueTween<T> where T : struct
    {
        var m = Manager;
        var t = m.Rent<TTween>() ?? make(m);
        t.Init(getter, setter, end, duration, target);
        return t;
    }

    private static TTween Value<TTween, T>(object target, Func<object, T> getter, Action<object, T> setter, T end, float duration,
        Func<TweenManager, TTween> make)
        where TTween : ValueTween<T> where T : struct
    {
        ArgumentNullException.ThrowIfNull(target);
        var m = Manager;
        var t = m.Rent<TTween>() ?? make(m);
        t.Init(target, getter, setter, end, duration);
        return t;
    }

    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Value(getter, setter, end, duration, target, static m => new FloatTween(m));

    public static Vector2Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Value(getter, setter, end, duration, target, static m => new Vector2Tween(m));

    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Value(getter, setter, end, duration, target, static m => new Vector3Tween(m));

    public static ColorTween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Value(getter, setter, end, duration, target, static m => new ColorTween(m));

    /// <summary>A tween of a value of <paramref name="target"/>, read and written by accessors that are handed
    /// the target: with static lambdas, making it allocates nothing once the pool is warm.</summary>
    public static FloatTween Of(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        Value(target, getter, setter, end, duration, static m => new FloatTween(m));

    /// <inheritdoc cref="Of(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static Vector2Tween Of(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration) =>
        Value(target, getter, setter, end, duration, static m => new Vector2Tween(m));

    /// <inheritdoc cref="Of(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static Vector3Tween Of(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration) =>
        Value(target, getter, setter, end, duration, static m => new Vector3Tween(m));

    /// <inheritdoc cref="Of(object, Func{object, float}, Action{object, float}, float, float)"/>
    public static ColorTween Of(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) =>
        Value(target, getter, setter, end, duration, static m => new ColorTween(m));

    /// <summary>An empty sequence, running from the next frame; fill it in the same frame.</summary>
    public static Sequence Sequence() => Tweening.Sequence.Make(Manager);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds, counted like a timed wait.</summary>
    public static Tween DelayedCall(float delay, Action action, bool unscaled = false)
    {
        var t = CallbackTween.Make(Manager, action, MathF.Max(0f, delay), true);
        t.IsUnscaled = unscaled;
        return t;
    }

    /// <summary>Completes the running tweens of <paramref name="target"/> (not those inside sequences);
    /// returns how many.</summary>
    public static int Complete(object target, bool withCallbacks = false) => Manager.Complete(target, withCallbacks);

    /// <summary>Kills the running tweens of <paramref name="target"/> (not those inside sequences), where
    /// they stand unless <paramref name="complete"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);
}
