namespace Vortana.Tests.Support;

/// <summary>Long tests that count every byte their thread allocates over many frames: alone, after the others, so
/// no other test's garbage starts a collection that empties the runtime's own caches mid-count (remaking them is
/// an allocation on whichever thread casts next).</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuietAllocationCollection
{
    public const string Name = "Quiet allocation counts";
}
