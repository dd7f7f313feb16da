using System.Collections;
using System.Numerics;
using Vortana.Records;

namespace Vortana.Round;

public sealed partial class GameController
{
    /// <summary>Knocks the top placed piece off the tower with one hammer, while a round is in play with a
    /// piece placed and a life left; with no hammer in stock it only logs. Not while a piece grows: it was
    /// spawned on the old top and would be left floating above the new one.</summary>
    public void UseHammer()
    {
        if (HammerRefusal != null) return;
        if (GameDataManager.Hammer <= 0)
        {
            Log.Info("no enough hammer");
            return;
        }
        RoundSeams.History?.HammerUsed();
        StartRoutine(HammerCoroutineRunner());
    }

    /// <summary>Why a hammer would do nothing now: the term that says so (a piece grows, or none is placed yet),
    /// "" when no round is in play or no life is left, null when a strike may start.</summary>
    public string? HammerRefusal =>
        !isGaming || life <= 0 ? "" : IsGrowing ? HammerWhileGrowingTerm : PieceCount == 0 ? HammerNoPieceTerm : null;

    public const string HammerWhileGrowingTerm = "HammerWhileGrowing";
    public const string HammerNoPieceTerm = "HammerNoPiece";

    /// <summary>Strikes whose piece has not yet slid off the tower; no new piece starts while one is under way.</summary>
    public bool IsStriking => strikes > 0;
    private int strikes;

    /// <summary>The strike: the tower loses its top at once (a turn waiting for its press builds on the new
    /// top), the hammer swings in beside the piece, and 0.83 s later the piece slides off.</summary>
    public IEnumerator HammerCoroutineRunner()
    {
        isUsingHammer = true;
        strikes++;
        GameDataManager.UseHammer();
        var cy = cylinders[^1];
        var hammerEffect = hammerEffectPool!.ReUse(Vector3.Zero, Quaternion.Identity);
        hammerEffect.Transform.SetParent(baseObject, false);
        var at = cy.Transform.Position;
        float s = Ar.isARMode ? Ar.ARScaleFix : 1f;
        hammerEffect.Transform.Position = new Vector3(at.X + (cy.width * 0.5f + hammerWidthFix) * s, at.Y, at.Z);
        FrameStrike(hammerEffect.Transform);
        cylinders.RemoveAt(cylinders.Count - 1);
        StandFromTrunk();
        lastCylinder = cylinders.Count > 0 ? cylinders[^1] : firstCylinder;
        ResetGrowDuration();
        totalHeight -= 0.2f;

        yield return hammerEffectDelay;
        cy.Hammer();
        isUsingHammer = false;
        yield return halfSecond;
        cylinderPool!.Recovery(cy.SceneObject);
        strikes--;
        yield return halfSecond;
        hammerEffectPool.Recovery(hammerEffect);
    }
}
