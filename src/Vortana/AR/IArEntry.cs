namespace Vortana.AR;

/// <summary>What the main screen asks of AR mode: whether it is on or can be, and the switches its buttons
/// and the back key pull. Installed on the engine as a service by the AR mode; without one there is no AR.</summary>
public interface IArEntry
{
    /// <summary>The tower stands in the camera view.</summary>
    bool isARMode { get; }
    /// <summary>The device can run AR mode.</summary>
    bool isSupportAR { get; }
    /// <summary>The AR services are being installed (the player accepted the AR button's request).</summary>
    bool isInstalling { get; }
    /// <summary>The placed tower may be placed again.</summary>
    bool isCanReset { get; }
    /// <summary>Turns AR mode on when it is off and off when it is on.</summary>
    void SwitchAR();
    /// <summary>Starts placing the tower again.</summary>
    void AROn();
}
