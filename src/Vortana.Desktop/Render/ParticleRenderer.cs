/*
 * Turns the particles of one effect into draw calls for the current camera. Draw picks the path by
 * render mode: billboards go as textured quads through rlgl's batch, mesh particles as one
 * DrawMesh each with the shared lit material. Both paths take positions from simulation space to
 * world space, skip particles without size or opacity, cull against the frustum and return the
 * number drawn. Load must come before the first billboard, because it makes the dot texture they
 * sample.
 */
using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>
/// Draws particle effects for one camera: billboards as soft round dots facing the camera (added light or
/// alpha blended), mesh particles as small lit meshes turning about their own axes. Particles outside the
/// camera's view are skipped.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private Texture2D dot;
    private bool loaded;

    public void Load()
    {
        if (loaded) return;
        dot = SoftDot.Load();
        loaded = true;
    }

    /// <summary>Draws one effect with the camera's matrices set; returns the particles drawn. Billboards test depth
    /// but do not write it.</summary>
    public int Draw(in ParticleItem item, in Frustum frustum, Vector3 cameraRight, Vector3 cameraUp,
                    MeshLibrary meshes, LitMaterial lit)
    {
        var effect = item.Effect;
        var particles = effect.Particles;
        if (particles.Length == 0) return 0;
        var toWorld = item.SimulationToWorld;
        // One factor stands for the whole transform, so billboards stay square even when the axes
        // are scaled unevenly.
        float scale = SceneCollector.MaxScale(toWorld);
        return effect.RenderMode == ParticleRenderMode.Mesh
            ? DrawMeshes(effect, particles, toWorld, scale, frustum, meshes, lit)
            : DrawBillboards(effect, particles, toWorld, scale, frustum, cameraRight, cameraUp);
    }

    private int DrawBillboards(ParticleEffect effect, ReadOnlySpan<Particle> particles, in Matrix4x4 toWorld, float scale,
                               in Frustum frustum, Vector3 right, Vector3 up)
    {
        int drawn = 0;
        // Culling and depth writes are GL state that changes at once, while batched vertices wait;
        // whatever is queued has to be drawn before the state changes.
        Rlgl.DrawRenderBatchActive();
        if (effect.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // Half the side in world units: size 2 under scale 3 gives 3.
            float half = p.Size * scale * 0.5f;
            if (half <= 0f || p.Color.a <= 0f) continue;
            var centre = Vector3.Transform(p.Position, toWorld);
            // A square's corner lies √2 ≈ 1.414 half sides from its centre, rounded up here so a
            // turned quad is not culled while a corner shows: half 0.5 tests radius 0.71.
            if (!frustum.Intersects(centre, half * 1.42f)) continue;
            float a = p.Rotation * MathUtil.Deg2Rad;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // Turns the camera's right and up within the screen plane; at 90° r becomes up and u
            // becomes minus right, each half a side long.
            var r = (right * c + up * s) * half;
            var u = (up * c - right * s) * half;
            var col = SceneRenderer.ToRaylib(p.Color);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            Rlgl.TexCoord2f(0, 1); Vertex(centre - r - u);
            Rlgl.TexCoord2f(1, 1); Vertex(centre + r - u);
            Rlgl.TexCoord2f(1, 0); Vertex(centre + r + u);
            Rlgl.TexCoord2f(0, 0); Vertex(centre - r + u);
            drawn++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quads must reach the GPU while depth writes and culling are still off, so this flush
        // comes before both are restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        if (effect.Additive) Raylib.EndBlendMode();
        return drawn;
    }

    /// <summary>
    /// DrawMesh draws immediately instead of batching, so no flush is needed, and depth writes and
    /// culling stay as the caller left them.
    /// </summary>
    private static int DrawMeshes(ParticleEffect effect, ReadOnlySpan<Particle> particles, in Matrix4x4 toWorld, float scale,
                                  in Frustum frustum, MeshLibrary meshes, LitMaterial lit)
    {
        int drawn = 0;
        var mesh = meshes.Get(effect.Mesh);
        float radius = PrimitiveBounds.Radius(effect.Mesh);
        var material = lit.Material;
        bool band = effect.Mesh == PrimitiveMesh.Cylinder;
        if (effect.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Size <= 0f || p.Color.a <= 0f) continue;
            var centre = Vector3.Transform(p.Position, toWorld);
            if (!frustum.Intersects(centre, radius * p.Size * scale)) continue;
            // Normalising a zero axis would give NaN and spoil the matrix, so axes shorter than
            // about 0.0001 fall back to Y.
            var axis = p.Axis.LengthSquared() > 1e-8f ? Vector3.Normalize(p.Axis) : Vector3.UnitY;
            // System.Numerics applies factors left to right: size, spin about the particle's own
            // centre, move to its place, then simulation to world. Moving before the spin would
            // swing the particle around the simulation origin.
            var world = Matrix4x4.CreateScale(effect.MeshScale * p.Size) * Matrix4x4.CreateFromAxisAngle(axis, p.Rotation * MathUtil.Deg2Rad)
                        * Matrix4x4.CreateTranslation(p.Position) * toWorld;
            lit.SetSurface(p.Color, 0f, false, band);
            // System.Numerics keeps translation in the fourth row, raylib in the fourth column,
            // hence the transpose.
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(world));
            drawn++;
        }
        if (effect.Additive) Raylib.EndBlendMode();
        return drawn;
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    public void Dispose()
    {
        if (!loaded) return;
        Raylib.UnloadTexture(dot);
        loaded = false;
    }
}
