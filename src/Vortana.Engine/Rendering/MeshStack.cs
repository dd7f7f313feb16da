using System.Numerics;

namespace Vortana.Engine.Rendering;

/// <summary>
/// Copies of one mesh under this node, kept as data instead of scene objects: each copy has a placement in the
/// node's space and a colour, and is drawn with the surface of <see cref="Surface"/> (its mesh, emission, light
/// and layer; that renderer itself stays off). A tall tower keeps its pieces far below the top here, so they
/// cost no objects. Copies are added and taken off at the end; the room made for them is kept when cleared.
/// </summary>
public sealed class MeshStack : Component
{
    /// <summary>Copies made room for before the first one is added.</summary>
    public const int InitialCapacity = 2048;

    private Vector3[] positions = new Vector3[InitialCapacity];
    private Quaternion[] rotations = new Quaternion[InitialCapacity];
    private Vector3[] scales = new Vector3[InitialCapacity];
    private Color[] colors = new Color[InitialCapacity];

    /// <summary>The surface every copy is drawn with (switched off, so it is not drawn by itself).</summary>
    public MeshRenderer? Surface { get; set; }

    /// <summary>Copies in the stack, bottom first.</summary>
    public int Count { get; private set; }

    /// <summary>Copies the stack holds before it has to grow.</summary>
    public int Capacity => positions.Length;

    /// <summary>Which runs of <see cref="ChildChanges.RunLength"/> copies changed, for a renderer that keeps their bounds.</summary>
    public ChildChanges Changes => changes;
    private ChildChanges changes = new(InitialCapacity / ChildChanges.RunLength);

    /// <summary>Every copy's placement and colour, bottom first (a renderer's loop over them checks nothing per copy).</summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);
    public ReadOnlySpan<Quaternion> Rotations => rotations.AsSpan(0, Count);
    public ReadOnlySpan<Vector3> Scales => scales.AsSpan(0, Count);
    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, Count);

    public Vector3 Position(int index) => positions[Check(index)];
    public Quaternion Rotation(int index) => rotations[Check(index)];
    public Vector3 Scale(int index) => scales[Check(index)];
    public Color ColorOf(int index) => colors[Check(index)];

    /// <summary>Adds a copy on top.</summary>
    public void Add(Vector3 localPosition, Quaternion localRotation, Vector3 localScale, Color color)
    {
        if (Count == positions.Length) Grow(2 * Count);
        positions[Count] = localPosition;
        rotations[Count] = localRotation;
        scales[Count] = localScale;
        colors[Count] = color;
        Changes.Mark(Count);
        Count++;
    }

    /// <summary>Takes the top copy off.</summary>
    public void RemoveLast()
    {
        if (Count == 0) throw new InvalidOperationException($"the stack on '{Name}' is empty");
        Count--;
        Changes.Mark(Count);
    }

    /// <summary>Takes every copy off; the room stays.</summary>
    public void Clear()
    {
        if (Count == 0) return;
        Count = 0;
        Clears++;
        Changes.MarkFrom(0);
    }

    /// <summary>Times the stack was cleared, so a reader that keeps something per copy knows to start over.</summary>
    public int Clears { get; private set; }

    public void SetScale(int index, Vector3 localScale)
    {
        if (scales[Check(index)] == localScale) return;
        scales[index] = localScale;
        Changes.Mark(index);
    }

    public void SetColor(int index, Color color) => colors[Check(index)] = color;

    /// <summary>Makes room for <paramref name="copies"/> copies at once (outside play, so adding them allocates nothing).</summary>
    public void Reserve(int copies)
    {
        if (copies > positions.Length) Grow(copies);
    }

    private void Grow(int size)
    {
        Array.Resize(ref positions, size);
        Array.Resize(ref rotations, size);
        Array.Resize(ref scales, size);
        Array.Resize(ref colors, size);
    }

    private int Check(int index)
    {
        if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the stack holds {Count} copies");
        return index;
    }

    protected internal override void OnCloned()
    {
        positions = new Vector3[InitialCapacity];
        rotations = new Quaternion[InitialCapacity];
        scales = new Vector3[InitialCapacity];
        colors = new Color[InitialCapacity];
        changes = new ChildChanges(InitialCapacity / ChildChanges.RunLength);
        Count = 0;
    }
}
