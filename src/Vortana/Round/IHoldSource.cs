namespace Vortana.Round;

/// <summary>A hold played into the round in place of the player's (a replay).</summary>
public interface IHoldSource
{
    /// <summary>It holds the round's input now; the player's pointer and keys are not read.</summary>
    bool Active { get; }
    bool Held { get; }
}
