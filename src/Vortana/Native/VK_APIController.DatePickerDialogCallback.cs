namespace Vortana.Native;

public partial class VK_APIController
{
    /// <summary>Signature of the native entry point that reports a picked date.</summary>
    public delegate void DatePickerDialogCallback(string date);
}
