namespace Vortana.Offers;

/// <summary>What the round's offers and the picture's banner are made of.</summary>
public sealed record OffersParts
{
    /// <summary>The continue offer over the round's HUD.</summary>
    public required ContinueCheck Continue { get; init; }
    /// <summary>The continue offer's layer, shown while it stands.</summary>
    public required SceneObject ContinuePage { get; init; }
    /// <summary>The double-reward strip on the menu.</summary>
    public required DoubleMoneyCheck DoubleReward { get; init; }
    /// <summary>The strip's holder, which a wide menu moves to its left column.</summary>
    public required RectTransform DoubleRewardHolder { get; init; }
    /// <summary>The picture's score banner and its slide-in.</summary>
    public required SceneObject Banner { get; init; }
    public required AnimationClip BannerClip { get; init; }
}
