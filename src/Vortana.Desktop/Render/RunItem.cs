using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>A run of plain meshes among the children of a big node, or of copies of a mesh stack, with its world
/// bounding sphere.</summary>
internal struct RunItem
{
    public Vortana.Engine.Core.Transform Parent;
    /// <summary>The stack whose copies the run holds; null for a run of children.</summary>
    public MeshStack? Stack;
    public Matrix4x4 ParentWorld;
    public int First, Count;
    public Vector3 Centre;
    public float Radius;
}
