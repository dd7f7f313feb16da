using System.Collections;
using Vortana.AR;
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
                VK_APIController.ShowToastMessage("AR Mode needs Camera permission!");
                StartRoutine(RequestCameraPermission());
                break;
        }
    }

    private IEnumerator RequestCameraPermission()
    {
        checkPermissionFinish = false;
        VK_APIController.RequestPermission(VK_APIController.AndroidPermission.CAMERA);
        yield return permissionAnswered ??= new WaitUntil(() => checkPermissionFinish);
        OnARBtnClick();
    }
}
