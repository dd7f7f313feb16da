using Vortana.Common;

namespace Vortana.Hud;

/// <summary>What the round's HUD is made of.</summary>
public sealed record HudPageParts
{
    public required JuicyTextMeshPro Score { get; init; }
    /// <summary>The best score under the score.</summary>
    public required JuicyTextMeshPro TopScore { get; init; }
    public required LifeBarView Lives { get; init; }
    /// <summary>The round's hold hint, hidden until a round's view is prepared.</summary>
    public required SceneObject HoldHint { get; init; }
    /// <summary>The hammers left, on the hammer button's badge.</summary>
    public required JuicyTextMeshPro HammerCount { get; init; }
    public required Button HammerButton { get; init; }
    /// <summary>The hint above the hammer button for when none is left, its fade and its words.</summary>
    public required RectTransform BuyTip { get; init; }
    public required CanvasGroup BuyTipGroup { get; init; }
    public required LocalizedLabel BuyTipText { get; init; }
}
