namespace Vortana.Engine.Host;

/// <summary>What a bench asks of the game's bot; the hosts install it as an engine service before booting.</summary>
public sealed class BenchSettings
{
    /// <summary>Pieces stacked at once at the start of every round (0: the tower is built by playing).</summary>
    public int Tower { get; init; }
}
