using System.Numerics;

namespace Vortana.Round;

public sealed partial class GameController
{
    // Height of the stacked pieces, which do not speed the growth: play on top of them is paced as on a short tower.
    private float stackedHeight;

    /// <summary>Stacks <paramref name="count"/> pieces of <paramref name="width"/> on the tower at once, each where
    /// a placed piece would stand, so a bench can measure play on a tall tower without playing it up first.</summary>
    public void StackPieces(int count, float width)
    {
        var first = firstTransform!.Position;
        // Room for play on top as well: the trunk grows by doubling, so the power of two that holds them.
        trunk?.Reserve((int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(PieceCount + count)));
        for (int i = 0; i < count; i++)
        {
            float y = spawnInitHeight + totalHeight + 0.2f;
            if (Ar.isARMode) y *= Ar.ARScaleFix;
            var piece = cylinderPool!.ReUse(new Vector3(first.X, y + first.Y, first.Z), Quaternion.Identity);
            piece.Transform.SetParent(baseObject, true);
            var c = piece.GetComponent<CylinderController>()!;
            c.SetWidth(width);
            // As the judging of a placed piece tunes the next turn.
            mEveryInputWaitTime *= Math.Clamp(width / lastCylinder!.width, 0.008f, everyInputWaitTime);
            AddPiece(c);
            lastCylinder = currentCylinder = c;
            totalHeight += 0.2f;
            stackedHeight += 0.2f;
        }
        ResetGrowDuration();
    }
}
