namespace Vortana.Native;

public partial class VK_APIController
{
    /// <summary>Signature of the native entry point that reports an alert's button: 0 positive, other negative.</summary>
    public delegate void AlertDialogCallback(int clickType);
}
