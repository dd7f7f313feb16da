namespace Vortana.Engine.Tweening;

/// <summary>Fluent settings of tweens and sequences; each returns the tween it was called on.
/// Set them in the frame the tween is made (before it starts).</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before starting (for a sequence: before the whole timeline).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>The end value becomes an offset added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs when the delay is over, before the start value is read, so it may set the value the
    /// tween starts from (replaces an earlier action).</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStart = new TweenCallback(action);
        return tween;
    }

    /// <summary>Runs after every change of the value (replaces an earlier action).</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = new TweenCallback(action);
        return tween;
    }

    /// <summary>Runs in the frame the tween reaches its end (replaces an earlier action).</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = new TweenCallback(action);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> on <paramref name="state"/> when the delay is over, like
    /// <see cref="OnStart{T}(T, Action?)"/>; a static action keeps the call free of allocations.</summary>
    public static T OnStart<T>(this T tween, object state, Action<object> action) where T : Tween
    {
        tween.onStart = new TweenCallback(state, action);
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> on <paramref name="state"/> in the frame the tween reaches its
    /// end, like <see cref="OnComplete{T}(T, Action?)"/>; a static action keeps the call free of allocations.</summary>
    public static T OnComplete<T>(this T tween, object state, Action<object> action) where T : Tween
    {
        tween.onComplete = new TweenCallback(state, action);
        return tween;
    }
}
