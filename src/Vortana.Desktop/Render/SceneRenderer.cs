using System.Numerics;
using Raylib_cs;
using Vortana.Platform;
using PColor = Vortana.Platform.Color;
using Transform = Vortana.Platform.Transform;
using Camera = Vortana.Platform.Camera;

namespace Vortana.Desktop.Render;

/// <summary>
/// Draws the loaded scenes: every enabled camera on an active object in depth order, each into its
/// viewport, with the meshes it can see. Opaque meshes first, then transparent ones far to near.
/// Works from arrays kept between frames, so a warm frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshLibrary meshes = new();
    private readonly LitMaterial lit = new();
    private readonly AmbientLight fallbackAmbient = new();
    private readonly BloomPass bloom = new();
    private readonly ParticleRenderer particleRenderer = new();
    private ParticleItem[] effects = new ParticleItem[32];
    private int effectCount;
    private DrawItem[] items = new DrawItem[256];
    private int itemCount;
    private Camera[] cameras = new Camera[4];
    private int cameraCount;
    private float[] transparentDepth = new float[64];
    private int[] transparentIndex = new int[64];
    private bool loaded;

    /// <summary>Meshes drawn in the last frame (after culling), for the benchmark and tests.</summary>
    public int DrawnMeshes { get; private set; }
    /// <summary>Particles drawn in the last frame.</summary>
    public int DrawnParticles { get; private set; }
    /// <summary>Mesh renderers found in the last frame.</summary>
    public int FoundMeshes => itemCount;

    public void Load()
    {
        if (loaded) return;
        meshes.Load();
        lit.Load();
        bloom.Load();
        particleRenderer.Load();
        loaded = true;
    }

    /// <summary>Draws every camera into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Render(Engine engine, int width, int height)
    {
        DrawnMeshes = 0;
        DrawnParticles = 0;
        if (!loaded || width <= 0 || height <= 0) return;
        Collect(engine.Scenes);
        SortCameras();
        var ambient = engine.GetService<AmbientLight>() ?? fallbackAmbient;
        for (int i = 0; i < cameraCount; i++)
        {
            var cam = cameras[i];
            var vp = CameraMath.Viewport(cam.Rect, width, height);
            if (vp.IsEmpty) continue;
            if (cam.PostProcessing && bloom.Begin(vp.Width, vp.Height))
            {
                DrawCamera(cam, new PixelRect(0, 0, vp.Width, vp.Height), vp.Width, vp.Height, ambient);
                bloom.End(vp, height);
            }
            else DrawCamera(cam, vp, width, height, ambient);
        }
        Array.Clear(cameras, 0, cameraCount);
    }

    private void DrawCamera(Camera cam, PixelRect vp, int targetWidth, int targetHeight, AmbientLight ambient)
    {
        var t = cam.Transform;
        var eye = t.Position;
        var rotation = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var view = CameraMath.View(eye, rotation);
        var proj = CameraMath.Projection(cam, vp.Aspect);
        var frustum = Frustum.FromMatrix(view * proj);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vp.X, vp.Y, vp.Width, vp.Height);
        if (cam.ClearColor)
        {
            Raylib.ClearBackground(ToRaylib(cam.BackgroundColor));
        }
        else
        {
            // Depth only: what earlier cameras drew stays, this camera draws on top of it.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.DisableScissorTest();

        Rlgl.Viewport(vp.X, vp.Y, vp.Width, vp.Height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        lit.SetCamera(ambient, eye, forward, cam.Orthographic);
        int mask = cam.CullingMask;
        int transparentCount = 0;
        var material = lit.Material;
        for (int i = 0; i < itemCount; i++)
        {
            ref var it = ref items[i];
            var r = it.Renderer;
            int layer = r.RenderLayer;
            if (layer < 0 || layer > 31 || (mask & (1 << layer)) == 0) continue;
            if (!frustum.Intersects(it.Centre, it.Radius)) continue;
            var color = r.Color;
            if (color.a <= 0f) continue;
            if (color.a < 0.999f)
            {
                EnsureTransparent(transparentCount + 1);
                transparentIndex[transparentCount] = i;
                // Negated so that an ascending sort puts the farthest first.
                transparentDepth[transparentCount] = -Vector3.Dot(it.Centre - eye, forward);
                transparentCount++;
                continue;
            }
            lit.SetSurface(color, r.Emission, r.Unlit, r.Mesh == PrimitiveMesh.Cylinder);
            Raylib.DrawMesh(meshes.Get(r.Mesh), material, Matrix4x4.Transpose(it.World));
            DrawnMeshes++;
        }

        if (transparentCount > 0)
        {
            Array.Sort(transparentDepth, transparentIndex, 0, transparentCount);
            Rlgl.DisableDepthMask();
            for (int k = 0; k < transparentCount; k++)
            {
                ref var it = ref items[transparentIndex[k]];
                var r = it.Renderer;
                lit.SetSurface(r.Color, r.Emission, r.Unlit, r.Mesh == PrimitiveMesh.Cylinder);
                Raylib.DrawMesh(meshes.Get(r.Mesh), material, Matrix4x4.Transpose(it.World));
                DrawnMeshes++;
            }
            Rlgl.EnableDepthMask();
        }

        if (effectCount > 0)
        {
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            for (int i = 0; i < effectCount; i++)
            {
                ref var e = ref effects[i];
                int layer = e.Effect.RenderLayer;
                if (layer < 0 || layer > 31 || (mask & (1 << layer)) == 0) continue;
                DrawnParticles += particleRenderer.Draw(e, frustum, right, up, meshes, lit);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private void Collect(SceneManager scenes)
    {
        for (int i = 0; i < itemCount; i++) items[i].Renderer = null!;
        itemCount = 0;
        for (int i = 0; i < effectCount; i++) effects[i].Effect = null!;
        effectCount = 0;
        cameraCount = 0;
        CollectScene(scenes.ActiveScene);
        CollectScene(scenes.PersistentScene);
    }

    private void CollectScene(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var o = roots[i];
            if (o.ActiveSelf && !o.IsDestroyed) Visit(o.Transform, Matrix4x4.Identity);
        }
    }

    private void Visit(Transform t, in Matrix4x4 parentWorld)
    {
        var world = t.LocalMatrix * parentWorld;
        var comps = t.SceneObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is MeshRenderer mr) AddItem(mr, world);
            else if (c is ParticleEffect pe) AddEffect(pe, world);
            else if (c is Camera cam) AddCamera(cam);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.SceneObject.ActiveSelf) Visit(child, world);
        }
    }

    private void AddItem(MeshRenderer r, in Matrix4x4 world)
    {
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var it = ref items[itemCount++];
        it.Renderer = r;
        it.World = world;
        it.Centre = new Vector3(world.M41, world.M42, world.M43);
        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        it.Radius = meshes.Radius(r.Mesh) * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }

    private void AddEffect(ParticleEffect e, in Matrix4x4 world)
    {
        if (e.ParticleCount == 0) return;
        if (effectCount == effects.Length) Array.Resize(ref effects, effects.Length * 2);
        ref var it = ref effects[effectCount++];
        it.Effect = e;
        it.SimulationToWorld = e.Main.SimulationSpace == ParticleSimulationSpace.Local ? world : Matrix4x4.Identity;
    }

    private void AddCamera(Camera cam)
    {
        if (cameraCount == cameras.Length) Array.Resize(ref cameras, cameras.Length * 2);
        cameras[cameraCount++] = cam;
    }

    // Stable, so cameras of equal depth draw in scene order.
    private void SortCameras()
    {
        for (int i = 1; i < cameraCount; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    private void EnsureTransparent(int n)
    {
        if (n <= transparentIndex.Length) return;
        Array.Resize(ref transparentIndex, transparentIndex.Length * 2);
        Array.Resize(ref transparentDepth, transparentDepth.Length * 2);
    }

    internal static Raylib_cs.Color ToRaylib(PColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    public void Dispose()
    {
        if (!loaded) return;
        bloom.Dispose();
        particleRenderer.Dispose();
        lit.Dispose();
        meshes.Dispose();
        loaded = false;
    }
}
