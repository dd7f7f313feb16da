namespace Vortana.Splash;

/// <summary>On the logo animator's states: tells its handlers when a state is entered or left.</summary>
public sealed class LogoAnimationStateBehaviour : StateMachineBehaviour
{
    public delegate void StateEnterCallback(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);
    public delegate void StateExitCallback(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    /// <summary>Called in the order added when a state carrying this behaviour is entered.</summary>
    public event StateEnterCallback? OnStateEnterCallback;
    /// <summary>Called in the order added when a state carrying this behaviour is left.</summary>
    public event StateExitCallback? OnStateExitCallback;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        OnStateEnterCallback?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        OnStateExitCallback?.Invoke(animator, stateInfo, layerIndex);
}
