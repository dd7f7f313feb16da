/*
 * Turns the start and share-close presses into flags; a start press enters the game screen only
 * while its flag is clear.
 */
namespace Vortana.Screens;

public sealed partial class UI_MainController
{
    // The round's side of the hand-over flags.
    internal bool roundIsUIStart;
    internal bool roundSharePanelFinish;

    public void OnStartBtnClick()
    {
        if (roundIsUIStart) return;
        SetUIState(UIState.Game);
        roundIsUIStart = true;
    }

    public void OnShareCloseBtnClick() => roundSharePanelFinish = true;
}
