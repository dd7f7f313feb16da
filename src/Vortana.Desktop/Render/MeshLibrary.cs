using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>The primitive meshes on the GPU, built once when the window opens.</summary>
public sealed unsafe class MeshLibrary : IDisposable
{
    private static readonly int KindCount = Enum.GetValues<PrimitiveMesh>().Length;
    private readonly Mesh[] meshes = new Mesh[KindCount];
    private bool loaded;

    public void Load()
    {
        if (loaded) return;
        for (int i = 0; i < KindCount; i++)
        {
            var data = PrimitiveGeometry.Build((PrimitiveMesh)i);
            meshes[i] = Upload(data);
        }
        loaded = true;
    }

    /// <summary>The mesh of a primitive; an unknown value draws as a cube.</summary>
    public Mesh Get(PrimitiveMesh kind) => meshes[Index(kind)];

    private static int Index(PrimitiveMesh kind)
    {
        int i = (int)kind;
        return i >= 0 && i < KindCount ? i : (int)PrimitiveMesh.Cube;
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh
        {
            VertexCount = data.VertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = Copy(data.Positions),
            Normals = Copy(data.Normals),
            TexCoords = Copy(data.TexCoords),
        };
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < data.Indices.Length; i++) mesh.Indices[i] = data.Indices[i];
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }

    // raylib frees mesh arrays with its own allocator when the mesh is unloaded.
    private static float* Copy(float[] values)
    {
        var p = (float*)Raylib.MemAlloc((uint)(values.Length * sizeof(float)));
        for (int i = 0; i < values.Length; i++) p[i] = values[i];
        return p;
    }

    public void Dispose()
    {
        if (!loaded) return;
        for (int i = 0; i < KindCount; i++) Raylib.UnloadMesh(meshes[i]);
        loaded = false;
    }
}
