using System.Numerics;
using Vortana.Desktop.Render;

namespace Vortana.Tests.Desktop.Render;

public class PrimitiveGeometryTests
{
    // kind, min and max corner of the mesh's extent
    public static TheoryData<PrimitiveMesh, Vector3, Vector3> Extents => new()
    {
        { PrimitiveMesh.Cylinder, new Vector3(-0.5f, -1, -0.5f), new Vector3(0.5f, 1, 0.5f) },
        { PrimitiveMesh.Cube, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveMesh.Sphere, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveMesh.Cone, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveMesh.Quad, new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0) },
    };

    [Theory, MemberData(nameof(Extents))]
    public void Each_primitive_has_the_engines_size(PrimitiveMesh kind, Vector3 min, Vector3 max)
    {
        var m = PrimitiveGeometry.Build(kind);
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < m.VertexCount; i++)
        {
            var p = Position(m, i);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        Assert.True(Vector3.Distance(min, lo) < 1e-4f, $"{kind} min {lo}");
        Assert.True(Vector3.Distance(max, hi) < 1e-4f, $"{kind} max {hi}");
        // The culling sphere holds every vertex and is no looser than the box around the mesh.
        for (int i = 0; i < m.VertexCount; i++) Assert.True(Position(m, i).Length() <= m.BoundingRadius + 1e-5f);
        Assert.True(m.BoundingRadius <= hi.Length() + 1e-5f);
    }

    // With Z flipped into GL's space every triangle must wind counter-clockwise seen from outside, or back-face
    // culling removes the fronts; normals must be unit length and point outwards, or the lighting turns inside out.
    [Theory]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Cube)]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Cone)]
    [InlineData(PrimitiveMesh.Quad)]
    public void Faces_point_outwards_after_the_flip_into_GL_space(PrimitiveMesh kind)
    {
        var m = PrimitiveGeometry.Build(kind);
        Assert.True(m.TriangleCount > 0);
        var flip = new Vector3(1, 1, -1);
        for (int t = 0; t < m.TriangleCount; t++)
        {
            int ia = m.Indices[t * 3], ib = m.Indices[t * 3 + 1], ic = m.Indices[t * 3 + 2];
            Assert.All(new[] { ia, ib, ic }, i => Assert.InRange(i, 0, m.VertexCount - 1));
            var a = Position(m, ia) * flip;
            var b = Position(m, ib) * flip;
            var c = Position(m, ic) * flip;
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"{kind} triangle {t} is degenerate");
            // Outward: away from the solid's centre; the quad faces the default camera (engine −Z, GL +Z).
            var outward = kind == PrimitiveMesh.Quad ? Vector3.UnitZ : (a + b + c) / 3;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{kind} triangle {t} faces inwards");
        }
        for (int i = 0; i < m.VertexCount; i++)
        {
            var n = new Vector3(m.Normals[i * 3], m.Normals[i * 3 + 1], m.Normals[i * 3 + 2]);
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            var outward = kind == PrimitiveMesh.Quad ? -Vector3.UnitZ : Position(m, i);
            Assert.True(Vector3.Dot(n, outward) >= -1e-5f, $"{kind} normal {i} points inwards");
        }
    }

    private static Vector3 Position(MeshData m, int i) => new(m.Positions[i * 3], m.Positions[i * 3 + 1], m.Positions[i * 3 + 2]);
}
