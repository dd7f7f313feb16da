namespace Vortana.Menu;

/// <summary>On the screen animator's menu state: leaving the menu closes the double-reward strip, which
/// belongs to the menu only.</summary>
public sealed class UIMenuBehavior : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        UI_MainController.Instance?.doubleMoneyCheck?.ForceClosePanel();
}
