namespace Vortana.Desktop.Render;

/// <summary>How far each primitive mesh reaches from its origin, before scaling.</summary>
public static class PrimitiveBounds
{
    private static readonly float[] radii = Build();

    /// <summary>The radius about the origin that holds the mesh; an unknown value is treated as a cube.</summary>
    public static float Radius(PrimitiveMesh kind)
    {
        int i = (int)kind;
        return i >= 0 && i < radii.Length ? radii[i] : radii[(int)PrimitiveMesh.Cube];
    }

    private static float[] Build()
    {
        var kinds = Enum.GetValues<PrimitiveMesh>();
        var r = new float[kinds.Length];
        foreach (var k in kinds) r[(int)k] = PrimitiveGeometry.Build(k).BoundingRadius;
        return r;
    }
}
