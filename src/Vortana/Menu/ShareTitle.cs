using Vortana.Round;

namespace Vortana.Menu;

/// <summary>The share screen's title says what the round did: a new best, the best matched, the best of the
/// latest rounds, or a round in AR mode.</summary>
public sealed class ShareTitle : Component
{
    public const string NewBest = "NewBest";
    public const string TiedBest = "TiedBest";
    public const string BestOfLatest = "BestOfLatest";
    public const string ARRound = "ARRound";

    protected override void OnEnable()
    {
        var game = GameController.Instance;
        var label = SceneObject.GetComponent<LocalizedLabel>();
        if (game == null || label == null) return;
        label.Term = TermFor(game.isTopScore, game.score, Vortana.Records.GameDataManager.TopScore, RoundSeams.Ar.isARMode);
    }

    /// <summary>The title's term for a round that reached the share screen.</summary>
    public static string TermFor(bool isTopScore, int score, int topScore, bool isARMode) =>
        isTopScore ? NewBest
        : score == topScore ? TiedBest
        : isARMode ? ARRound
        : BestOfLatest;
}
