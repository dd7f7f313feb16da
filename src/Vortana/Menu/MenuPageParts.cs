using Vortana.Common;

namespace Vortana.Menu;

/// <summary>What the menu page is made of.</summary>
public sealed record MenuPageParts
{
    /// <summary>The page itself, where later builders add their controls.</summary>
    public required Transform Page { get; init; }
    /// <summary>The best score, large.</summary>
    public required JuicyTextMeshPro BigScore { get; init; }
    /// <summary>The last round's score and its bar, hidden until a round has been played.</summary>
    public required JuicyTextMeshPro SmallScore { get; init; }
    public required SceneObject SmallScoreBar { get; init; }
    /// <summary>The bottom row's skin and gift buttons, which a screen taller than 2:1 shifts.</summary>
    public required RectTransform SkinButton { get; init; }
    public required RectTransform GiftButton { get; init; }
}
