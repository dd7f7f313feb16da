namespace Vortana.Platform;

/// <summary>An action at a point of time: a tween of no length whose completion is the action.</summary>
internal sealed class CallbackTween : Tween
{
    internal CallbackTween(TweenManager? manager, Action action, float delay, bool register)
        : base(manager, register)
    {
        onComplete = action;
        Delay = delay;
    }
}
