using System.Numerics;

namespace Vortana.Round;

public sealed partial class GameController
{
    private bool quitRound;

    /// <summary>The player left the round from the pause page; the loop ends it at its next step.</summary>
    internal bool QuitRequested => quitRound;

    /// <summary>Ends the round being played as if its lives ran out, with no continue offer: a growing piece
    /// goes back to its pool, and the round's end (records, camera, coins) leads back to the menu.</summary>
    public void QuitRound()
    {
        if (!isGaming || !isUIStart) return;
        quitRound = true;
        Log.Info("round left from the pause page");
    }

    /// <summary>The turn stops where it is: a growing piece and its tone and sparkles go.</summary>
    internal void TurnAbandon()
    {
        if (!IsGrowing) return;
        IsGrowing = false;
        Inputer.EndTapHold();
        inputAudioSource!.Stop();
        var grow = growParticles!;
        grow.Stop();
        grow.Transform.SetParent(baseObject, false);
        grow.Transform.LocalPosition = Vector3.Zero;
        if (turnPiece != null) cylinderPool!.Recovery(turnPiece);
        turnPiece = null;
        currentCylinder = lastCylinder;
    }
}
