using Vortana.Common;

namespace Vortana.Menu;

/// <summary>What the coin bar is made of.</summary>
public sealed record CoinBarParts
{
    /// <summary>The coin balance, a counting label.</summary>
    public required JuicyTextMeshPro Coins { get; init; }
}
