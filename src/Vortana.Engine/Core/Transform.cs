using System.Numerics;

namespace Vortana.Engine.Core;

/// <summary>
/// The placement node of a scene object: local position, rotation and scale relative to its parent,
/// children kept in sibling order. World values are computed through the parent chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform? Parent => parent;
    private Transform? parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>Children in sibling order; do not modify.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Room for children made up front (copied to clones), so a pooled object that something is
    /// parented to in play, or a node that gathers many, does not grow its list then.</summary>
    public int ChildCapacity
    {
        get => children.Capacity;
        set => children.Capacity = Math.Max(value, children.Count);
    }

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Changed(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Changed(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Changed(); } }

    // The place among the parent's children, kept for the change tracking of nodes with many children.
    private int siblingIndex = -1;
    private ChildChanges? childChanges;

    /// <summary>The changes of this node's children, tracked from the first call on (renderers of big nodes).</summary>
    public ChildChanges TrackChildChanges() => childChanges ??= new ChildChanges();

    /// <summary>Tells the ancestors that track their children that this node or something under it changed.</summary>
    internal void Changed()
    {
        for (var t = this; t.parent != null; t = t.parent)
            t.parent.childChanges?.Mark(t.siblingIndex);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set { localRotation = MathUtil.Euler(value); Changed(); }
    }

    public Vector3 Position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set { localPosition = parent == null ? value : parent.InverseTransformPoint(value); Changed(); }
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set
        {
            localRotation = parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
            Changed();
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>The world scale, ignoring shear.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world matrix (row vectors, as System.Numerics uses them).</summary>
    public Matrix4x4 LocalToWorld => parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(p, inv);
    }

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    /// <summary>Moves this node under <paramref name="newParent"/> (null: a root). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, otherwise the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child");
        Vector3 wp = Position; Quaternion wr = Rotation; Vector3 ws = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;
        if (parent != null)
        {
            Changed();
            parent.RemoveChild(this);
        }
        else SceneObject.Scene?.RemoveRoot(SceneObject);
        parent = newParent;
        if (newParent != null)
        {
            siblingIndex = newParent.children.Count;
            newParent.children.Add(this);
        }
        else
        {
            siblingIndex = -1;
            SceneObject.Scene?.AddRoot(SceneObject);
        }
        if (newParent != null && newParent.SceneObject.Scene != SceneObject.Scene)
            SceneObject.MoveToScene(newParent.SceneObject.Scene);
        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        Changed();
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    // From the end: children leave a tall list (a tower taken down) mostly from its end.
    private void RemoveChild(Transform child)
    {
        int i = child.siblingIndex;
        if (i < 0 || i >= children.Count || children[i] != child) i = children.LastIndexOf(child);
        if (i < 0) return;
        children.RemoveAt(i);
        Renumber(i);
    }

    // The children from index on moved: their places and the tracked runs they are in change.
    private void Renumber(int from)
    {
        for (int j = Math.Max(0, from); j < children.Count; j++) children[j].siblingIndex = j;
        childChanges?.MarkFrom(from);
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public int GetSiblingIndex()
    {
        if (parent != null) return siblingIndex;
        return SceneObject.Scene?.RootIndex(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { SceneObject.Scene?.SetRootIndex(SceneObject, index); return; }
        int from = siblingIndex;
        parent.children.RemoveAt(from);
        int to = Math.Clamp(index, 0, parent.children.Count);
        parent.children.Insert(to, this);
        parent.Renumber(Math.Min(from, to));
        Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < cur!.children.Count; i++)
                if (cur.children[i].Name == part) { next = cur.children[i]; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>The first node named <paramref name="childName"/> anywhere below this one (depth first).</summary>
    public Transform? FindDeep(string childName)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.Name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent) if (p == other) return true;
        return false;
    }
}
