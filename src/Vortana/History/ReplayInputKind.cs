namespace Vortana.History;

/// <summary>What the player did in a frame of a recorded round.</summary>
public enum ReplayInputKind
{
    /// <summary>The hold began (the play area or the hold key went down).</summary>
    Press,
    /// <summary>The hold ended.</summary>
    Release,
    /// <summary>A hammer struck.</summary>
    Hammer,
    /// <summary>The continue offer was accepted.</summary>
    Continue,
    /// <summary>A second of the continue offer's count was skipped (at its last second: the offer declined).</summary>
    Skip,
}
