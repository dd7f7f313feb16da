namespace Vortana.Desktop.Render;

/// <summary>Triangle geometry in the engine's own space (left-handed, Y up), ready to upload.
/// Triangles wind counter-clockwise once Z is flipped into GL's space, so GL's usual back-face culling holds.</summary>
public sealed class MeshData
{
    public MeshData(float[] positions, float[] normals, float[] texCoords, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
        float r2 = 0;
        for (int i = 0; i + 2 < positions.Length; i += 3)
        {
            float d = positions[i] * positions[i] + positions[i + 1] * positions[i + 1] + positions[i + 2] * positions[i + 2];
            if (d > r2) r2 = d;
        }
        BoundingRadius = MathF.Sqrt(r2);
    }

    /// <summary>x, y, z per vertex.</summary>
    public float[] Positions { get; }
    /// <summary>Unit normal per vertex.</summary>
    public float[] Normals { get; }
    /// <summary>u, v per vertex.</summary>
    public float[] TexCoords { get; }
    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;
    /// <summary>Radius of the sphere about the origin that holds every vertex.</summary>
    public float BoundingRadius { get; }
}
