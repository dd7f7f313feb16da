/*
 * Generates positions, normals, texture coordinates and indices for the primitive shapes on the
 * CPU. Build picks the shape method; each fills a fresh Builder, noting Count before adding
 * vertices so that triangles can be indexed from that base. Builder.Triangle settles the winding
 * from the vertex normals, so the shape methods may list corners in either order but must add the
 * vertices, with outward normals, first. ToMesh then copies the lists into a MeshData, which
 * measures the bounding radius.
 */
using System.Numerics;

namespace Vortana.Desktop.Render;

/// <summary>Builds the engine's primitive meshes: cylinder radius 0.5 from y −1 to 1, cube of side 1,
/// sphere of diameter 1, cone of base radius 0.5 from y −0.5 to the apex at 0.5, and a 1 × 1 quad facing −Z.</summary>
public static class PrimitiveGeometry
{
    public const int CylinderSlices = 64;
    public const int SphereRings = 24;
    public const int SphereSlices = 48;
    public const int ConeSlices = 48;

    /// <summary>
    /// MeshLibrary and PrimitiveBounds call this for each enum value, so a new PrimitiveMesh member
    /// needs a case here or both fail while building their tables.
    /// </summary>
    public static MeshData Build(PrimitiveMesh kind) => kind switch
    {
        PrimitiveMesh.Cylinder => Cylinder(CylinderSlices),
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Sphere => Sphere(SphereRings, SphereSlices),
        PrimitiveMesh.Cone => Cone(ConeSlices),
        PrimitiveMesh.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such primitive"),
    };

