namespace Vortana.Menu;

/// <summary>What the share screen is made of.</summary>
public sealed record SharePageParts
{
    /// <summary>The frame where the round's picture goes.</summary>
    public required RawImage Picture { get; init; }
}
