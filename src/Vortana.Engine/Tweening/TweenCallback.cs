namespace Vortana.Engine.Tweening;

/// <summary>What a tween runs at a point of its life: a plain action, or a static one with the object it acts
/// on, so a pooled tween can call back without a closure made per use.</summary>
internal readonly struct TweenCallback
{
    private readonly Action? plain;
    private readonly Action<object>? withState;
    private readonly object? state;

    public TweenCallback(Action? action) { plain = action; withState = null; state = null; }

    public TweenCallback(object state, Action<object> action) { plain = null; withState = action; this.state = state; }

    public bool IsEmpty => plain == null && withState == null;

    public void Invoke()
    {
        if (plain != null) plain();
        else withState?.Invoke(state!);
    }
}