    public static MeshData Cylinder(int slices)
    {
        var b = new Builder();
        const float r = 0.5f;
        int side = b.Count;
        // One column more than there are slices: the last repeats the first position with u = 1,
        // so the texture does not run backwards across the seam. 64 slices give 65 columns, 130
        // vertices.
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            float u = i / (float)slices;
            b.Vertex(new Vector3(n.X * r, -1, n.Z * r), n, new Vector2(u, 1));
            b.Vertex(new Vector3(n.X * r, 1, n.Z * r), n, new Vector2(u, 0));
        }
        for (int i = 0; i < slices; i++)
        {
            // Columns are stored bottom then top, so v and v + 1 are this column and v + 2 and v +
            // 3 the next.
            int v = side + i * 2;
            b.Triangle(v, v + 1, v + 2);
            b.Triangle(v + 1, v + 3, v + 2);
        }
        // The caps get rim vertices of their own, because their normals point along Y while those
        // of the side point outwards.
        Disc(b, 1, r, slices, Vector3.UnitY);
        Disc(b, -1, r, slices, -Vector3.UnitY);
        return b.ToMesh();
    }

    /// <summary>
    /// Lays out rings + 1 rows from the top pole to the bottom one, each of slices + 1 vertices
    /// with the seam doubled; 24 by 48 makes 25 × 49 = 1225 vertices.
    /// </summary>
    public static MeshData Sphere(int rings, int slices)
    {
        var b = new Builder();
        const float r = 0.5f;
        for (int j = 0; j <= rings; j++)
        {
            float polar = j * MathF.PI / rings;
            float y = MathF.Cos(polar), s = MathF.Sin(polar);
            for (int i = 0; i <= slices; i++)
            {
                float a = i * MathF.Tau / slices;
                var n = new Vector3(s * MathF.Cos(a), y, s * MathF.Sin(a));
                b.Vertex(n * r, n, new Vector2(i / (float)slices, j / (float)rings));
            }
        }
        int row = slices + 1;
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < slices; i++)
            {
                int v = j * row + i;
                // At the poles a whole row shares one point, so the triangle with two corners
                // there has no area: the top row skips this one and the bottom row the next.
                if (j > 0) b.Triangle(v, v + 1, v + row);
                if (j < rings - 1) b.Triangle(v + 1, v + row + 1, v + row);
            }
        return b.ToMesh();
    }

    public static MeshData Cone(int slices)
    {
        var b = new Builder();
        const float r = 0.5f, h = 1f;
        for (int i = 0; i < slices; i++)
        {
            // Each slice has its own apex vertex with the normal of its middle angle, since a
            // single shared apex could carry only one normal for all directions.
            float a0 = i * MathF.Tau / slices, a1 = (i + 1) * MathF.Tau / slices, am = (a0 + a1) * 0.5f;
            int v = b.Count;
            b.Vertex(new Vector3(MathF.Cos(a0) * r, -0.5f, MathF.Sin(a0) * r), SlopeNormal(a0, r, h), new Vector2(i / (float)slices, 1));
            b.Vertex(new Vector3(MathF.Cos(a1) * r, -0.5f, MathF.Sin(a1) * r), SlopeNormal(a1, r, h), new Vector2((i + 1) / (float)slices, 1));
            b.Vertex(new Vector3(0, 0.5f, 0), SlopeNormal(am, r, h), new Vector2((i + 0.5f) / slices, 0));
            b.Triangle(v, v + 1, v + 2);
        }
        Disc(b, -0.5f, r, slices, -Vector3.UnitY);
        return b.ToMesh();
    }

    public static MeshData Cube()
    {
        var b = new Builder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Any axis across the normal will do; the Y faces take X because Y would be parallel
            // to them and make the cross product zero.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var w = Vector3.Cross(n, u);
            // Four new vertices per face keep the edges hard, 24 in all, as corners shared between
            // faces would have to share a normal.
            int v = b.Count;
            var c = n * 0.5f;
            b.Vertex(c - u * 0.5f - w * 0.5f, n, new Vector2(0, 1));
            b.Vertex(c + u * 0.5f - w * 0.5f, n, new Vector2(1, 1));
            b.Vertex(c + u * 0.5f + w * 0.5f, n, new Vector2(1, 0));
            b.Vertex(c - u * 0.5f + w * 0.5f, n, new Vector2(0, 0));
            b.Triangle(v, v + 1, v + 2);
            b.Triangle(v, v + 2, v + 3);
        }
        return b.ToMesh();
    }

    public static MeshData Quad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.Triangle(0, 1, 2);
        b.Triangle(0, 2, 3);
        return b.ToMesh();
    }

    /// <summary>
    /// Perpendicular to the slope, which runs r inwards for h upwards: (h, r) · (-r, h) = 0. With r
    /// = 0.5 and h = 1 the unit normal is about 0.894 outwards and 0.447 up.
    /// </summary>
    private static Vector3 SlopeNormal(float angle, float r, float h) =>
        Vector3.Normalize(new Vector3(MathF.Cos(angle) * h, r, MathF.Sin(angle) * h));

    private static void Disc(Builder b, float y, float r, int slices, Vector3 n)
    {
        int centre = b.Count;
        b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            b.Vertex(new Vector3(c * r, y, s * r), n, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }
        // The rim starts at centre + 1 and its first point is repeated at the end, so the last
        // triangle needs no wrap-around: with 64 slices it uses centre + 64 and centre + 65.
        for (int i = 0; i < slices; i++) b.Triangle(centre, centre + 1 + i, centre + 2 + i);
    }

    private sealed class Builder
    {
        /// <summary>
        /// Parallel lists: each vertex adds three, three and two floats, so one index addresses the
        /// same vertex in all of them.
        /// </summary>
        private readonly List<float> pos = new(), nrm = new(), uv = new();
        private readonly List<ushort> idx = new();

        public int Count => pos.Count / 3;

        public void Vertex(Vector3 p, Vector3 n, Vector2 t)
        {
            pos.Add(p.X); pos.Add(p.Y); pos.Add(p.Z);
            nrm.Add(n.X); nrm.Add(n.Y); nrm.Add(n.Z);
            uv.Add(t.X); uv.Add(t.Y);
        }

        /// <summary>Adds a triangle, wound so that it faces along its vertices' normals once Z is flipped.</summary>
        public void Triangle(int a, int b, int c)
        {
            var pa = P(a);
            var face = Vector3.Cross(P(b) - pa, P(c) - pa);
            // The sum of the three normals tells which side is outside, even where they differ, as
            // on the sphere. For the quad's 0, 1, 2 the cross product points to +Z and the normals
            // to -Z, so the order stays.
            var n = N(a) + N(b) + N(c);
            // In the engine's left-handed space an outward face winds clockwise.
            if (Vector3.Dot(face, n) > 0) (b, c) = (c, b);
            // Indices are 16 bits wide; past 65535 this throws an OverflowException instead of
            // wrapping round to a wrong vertex, as Sphere(256, 256) with its 66049 vertices would.
            idx.Add(checked((ushort)a)); idx.Add(checked((ushort)b)); idx.Add(checked((ushort)c));
        }

        private Vector3 P(int i) => new(pos[i * 3], pos[i * 3 + 1], pos[i * 3 + 2]);
        private Vector3 N(int i) => new(nrm[i * 3], nrm[i * 3 + 1], nrm[i * 3 + 2]);

        public MeshData ToMesh() => new(pos.ToArray(), nrm.ToArray(), uv.ToArray(), idx.ToArray());
    }
}
