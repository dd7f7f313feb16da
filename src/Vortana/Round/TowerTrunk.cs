using System.Numerics;

namespace Vortana.Round;

/// <summary>
/// The pieces of a tall tower far below its top, kept as data in a <see cref="MeshStack"/> (drawn as they stood)
/// instead of as objects: a piece that goes in keeps its exact width, placement and colour. The round's count
/// (<see cref="Count"/>) is let go at the round's end while the stack still shows the old tower until the view
/// is made again (<see cref="Clear"/>).
/// </summary>
public sealed class TowerTrunk
{
    private float[] widths = new float[MeshStack.InitialCapacity];
    private float[] widenFrom = new float[MeshStack.InitialCapacity];

    public TowerTrunk(MeshStack stack) { Stack = stack; }

    /// <summary>Where the pieces are drawn from.</summary>
    public MeshStack Stack { get; }

    /// <summary>Pieces of the round in the trunk, bottom first.</summary>
    public int Count { get; private set; }

    public float Width(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the trunk holds {Count} pieces");
        return widths[index];
    }

    /// <summary>Makes room for <paramref name="pieces"/> pieces at once (a tower stacked in one go grows it once).</summary>
    public void Reserve(int pieces)
    {
        if (pieces <= widths.Length) return;
        Array.Resize(ref widths, pieces);
        Array.Resize(ref widenFrom, pieces);
        Stack.Reserve(pieces);
    }

    /// <summary>Takes in <paramref name="piece"/> on top, as it stands now.</summary>
    public void Add(CylinderController piece)
    {
        // The old tower still drawn after a round's end goes before a new one grows into the trunk.
        if (Count == 0 && Stack.Count > 0) Stack.Clear();
        if (Count == widths.Length)
        {
            Array.Resize(ref widths, 2 * Count);
            Array.Resize(ref widenFrom, 2 * Count);
        }
        widths[Count] = piece.width;
        var t = piece.Transform;
        var r = piece.GetComponent<MeshRenderer>();
        Stack.Add(t.LocalPosition, t.LocalRotation, t.LocalScale, r?.Color ?? Color.white);
        Count++;
    }

    /// <summary>Takes the top piece off; its width, placement and colour are handed to <paramref name="piece"/>.</summary>
    public void TakeTop(CylinderController piece)
    {
        if (Count == 0) throw new InvalidOperationException("the trunk is empty");
        int i = Count - 1;
        var t = piece.Transform;
        t.LocalPosition = Stack.Position(i);
        t.LocalRotation = Stack.Rotation(i);
        piece.SetWidth(widths[i]);
        var r = piece.GetComponent<MeshRenderer>();
        if (r != null) r.Color = Stack.ColorOf(i);
        Stack.RemoveLast();
        Count--;
    }

    /// <summary>The round is over: its pieces stay drawn, but belong to no round.</summary>
    public void Forget() => Count = 0;

    /// <summary>The tower is taken down.</summary>
    public void Clear()
    {
        Count = 0;
        Stack.Clear();
    }

    /// <summary>Notes the widths a widening starts from.</summary>
    public void BeginWiden() => Array.Copy(widths, widenFrom, Count);

    /// <summary>Every piece <paramref name="amount"/> (0 to 1) of the way from its width at <see cref="BeginWiden"/>
    /// to halfway to width 1.</summary>
    public void Widen(float amount)
    {
        for (int i = 0; i < Count; i++)
        {
            float from = widenFrom[i];
            SetWidth(i, from + (WidenedWidth(from) - from) * amount);
        }
    }

    /// <summary>Every piece at the end of the widening.</summary>
    public void EndWiden()
    {
        for (int i = 0; i < Count; i++) SetWidth(i, WidenedWidth(widenFrom[i]));
    }

    /// <summary>Where the widening after a continue takes a piece of <paramref name="width"/>: halfway to width 1.</summary>
    public static float WidenedWidth(float width) => width + (1f - width) * 0.5f;

    private void SetWidth(int i, float w)
    {
        widths[i] = w;
        Stack.SetScale(i, new Vector3(w, CylinderController.height, w));
    }
}
