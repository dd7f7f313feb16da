using System.Numerics;
using Raylib_cs;
using PColor = Vortana.Engine.Maths.Color;
using Camera = Vortana.Engine.Rendering.Camera;

namespace Vortana.Desktop.Render;

/// <summary>
/// Draws the loaded scenes: every enabled camera on an active object in depth order, each into its
/// viewport, with the meshes it can see. Opaque meshes first, then transparent ones far to near.
/// Cameras with a target texture draw first, into a picture of their own (blurred if they ask for it) that
/// the canvas shows through the texture; then the window's cameras.
/// Works from arrays kept between frames, so a warm frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshLibrary meshes = new();
    private readonly LitMaterial lit = new();
    private readonly AmbientLight fallbackAmbient = new();
    // The view's shake this frame (the desktop's vibration), as a fraction of the view's height; it moves the
    // window's picture only, so stills taken into textures stay steady.
    private Vector2 shake;
    private readonly GlCalls gl = new();
    private readonly MultisampleTarget samples;
    private readonly BloomPass bloom;
    private readonly ParticleRenderer particleRenderer = new();
    private readonly SceneCollector scene = new();
    private readonly RenderTargets targets = new();
    private readonly BlurPass blur = new();
    private float[] transparentDepth = new float[64];
    private int[] transparentIndex = new int[64];
    private bool loaded;

    public SceneRenderer()
    {
        samples = new MultisampleTarget(gl);
        bloom = new BloomPass(samples, gl);
    }

    /// <summary>The post-processing, for a bench to time its passes.</summary>
    public BloomPass PostProcessing => bloom;

    /// <summary>Meshes drawn in the last frame (after culling), for the benchmark and tests.</summary>
    public int DrawnMeshes { get; private set; }
    /// <summary>Particles drawn in the last frame.</summary>
    public int DrawnParticles { get; private set; }
    /// <summary>Mesh renderers found in the last frame.</summary>
    public int FoundMeshes => scene.ItemCount;
    /// <summary>Stopwatch ticks spent gathering what to draw (the walk and the opening of runs in view) since
    /// the count was last reset: the part of a frame that grows with the scene.</summary>
    public long CollectTicks { get; set; }
    /// <summary>Cameras drawn into target textures in the last frame.</summary>
    public int DrawnTargets { get; private set; }

    public void Load()
    {
        if (loaded) return;
        gl.Load();
        meshes.Load();
        lit.Load();
        bloom.Load();
        blur.Load();
        particleRenderer.Load();
        loaded = true;
    }

    /// <summary>Draws every camera into the current target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Render(GameEngine engine, int width, int height)
    {
        DrawnMeshes = 0;
        DrawnParticles = 0;
        DrawnTargets = 0;
        if (width <= 0 || height <= 0) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        scene.Collect(engine.Scenes);
        CollectTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        if (scene.CameraCount == 0) return;
        Load();
        var ambient = engine.GetService<AmbientLight>() ?? fallbackAmbient;
        shake = engine.GetService<IViewOffset>()?.Offset ?? Vector2.Zero;
        targets.Sweep();
        blur.Sweep();
        for (int i = 0; i < scene.CameraCount; i++)
        {
            var cam = scene.Camera(i);
            if (cam.TargetTexture != null) DrawIntoTarget(cam, cam.TargetTexture, width, height, ambient);
        }
        for (int i = 0; i < scene.CameraCount; i++)
        {
            var cam = scene.Camera(i);
            if (cam.TargetTexture != null) continue;
            var vp = CameraMath.Viewport(cam.Rect, width, height);
            if (vp.IsEmpty) continue;
            if (cam.PostProcessing && bloom.Begin(vp.Width, vp.Height))
            {
                DrawCamera(cam, new PixelRect(0, 0, vp.Width, vp.Height), vp.Width, vp.Height, ambient, shake);
                bloom.End(vp, height);
            }
            else DrawSmoothed(cam, vp, width, height, ambient);
        }
    }

    /// <summary>A window camera without post-processing: through the multisampled picture when it replaces its
    /// part of the window, straight into the window when it draws over earlier cameras.</summary>
    private void DrawSmoothed(Camera cam, PixelRect vp, int width, int height, AmbientLight ambient)
    {
        var multisampled = cam.ClearColor ? samples.For(vp.Width, vp.Height) : default;
        if (multisampled.Id == 0)
        {
            DrawCamera(cam, vp, width, height, ambient, shake);
            return;
        }
        Raylib.BeginTextureMode(multisampled);
        DrawCamera(cam, new PixelRect(0, 0, vp.Width, vp.Height), vp.Width, vp.Height, ambient, shake);
        Raylib.EndTextureMode();
        samples.ResolveInto(0, vp.X, vp.Y, vp.Width, vp.Height);
    }

    /// <summary>A camera with a target texture: into the texture's picture (the window's size if the texture
    /// follows the screen), through the bloom and the blur as the camera asks. Through the multisampled picture
    /// where it can, so the pictures themselves need no depth buffers.</summary>
    private void DrawIntoTarget(Camera cam, Vortana.Engine.Gui.Texture texture, int windowWidth, int windowHeight, AmbientLight ambient)
    {
        int tw = texture.FollowsScreen ? windowWidth : texture.Width;
        int th = texture.FollowsScreen ? windowHeight : texture.Height;
        float sigma = BlurSigma(cam.Blur, CameraMath.Viewport(cam.Rect, Math.Clamp(tw, 1, RenderTargets.MaxSide), Math.Clamp(th, 1, RenderTargets.MaxSide)).Height);
        bool blurred = sigma > 0;
        // A blurred camera's picture starts transparent anyway; a sharp one that keeps what is there draws onto it.
        bool resolved = !cam.PostProcessing && samples.Usable && (cam.ClearColor || blurred);
        bool direct = !cam.PostProcessing && !resolved;
        var target = targets.For(texture, tw, th, direct && !blurred);
        if (target.Id == 0) return;
        tw = target.Texture.Width;
        th = target.Texture.Height;
        var vp = CameraMath.Viewport(cam.Rect, tw, th);
        if (vp.IsEmpty) return;
        DrawnTargets++;

        var sharp = blurred ? blur.Source(vp.Width, vp.Height, direct) : default;
        blurred = sharp.Id != 0;
        // Blurred, the camera draws whole into the blur's own picture; sharp, straight into its part of the target.
        var into = blurred ? sharp : target;
        var part = blurred ? new PixelRect(0, 0, vp.Width, vp.Height) : vp;
        int intoWidth = into.Texture.Width, intoHeight = into.Texture.Height;
        if (blurred && !cam.ClearColor && !resolved)
        {
            // The blur's picture holds an older frame; a blurred camera replaces its part of the target anyway.
            Raylib.BeginTextureMode(into);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
        }
        var multisampled = resolved ? samples.For(part.Width, part.Height) : default;
        var whole = new PixelRect(0, 0, part.Width, part.Height);
        if (cam.PostProcessing && bloom.Begin(part.Width, part.Height))
        {
            DrawCamera(cam, whole, part.Width, part.Height, ambient, Vector2.Zero);
            bloom.End(part, intoHeight, into);
        }
        else if (multisampled.Id != 0)
        {
            Raylib.BeginTextureMode(multisampled);
            if (!cam.ClearColor) ClearPart(whole);
            DrawCamera(cam, whole, part.Width, part.Height, ambient, Vector2.Zero);
            if (cam.ClearColor && cam.BackgroundColor.a >= 1f) MakeOpaque(whole);
            Raylib.EndTextureMode();
            samples.ResolveInto(into.Id, part.X, part.Y, part.Width, part.Height);
        }
        else
        {
            Raylib.BeginTextureMode(into);
            DrawCamera(cam, part, intoWidth, intoHeight, ambient, Vector2.Zero);
            if (cam.ClearColor && cam.BackgroundColor.a >= 1f) MakeOpaque(part);
            Raylib.EndTextureMode();
        }
        if (blurred) blur.Apply(sigma, target, vp);
    }

    // Transparent, as a blurred camera's picture starts.
    private static void ClearPart(PixelRect part)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The Gaussian's standard deviation in pixels for a blur reaching <paramref name="blur"/> of a picture
    /// <paramref name="height"/> pixels tall (the blur fades out at three deviations); 0 for none.</summary>
    public static float BlurSigma(float blur, int height) =>
        !(blur > 0f) || height <= 0 ? 0f : Math.Min(blur, 1f) * height / 3f;

    // Blending leaves an opaque background less than opaque under see-through meshes; the picture is shown
    // premultiplied, so its alpha is made whole again.
    private static void MakeOpaque(PixelRect part)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        Rlgl.ColorMask(false, false, false, true);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private void DrawCamera(Camera cam, PixelRect vp, int targetWidth, int targetHeight, AmbientLight ambient, Vector2 viewShake)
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
            // Into a target the background is kept premultiplied, as the canvas shows it.
            var bg = cam.BackgroundColor;
            if (cam.TargetTexture != null) bg = new PColor(bg.r * bg.a, bg.g * bg.a, bg.b * bg.a, bg.a);
            Raylib.ClearBackground(ToRaylib(bg));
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
        // The shake moves the picture, not the camera: a shift after projection, the same for every depth.
        var shaken = viewShake == Vector2.Zero ? proj
            : proj * Matrix4x4.CreateTranslation(2f * viewShake.X * vp.Height / Math.Max(1, vp.Width), 2f * viewShake.Y, 0f);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(shaken));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        lit.SetCamera(cam.Ambient ?? ambient, eye, forward, cam.Orthographic);
        int mask = cam.CullingMask;
        int transparentCount = 0;
        var material = lit.Material;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int items = scene.ExpandVisible(frustum);
        CollectTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        for (int i = 0; i < items; i++)
        {
            if (!scene.IsVisible(i, frustum, mask)) continue;
            ref var it = ref scene.Item(i);
            var r = it.Renderer;
            var color = it.Color;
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
                ref var it = ref scene.Item(transparentIndex[k]);
                var r = it.Renderer;
                lit.SetSurface(it.Color, r.Emission, r.Unlit, r.Mesh == PrimitiveMesh.Cylinder);
                Raylib.DrawMesh(meshes.Get(r.Mesh), material, Matrix4x4.Transpose(it.World));
                DrawnMeshes++;
            }
            Rlgl.EnableDepthMask();
        }

        if (scene.EffectCount > 0)
        {
            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            for (int i = 0; i < scene.EffectCount; i++)
            {
                ref var e = ref scene.Effect(i);
                if (!SceneCollector.OnLayer(e.Effect.RenderLayer, mask)) continue;
                DrawnParticles += particleRenderer.Draw(e, frustum, right, up, meshes, lit);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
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
        targets.Dispose();
        blur.Dispose();
        bloom.Dispose();
        samples.Dispose();
        particleRenderer.Dispose();
        lit.Dispose();
        meshes.Dispose();
        loaded = false;
    }
}
