namespace Vortana.AR;

/// <summary>A device without AR: never on, never supported; the switches do nothing.</summary>
public sealed class NoArEntry : IArEntry
{
    public static readonly NoArEntry Instance = new();

    public bool isARMode => false;
    public bool isSupportAR => false;
    public bool isCanReset => false;
    public bool isInstalling => false;
    public void SwitchAR() { }
    public void AROn() { }
}
