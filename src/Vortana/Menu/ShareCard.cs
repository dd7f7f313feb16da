using Vortana.Common;
using Vortana.Records;
using Vortana.Round;

namespace Vortana.Menu;

/// <summary>The share screen's result card: the round's score, the coins it earned and the best score,
/// filled each time the screen comes up (the coin counter at the top still counts the coins in later).</summary>
public sealed class ShareCard : Component
{
    public Label? scoreValue;
    public Label? coinsValue;
    public Label? bestValue;

    protected override void OnEnable()
    {
        var game = GameController.Instance;
        if (game == null) return;
        if (scoreValue != null) scoreValue.Text = NumberText.Of(game.score);
        // A round pays its score in coins.
        coinsValue?.SetNumber(game.score, prefix: "+");
        if (bestValue != null) bestValue.Text = NumberText.Of(RoundSeams.Ar.isARMode ? Math.Max(GameDataManager.TopScoreAR, game.score) : GameDataManager.TopScore);
    }
}
