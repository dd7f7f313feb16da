namespace Vortana.Engine.AR;

/// <summary>What the availability check of the simulated AR device finds (the `--ar` option).</summary>
public enum ArAvailability
{
    /// <summary>AR runs.</summary>
    Ready,
    /// <summary>The AR services must be installed first (the player is asked).</summary>
    Install,
    /// <summary>The device cannot run AR.</summary>
    Unsupported,
}
