using Vortana.AR;

namespace Vortana.Tests.Menu;

/// <summary>AR mode as a test sets it; counts the switches pulled.</summary>
internal sealed class FakeArEntry : IArEntry
{
    public bool isARMode { get; set; }
    public bool isSupportAR { get; set; } = true;
    public bool isCanReset { get; set; }
    public bool isInstalling { get; set; }
    public int Switches;
    public int Resets;

    public void SwitchAR()
    {
        Switches++;
        isARMode = !isARMode;
    }

    public void AROn() => Resets++;
}
