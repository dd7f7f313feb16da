namespace Vortana.Platform;

/// <summary>A tween of a value read and written through a getter and a setter.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private T from, to;

    private protected ValueTween(TweenManager? manager, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(manager)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>The value read when the tween started.</summary>
    public T StartValue => from;
    /// <summary>The value it ends on (known once started when relative).</summary>
    public T EndValue => started ? to : endValue;

    internal override void Begin()
    {
        from = getter();
        to = IsRelative ? Add(from, endValue) : endValue;
    }

    internal override void Apply(float eased) => setter(Lerp(from, to, eased));
    internal override void ApplyEnd() => setter(to);

    private protected abstract T Lerp(T a, T b, float t);
    private protected abstract T Add(T a, T b);
}
