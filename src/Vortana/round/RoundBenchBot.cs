using Vortana.Platform;
using Vortana.Screens;

namespace Vortana.Round;

/// <summary>
/// Plays rounds for the benchmark: starts a round whenever the controller waits for one, and holds each piece
/// until it reaches a chosen fraction of the width below, then lets go. The fractions cycle through a fixed
/// table, so the same run places the same tower; every so often a piece is held too wide and fails, so
/// rounds end and start over.
/// </summary>
public sealed class RoundBenchBot : IBenchBot
{
    // Relative widths aimed for, piece after piece: mostly perfect matches so the tower grows tall.
    private static readonly float[] aims = { 1f, 1f, 0.999f, 1f, 1f, 1f, 0.998f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1.3f };
    private int next;
    private bool holding;

    /// <summary>Pieces the bot has let go of.</summary>
    public int Released { get; private set; }

    public void BeforeFrame(Engine e, int frame)
    {
        var g = GameController.Instance;
        if (g == null || g.IsDestroyed || g.RoundLoop == null) return;
        if (!g.isUIStart)
        {
            Release(e);
            (g.ui_mainController as UI_MainController)?.OnStartBtnClick();
            return;
        }
        if (!holding)
        {
            if (!g.isGaming || g.inputFinish == false && g.currentCylinder != g.lastCylinder) return;
            e.Input.KeyDown(Inputer.HoldKey);
            holding = true;
            return;
        }
        var piece = g.currentCylinder;
        var below = g.lastCylinder;
        if (piece == null || below == null || piece == below) return;
        if (piece.width >= below.width * aims[next] - 1e-4f || g.inputFinish) Release(e);
    }

    private void Release(Engine e)
    {
        if (!holding) return;
        e.Input.KeyUp(Inputer.HoldKey);
        holding = false;
        next = (next + 1) % aims.Length;
        Released++;
    }
}
