using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>
/// A camera's post-processing: the camera draws into a multisampled picture; its bright parts are shrunk to a
/// quarter (read sample by sample), blurred both ways in one pass, and added back as the last pass averages each
/// pixel's samples and applies a gentle colour grade into the camera's viewport. So the picture is smoothed
/// without a resolve pass of its own, and the last pass reads the scene once a sample. Where no multisampled
/// picture can be made the camera draws into a plain texture and the last pass smooths its edges instead.
/// </summary>
public sealed class BloomPass : IDisposable
{
    // The texture unit the multisampled picture is read from (rlgl binds units 0 to 3 itself).
    private const int SampleUnit = 5;
    private const float BlurStep = 1.12f;

    private readonly MultisampleTarget? samples;
    private readonly GlCalls? gl;

    /// <summary>A pass smoothing its own edges (no multisampling).</summary>
    public BloomPass() { }

    internal BloomPass(MultisampleTarget samples, GlCalls gl)
    {
        this.samples = samples;
        this.gl = gl;
    }

    /// <summary>When set, the passes wait for the GPU before and after, and their time is added to
    /// <see cref="PassTicks"/> (a bench's figure; it slows the frame a little).</summary>
    public bool TimePasses { get; set; }
    /// <summary>Stopwatch ticks the timed passes took since the count was last reset.</summary>
    public long PassTicks { get; set; }

    public float Threshold { get; set; } = 0.72f;
    public float Strength { get; set; } = 0.55f;

    // scene: the plain picture, only where no multisampled one can be made.
    private RenderTexture2D scene, pingA, pingB;
    private int width, height, smallWidth, smallHeight;
    private Shader bright, brightSamples, blur, combine, smoothingCombine;
    private int locThreshold, locBrightTexel, locStep;
    private int locSamplesThreshold, locSamplesSize, locSamplesScene;
    private int locBloom, locGlow, locSize, locScene, locSmoothBloom, locSmoothGlow, locSmoothTexel;
    private bool loaded, multisampled;
    private long passStart;

