namespace Vortana.Engine.Rendering;

/// <summary>Draws a primitive mesh at its object's placement, lit by the ambient light.</summary>
public sealed class MeshRenderer : Component
{
    private PrimitiveMesh mesh = PrimitiveMesh.Cube;

    public PrimitiveMesh Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            // Its size counts in the bounds renderers keep of big nodes.
            Owner?.Transform.Changed();
        }
    }
    public Color Color { get; set; } = Color.white;
    /// <summary>Light added regardless of the ambient light (0 none .. 1 full colour).</summary>
    public float Emission { get; set; }
    /// <summary>Unlit meshes show their colour as is (backdrops, glows).</summary>
    public bool Unlit { get; set; }
    /// <summary>Render layer index (0..31), matched against a camera's culling mask.</summary>
    public int RenderLayer { get; set; }
}
