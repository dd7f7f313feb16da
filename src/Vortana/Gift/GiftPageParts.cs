using Vortana.Common;

namespace Vortana.Gift;

/// <summary>What the gift page is made of, for the screen controller to drive.</summary>
public sealed record GiftPageParts
{
    /// <summary>The blurred still of the game behind the page.</summary>
    public required RawImage Backdrop { get; init; }
    /// <summary>The coins the gift paid.</summary>
    public required JuicyTextMeshPro RewardCount { get; init; }
    /// <summary>The hammers the gift paid.</summary>
    public required JuicyTextMeshPro HammerCount { get; init; }
    /// <summary>The button that takes the bonus, hidden when none is offered.</summary>
    public required SceneObject BonusButton { get; init; }
    /// <summary>The card's own life while shown, driven by <see cref="GiftPageBuilder.ShowingParameter"/>.</summary>
    public required Animator Animator { get; init; }
}
