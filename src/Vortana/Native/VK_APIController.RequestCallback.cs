namespace Vortana.Native;

public partial class VK_APIController
{
    /// <summary>Signature of the native entry point that reports the tracking authorisation.</summary>
    public delegate void RequestCallback(int Status);
}
