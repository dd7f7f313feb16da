using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>A run of plain meshes among the children of a big node, with its world bounding sphere.</summary>
internal struct RunItem
{
    public Vortana.Engine.Core.Transform Parent;
    public Matrix4x4 ParentWorld;
    public int First, Count;
    public Vector3 Centre;
    public float Radius;
}
