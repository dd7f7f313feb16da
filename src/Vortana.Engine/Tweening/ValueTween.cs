namespace Vortana.Engine.Tweening;

/// <summary>A tween of a value read and written through a getter and a setter, either closures or
/// (allocation-free with static lambdas) accessors that take the tween's target.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;
    private Func<object, T>? targetGetter;
    private Action<object, T>? targetSetter;
    private object? subject;
    private T endValue;
    private T from, to;

    private protected ValueTween(TweenManager? manager) : base(manager) { }

    internal void Init(Func<T> get, Action<T> set, T end, float duration, object? target) =>
        Fill(get, set, null, null, null, end, duration, target);

    internal void Init(object target, Func<object, T> get, Action<object, T> set, T end, float duration) =>
        Fill(null, null, get, set, target, end, duration, target);

    private void Fill(Func<T>? get, Action<T>? set, Func<object, T>? targetGet, Action<object, T>? targetSet,
        object? subjectOfAccessors, T end, float duration, object? target)
    {
        Open(true);
        getter = get;
        setter = set;
        targetGetter = targetGet;
        targetSetter = targetSet;
        subject = subjectOfAccessors;
        endValue = end;
        Duration = MathF.Max(0f, duration);
        Target = target;
    }

    internal override void Release()
    {
        base.Release();
        getter = null;
        setter = null;
        targetGetter = null;
        targetSetter = null;
        subject = null;
    }

    /// <summary>The value read when the tween started.</summary>
    public T StartValue => from;
    /// <summary>The value it ends on (known once started when relative).</summary>
    public T EndValue => started ? to : endValue;

    internal override void Begin()
    {
        from = Read();
        to = IsRelative ? Add(from, endValue) : endValue;
    }

    internal override void Apply(float eased) => Write(Lerp(from, to, eased));
    internal override void ApplyEnd() => Write(to);

    private T Read() => getter != null ? getter() : targetGetter != null ? targetGetter(subject!) : default;

    private void Write(T value)
    {
        if (setter != null) setter(value);
        else targetSetter?.Invoke(subject!, value);
    }

    private protected abstract T Lerp(T a, T b, float t);
    private protected abstract T Add(T a, T b);
}
