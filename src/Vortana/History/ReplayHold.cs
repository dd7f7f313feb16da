namespace Vortana.History;

/// <summary>The hold a replay plays into the round in place of the player's, one per engine.</summary>
public sealed class ReplayHold : Vortana.Round.IHoldSource
{
    /// <summary>A replay holds the round's input; the player's pointer and keys are not read.</summary>
    public bool Active { get; set; }
    public bool Held { get; set; }
}
