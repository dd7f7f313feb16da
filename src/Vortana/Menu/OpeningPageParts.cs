namespace Vortana.Menu;

/// <summary>What the opening page is made of.</summary>
public sealed record OpeningPageParts
{
    /// <summary>The button over the whole opening that skips it.</summary>
    public required SceneObject SkipButton { get; init; }
    /// <summary>The tip that asks for a second touch.</summary>
    public required Label SkipTip { get; init; }
}
