namespace Vortana.Engine.AdSdk;

/// <summary>What the ads SDK reports when its initialisation ends.</summary>
public sealed class AdInitializationStatus
{
    public AdInitializationStatus(bool ready) { Ready = ready; }

    public bool Ready { get; }
}
