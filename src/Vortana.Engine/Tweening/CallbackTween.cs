namespace Vortana.Engine.Tweening;

/// <summary>An action at a point of time: a tween of no length whose completion is the action.</summary>
internal sealed class CallbackTween : Tween
{
    internal CallbackTween(TweenManager? manager) : base(manager) { }

    internal static CallbackTween Make(TweenManager m, Action action, float delay, bool register)
    {
        var t = m.Rent<CallbackTween>() ?? new CallbackTween(m);
        t.Open(register);
        t.onComplete = new TweenCallback(action);
        t.Delay = delay;
        return t;
    }
}
