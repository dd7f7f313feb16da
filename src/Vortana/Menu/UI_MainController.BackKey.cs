using System.Collections;
using Vortana.Native;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    // Each check reads the state afresh; since leaving a page sets Menu and Menu is checked first, a press
    // never acts twice.
    private void OnBackKey()
    {
        Log.Info(CurrentUIState.ToString());
        // The history's pages lie over every screen and close first.
        if (GameEngine.GetService<IOverlayPages>()?.OnBack() == true) return;
        if (CurrentUIState == UIState.Menu)
        {
            if (ARManager.isARMode)
            {
                ARManager.SwitchAR();
                Log.Info("ESC AR");
                return;
            }
            // Closing the strip is the press's whole answer; arming the exit too would let the next press quit.
            if (CloseDoubleRewardPanel()) return;
            CheckExit();
        }
        if (CurrentUIState == UIState.Game)
        {
            if (countineCheckPage != null && countineCheckPage.ActiveInHierarchy)
                SceneMessage.Send(countineCheckPage, "OnSkipOneSecond");
        }
        if (CurrentUIState == UIState.Option || CurrentUIState == UIState.Skin) OnMenuBtnClick();
        if (CurrentUIState == UIState.Share) OnShareCloseBtnClick();
        if (CurrentUIState == UIState.Opening)
        {
            // The menu that follows the opening keeps the opening's state; AR entered from it leaves at once.
            if (ARManager.isARMode)
            {
                ARManager.SwitchAR();
                Log.Info("ESC AR");
            }
            else OnSkipOpningBtnClick();
        }
        if (CurrentUIState == UIState.Gift) OnGiftRecieveButtonClick();
        if (CurrentUIState == UIState.SkipOpening)
        {
            if (ARManager.isARMode)
            {
                ARManager.SwitchAR();
                Log.Info("ESC AR");
            }
            else CheckExit();
        }
    }

    /// <summary>The first back press shows the exit toast; another within 2 s quits.</summary>
    public void CheckExit()
    {
        if (checkExit)
        {
            Application.Quit();
            return;
        }
        VK_APIController.ShowToastMessage(Term("CheckExit").Replace("{Game Title}", Application.productName));
        checkExit = true;
        StartRoutine(ReverseCheckExit(2f));
    }

    private IEnumerator ReverseCheckExit(float seconds)
    {
        yield return new WaitSeconds(seconds);
        checkExit = false;
    }
}
