using System.Collections;
using System.Numerics;
using Vortana.Common;

namespace Vortana.Round;

public sealed partial class GameController
{
    private readonly List<CylinderController> growing = new();
    private readonly List<float> growFrom = new();
    private readonly List<float> growTo = new();
    private FloatingTexts? floatingTexts;

    /// <summary>Placed pieces that stand as objects at most; lower ones go into <see cref="trunk"/>, out of view
    /// in play (the view shows a few dozen), so a tower of any height costs no more objects than this.</summary>
    public const int StandingPieces = 128;

    /// <summary>The tower's pieces below the standing ones; none in a scene without it (every piece stands).</summary>
    public TowerTrunk? trunk;

    /// <summary>Pieces placed in this round, those in the trunk included (the base piece is not among them).</summary>
    public int PieceCount => (trunk?.Count ?? 0) + cylinders.Count;

    /// <summary>The width of the placed piece at <paramref name="index"/>, bottom first, in the trunk or standing.</summary>
    public float PieceWidth(int index)
    {
        int low = trunk?.Count ?? 0;
        return index < low ? trunk!.Width(index) : cylinders[index - low].width;
    }

    // A placed piece joins the standing ones; the lowest goes into the trunk when there are too many.
    private void AddPiece(CylinderController piece)
    {
        cylinders.Add(piece);
        if (trunk == null || cylinders.Count <= StandingPieces) return;
        var low = cylinders[0];
        trunk.Add(low);
        cylinders.RemoveAt(0);
        cylinderPool!.Recovery(low.SceneObject);
    }

    // The standing pieces are gone (struck off): the trunk's top stands again, so the hammer has a piece.
    private void StandFromTrunk()
    {
        if (trunk == null || trunk.Count == 0 || cylinders.Count > 0) return;
        var o = cylinderPool!.ReUse(Vector3.Zero, Quaternion.Identity);
        o.Transform.SetParent(baseObject, false);
        var piece = o.GetComponent<CylinderController>()!;
        trunk.TakeTop(piece);
        cylinders.Add(piece);
    }

    /// <summary>After a continue: every piece on the base, the trunk's included, widens halfway to width 1.</summary>
    public IEnumerator GrowAllPreviousCylinder()
    {
        growing.Clear();
        growFrom.Clear();
        growTo.Clear();
        var children = baseObject!.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].SceneObject.GetComponent<CylinderController>();
            if (c == null) continue;
            growing.Add(c);
            growFrom.Add(c.width);
            growTo.Add(TowerTrunk.WidenedWidth(c.width));
        }
        trunk?.BeginWiden();
        Play(growAllPreviousCylinderSFX);
        float progress = 0f, v = 1f / growAllPreviousCylinderDuration;
        while (true)
        {
            progress += Time.deltaTime * v;
            float a = Math.Clamp(growAllPreviousCylinderEase.Evaluate(progress), 0f, 1f);
            for (int i = 0; i < growing.Count; i++) growing[i].SetWidth(growFrom[i] + (growTo[i] - growFrom[i]) * a);
            trunk?.Widen(a);
            yield return null;
            if (progress >= 1f) break;
        }
        for (int i = 0; i < growing.Count; i++) growing[i].SetWidth(growTo[i]);
        trunk?.EndWiden();
    }

    /// <summary>Starts a floating label from <paramref name="pool"/> at <paramref name="position"/> after
    /// <paramref name="delay"/> seconds; returns at once.</summary>
    public void ShowFloatingText(ObjectPool pool, Vector3 position, float delay) => FloatingLabels.Show(pool, position, delay);

    /// <summary>The runner of the floating labels, on the controller's own object.</summary>
    public FloatingTexts FloatingLabels => floatingTexts ??= GetComponent<FloatingTexts>() ?? SceneObject.AddComponent<FloatingTexts>();
}
