using Vortana.Platform;

namespace Vortana.Round;

/// <summary>No ad network is installed.</summary>
public sealed class NoAdSetup : IAdSetup
{
    public void Setup() => Log.Info("ads: no provider installed");
}
