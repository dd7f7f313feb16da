/*
 * Names the tracking authorisation states; VK_APIController casts a native int straight to them,
 * so the numbers matter.
 */
namespace Vortana.Native;

public partial class VK_APIController
{
    public enum ATTrackingManagerAuthorizationStatus
    {
        ATTrackingManagerAuthorizationStatusNotDetermined = 0,
        ATTrackingManagerAuthorizationStatusRestricted = 1,
        ATTrackingManagerAuthorizationStatusDenied = 2,
        ATTrackingManagerAuthorizationStatusAuthorized = 3,
    }
}
