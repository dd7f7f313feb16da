using System.Numerics;
using Vortana.Common;

namespace Vortana.Gift;

/// <summary>What the coin cones' layer is made of.</summary>
public sealed record ConeLayerParts
{
    /// <summary>Where a burst of cones starts, and how far it turns them.</summary>
    public required Transform Center { get; init; }
    public required Vector3 CenterTurn { get; init; }
    /// <summary>The cones, made before the first burst.</summary>
    public required ObjectPool Pool { get; init; }
    /// <summary>The coin bar's coin, where the cones land; none when the screens have no coin bar.</summary>
    public required Transform? Target { get; init; }
    /// <summary>The coin bar's flash as the cones land.</summary>
    public required ClipPlayer? CoinFlash { get; init; }
    /// <summary>The sound of a burst.</summary>
    public required AudioSource OpenSound { get; init; }
}
