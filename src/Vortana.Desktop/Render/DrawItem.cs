using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>A mesh renderer found this frame (or a copy of a mesh stack, drawn with its stack's surface), with
/// its world placement, colour and bounding sphere.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Color Color;
    public Matrix4x4 World;
    public Vector3 Centre;
    public float Radius;
}
