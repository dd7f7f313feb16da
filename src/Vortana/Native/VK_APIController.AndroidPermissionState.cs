namespace Vortana.Native;

public partial class VK_APIController
{
    public enum AndroidPermissionState
    {
        PERMISSION_GRANTED = 0,
        /// <summary>Not granted; the player can still be asked.</summary>
        PERMISSION_DENIED = 1,
        /// <summary>Refused for good: asking again shows nothing.</summary>
        PERMISSION_DENIED_NEVER_ASK = 2,
    }
}
