using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>A mesh renderer found this frame, with its world placement and bounding sphere.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Matrix4x4 World;
    public Vector3 Centre;
    public float Radius;
}
