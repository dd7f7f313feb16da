using Vortana.Common;
using Vortana.Hud;
using Vortana.Offers;

namespace Vortana.Round;

/// <summary>What the round drives on the game scene's screens.</summary>
public sealed record RoundScreenParts
{
    /// <summary>The screens' controller.</summary>
    public required IRoundScreens Main { get; init; }
    public required JuicyTextMeshPro ScoreText { get; init; }
    public required JuicyTextMeshPro TopScoreText { get; init; }
    public required LifeBarView LifeBar { get; init; }
    /// <summary>The round's hold hint.</summary>
    public required SceneObject HoldHint { get; init; }
    /// <summary>The HUD's best score with its trophy, which the screenshot moves aside.</summary>
    public required SceneObject BestMarker { get; init; }
    public required Label BestLabel { get; init; }
    public required ContinueCheck Continue { get; init; }
    public required DoubleMoneyCheck DoubleReward { get; init; }
    /// <summary>The picture's score banner and its slide-in.</summary>
    public required SceneObject Banner { get; init; }
    public required AnimationClip BannerClip { get; init; }
    /// <summary>The coin balance, kept out of the round's picture.</summary>
    public required SceneObject CoinBar { get; init; }
    /// <summary>The answers to each released piece.</summary>
    public required OutcomeFeedback Feedback { get; init; }
}
