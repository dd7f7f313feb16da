namespace Vortana.Skins;

/// <summary>How a skin's tile in the shop reads at a glance.</summary>
public enum SkinTileState
{
    /// <summary>The player has it: a tick, no price.</summary>
    Owned,
    /// <summary>Not owned and the coins suffice: a gold lock and a gold price.</summary>
    Affordable,
    /// <summary>Not owned and the coins fall short: a dimmed tile, a grey lock and a grey price.</summary>
    Locked,
}