    public void Load()
    {
        if (loaded) return;
        brightSamples = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.BrightFromSamplesFragment);
        blur = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.BlurFragment);
        combine = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.CombineFragment);
        locSamplesThreshold = Raylib.GetShaderLocation(brightSamples, "uThreshold");
        locSamplesSize = Raylib.GetShaderLocation(brightSamples, "uSize");
        locSamplesScene = Raylib.GetShaderLocation(brightSamples, "uScene");
        locStep = Raylib.GetShaderLocation(blur, "uStep");
        locBloom = Raylib.GetShaderLocation(combine, "uBloom");
        locGlow = Raylib.GetShaderLocation(combine, "texture1");
        locSize = Raylib.GetShaderLocation(combine, "uSize");
        locScene = Raylib.GetShaderLocation(combine, "uScene");
        loaded = true;
    }

    // The passes for a scene drawn without samples, made only where multisampling is missing.
    private void LoadPlain()
    {
        if (bright.Id != 0) return;
        bright = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.BrightFragment);
        smoothingCombine = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.SmoothingCombineFragment);
        locThreshold = Raylib.GetShaderLocation(bright, "uThreshold");
        locBrightTexel = Raylib.GetShaderLocation(bright, "uTexel");
        locSmoothBloom = Raylib.GetShaderLocation(smoothingCombine, "uBloom");
        locSmoothGlow = Raylib.GetShaderLocation(smoothingCombine, "texture1");
        locSmoothTexel = Raylib.GetShaderLocation(smoothingCombine, "uTexel");
    }

    /// <summary>Starts drawing into the offscreen picture of a viewport's size; false when it cannot be made.</summary>
    public bool Begin(int w, int h)
    {
        if (!loaded || w <= 0 || h <= 0) return false;
        var target = samples?.For(w, h) ?? default;
        multisampled = target.Id != 0;
        if (w != width || h != height || multisampled != (scene.Id == 0)) Resize(w, h, multisampled);
        if (!multisampled)
        {
            LoadPlain();
            if (scene.Id == 0) return false;
            target = scene;
        }
        Raylib.BeginTextureMode(target);
        return true;
    }

    /// <summary>Finishes the picture and draws it, graded and glowing, into <paramref name="viewport"/> of the
    /// window (GL pixels, origin bottom left) whose height is <paramref name="targetHeight"/>.</summary>
    public void End(PixelRect viewport, int targetHeight) => End(viewport, targetHeight, default);

    /// <summary>As <see cref="End(PixelRect, int)"/>, into <paramref name="into"/> instead of the window when it is
    /// a picture (a camera's target).</summary>
    public void End(PixelRect viewport, int targetHeight, RenderTexture2D into)
    {
        Raylib.EndTextureMode();
        StartTiming();
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        // Read sample by sample, the picture is bound by hand; the quads are drawn with a stand-in texture of
        // its size, so their texture coordinates come out as for the picture itself.
        var source = multisampled ? StandIn(width, height) : scene.Texture;
        if (multisampled) gl!.BindMultisample(SampleUnit, samples!.ColourTexture);

        Raylib.BeginTextureMode(pingA);
        var first = multisampled ? brightSamples : bright;
        Raylib.BeginShaderMode(first);
        if (multisampled)
        {
            Raylib.SetShaderValue(first, locSamplesThreshold, Threshold, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(first, locSamplesSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(first, locSamplesScene, SampleUnit, ShaderUniformDataType.Int);
        }
        else
        {
            Raylib.SetShaderValue(first, locThreshold, Threshold, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(first, locBrightTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        Draw(source, width, height, new Rectangle(0, 0, smallWidth, smallHeight), white);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        // As wide as the two rounds of steps 1 and 2 at half size this replaced (about 7 pixels of the picture).
        BlurInto(pingB, pingA, new Vector2(BlurStep / smallWidth, BlurStep / smallHeight), white);

        var dest = new Rectangle(viewport.X, targetHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        if (into.Id != 0) Raylib.BeginTextureMode(into);
        var last = multisampled ? combine : smoothingCombine;
        Raylib.BeginShaderMode(last);
        if (multisampled)
        {
            Raylib.SetShaderValue(last, locBloom, Strength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(last, locSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(last, locScene, SampleUnit, ShaderUniformDataType.Int);
            Raylib.SetShaderValueTexture(last, locGlow, pingB.Texture);
        }
        else
        {
            Raylib.SetShaderValue(last, locSmoothBloom, Strength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(last, locSmoothTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValueTexture(last, locSmoothGlow, pingB.Texture);
        }
        Draw(source, width, height, dest, white);
        Raylib.EndShaderMode();
        if (into.Id != 0) Raylib.EndTextureMode();
        else Rlgl.DrawRenderBatchActive();
        if (multisampled) gl!.BindMultisample(SampleUnit, 0);
        StopTiming();
    }

    private static Texture2D StandIn(int w, int h) =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private void StartTiming()
    {
        if (!TimePasses || gl is not { Available: true }) return;
        gl.Finish();
        passStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    private void StopTiming()
    {
        if (!TimePasses || gl is not { Available: true }) return;
        gl.Finish();
        PassTicks += System.Diagnostics.Stopwatch.GetTimestamp() - passStart;
    }

    private void BlurInto(RenderTexture2D target, RenderTexture2D source, Vector2 step, Raylib_cs.Color white)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(blur);
        Raylib.SetShaderValue(blur, locStep, step, ShaderUniformDataType.Vec2);
        Draw(source.Texture, smallWidth, smallHeight, new Rectangle(0, 0, smallWidth, smallHeight), white);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render textures are stored bottom up: a negative source height draws them upright.
    private static void Draw(Texture2D source, int w, int h, Rectangle dest, Raylib_cs.Color tint) =>
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, w, -h), dest, Vector2.Zero, 0f, tint);

    private void Resize(int w, int h, bool withSamples)
    {
        Unload();
        width = w;
        height = h;
        smallWidth = Math.Max(1, (w + 3) / 4);
        smallHeight = Math.Max(1, (h + 3) / 4);
        if (!withSamples)
        {
            scene = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(scene.Texture, TextureWrap.Clamp);
        }
        pingA = Raylib.LoadRenderTexture(smallWidth, smallHeight);
        pingB = Raylib.LoadRenderTexture(smallWidth, smallHeight);
        Raylib.SetTextureFilter(pingA.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(pingB.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(pingA.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(pingB.Texture, TextureWrap.Clamp);
    }

    private void Unload()
    {
        if (scene.Id != 0) Raylib.UnloadRenderTexture(scene);
        if (pingA.Id != 0) Raylib.UnloadRenderTexture(pingA);
        if (pingB.Id != 0) Raylib.UnloadRenderTexture(pingB);
        scene = pingA = pingB = default;
        width = height = 0;
    }

    public void Dispose()
    {
        if (!loaded) return;
        Unload();
        if (bright.Id != 0) Raylib.UnloadShader(bright);
        if (smoothingCombine.Id != 0) Raylib.UnloadShader(smoothingCombine);
        Raylib.UnloadShader(brightSamples);
        Raylib.UnloadShader(blur);
        Raylib.UnloadShader(combine);
        bright = smoothingCombine = default;
        loaded = false;
    }
}
