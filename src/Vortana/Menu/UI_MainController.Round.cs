using Vortana.Records;
using Vortana.Round;

namespace Vortana.Menu;

public sealed partial class UI_MainController
{
    private static GameController Game =>
        GameController.Instance ?? throw new InvalidOperationException("the game scene has no round controller");

    /// <summary>The start control: the round begins once, however often it is pressed.</summary>
    public void OnStartBtnClick()
    {
        UpdateGameHammerText();
        var game = Game;
        if (game.isUIStart) return;
        // The tower of the last round stays on show in the menu until a new round is started.
        game.ViewInit();
        SetUIState(UIState.Game);
        game.isUIStart = true;
    }

    /// <summary>Hands the round's picture to the share sheet.</summary>
    public void OnShareBtnClick() => Game.StartShare();

    /// <summary>Leaves the share screen; the round's game-over sequence goes on.</summary>
    public void OnShareCloseBtnClick() => Game.sharePanelFinish = true;

    /// <summary>Strikes with a hammer, or shows the hint when there is none or it cannot strike now.</summary>
    public void OnHammerBtnClick()
    {
        if (GameDataManager.Hammer <= 0)
        {
            HammerHint();
            return;
        }
        // A press that cannot strike now says why, and the count stays as it is.
        var refusal = Game.HammerRefusal;
        if (refusal != null)
        {
            if (refusal.Length > 0) HammerHint(refusal);
            return;
        }
        Game.UseHammer();
        HammerText?.SetTextAnimation(Digits(GameDataManager.Hammer));
    }
}
