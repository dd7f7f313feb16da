using System.Collections;
using Vortana.Native;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    private WaitUntil? permissionAnswered;

    /// <summary>Into AR mode from the menu, asking for the camera first when needed.</summary>
    public void OnARBtnClick()
    {
        if (AnimatorStateName != "Menu" || !ARManager.isSupportAR) return;
        switch (VK_APIController.CheckPermissionState(VK_APIController.AndroidPermission.CAMERA))
        {
            case VK_APIController.AndroidPermissionState.PERMISSION_GRANTED:
                ARManager.SwitchAR();
                break;
            case VK_APIController.AndroidPermissionState.PERMISSION_DENIED:
                // The notice waits for the player's answer: it explains a refusal, it does not precede the question.
                StartRoutine(RequestCameraPermission());
                break;
            case VK_APIController.AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK:
                VK_APIController.ShowToastMessage(Term(PermissionOffTerm));
                break;
        }
    }

    /// <summary>The notice after the camera was refused: why AR mode needs it.</summary>
    public const string PermissionRefusedTerm = "PermissionTip_Camera";
    /// <summary>The notice when the camera was refused for good: where to turn it on.</summary>
    public const string PermissionOffTerm = "PermissionTip_Setting";

    private IEnumerator RequestCameraPermission()
    {
        checkPermissionFinish = false;
        VK_APIController.RequestPermission(VK_APIController.AndroidPermission.CAMERA);
        yield return permissionAnswered ??= new WaitUntil(() => checkPermissionFinish);
        var state = VK_APIController.CheckPermissionState(VK_APIController.AndroidPermission.CAMERA);
        if (state == VK_APIController.AndroidPermissionState.PERMISSION_GRANTED) OnARBtnClick();
        else VK_APIController.ShowToastMessage(Term(state == VK_APIController.AndroidPermissionState.PERMISSION_DENIED_NEVER_ASK
            ? PermissionOffTerm : PermissionRefusedTerm));
    }
}
