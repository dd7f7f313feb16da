using Color = Raylib_cs.Color;
using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>
/// A soft Gaussian blur of a camera's picture: the picture is halved (2 × 2 averages) until the blur is a few
/// pixels wide at that size, blurred there across and then down, and grown back one halving at a time, which
/// keeps the result smooth. The result is written into a part of a target picture.
/// </summary>
internal sealed class BlurPass : IDisposable
{
    /// <summary>The blur's width (standard deviation, in pixels of the level) worth blurring at; halving stops above it.</summary>
    private const float LevelSigma = 2f;
    private const int MaxLevels = 5;
    // Pictures not blurred for this many frames are freed (the blur's camera is off; its target keeps the last).
    private const int FreeAfterFrames = 300;

    // levels[0] is the sharp picture; levels[i] is half of levels[i − 1]; across holds the first direction's pass.
    private readonly RenderTexture2D[] levels = new RenderTexture2D[MaxLevels + 1];
    private readonly RenderTexture2D[] across = new RenderTexture2D[MaxLevels + 1];
    private int width, height, unusedFrames;
    private bool sharpHasDepth;
    private Shader gaussian;
    private int locStep, locSigma;
    private bool loaded;

    public void Load()
    {
        if (loaded) return;
        gaussian = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.GaussianFragment);
        locStep = Raylib.GetShaderLocation(gaussian, "uStep");
        locSigma = Raylib.GetShaderLocation(gaussian, "uSigma");
        loaded = true;
    }

    /// <summary>The sharp picture of <paramref name="w"/> × <paramref name="h"/> to draw the camera into, with a
    /// depth buffer if <paramref name="withDepth"/> (a camera drawing straight into it); default when it cannot
    /// be made.</summary>
    public RenderTexture2D Source(int w, int h, bool withDepth)
    {
        if (!loaded || w <= 0 || h <= 0) return default;
        if (w != width || h != height) Unload();
        width = w;
        height = h;
        unusedFrames = 0;
        if (withDepth && !sharpHasDepth && levels[0].Id != 0)
        {
            Raylib.UnloadRenderTexture(levels[0]);
            levels[0] = default;
        }
        if (levels[0].Id == 0 && withDepth)
        {
            var rt = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
            levels[0] = rt;
            sharpHasDepth = rt.Id != 0;
        }
        return Level(0);
    }

    /// <summary>Call once a frame: frees the pictures once no blur has used them for a while.</summary>
    public void Sweep()
    {
        if (width == 0 || ++unusedFrames < FreeAfterFrames) return;
        Unload();
    }

    /// <summary>How many halvings a blur of <paramref name="sigma"/> pixels is done after, for a picture of
    /// <paramref name="w"/> × <paramref name="h"/>: as many as keep the blur at least a couple of pixels wide and
    /// the picture a few pixels tall.</summary>
    public static int LevelsFor(float sigma, int w, int h)
    {
        int n = 0;
        while (n < MaxLevels && sigma / (1 << (n + 1)) >= LevelSigma && (w >> (n + 1)) >= 4 && (h >> (n + 1)) >= 4) n++;
        return n;
    }

    /// <summary>Blurs the sharp picture by <paramref name="sigma"/> of its pixels and writes it over
    /// <paramref name="viewport"/> (GL pixels, origin bottom left) of <paramref name="into"/>.</summary>
    public void Apply(float sigma, RenderTexture2D into, PixelRect viewport)
    {
        if (!loaded || width <= 0 || levels[0].Id == 0) return;
        int n = LevelsFor(sigma, width, height);
        var white = new Color(255, 255, 255, 255);
        // Each step replaces what is there, alpha too (colours are premultiplied).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        for (int i = 1; i <= n; i++) Copy(Level(i - 1), Level(i), new Rectangle(0, 0, SizeOf(i).W, SizeOf(i).H), white);

        // Halving and growing back blur a little on their own (about a third of a pixel of the level).
        float s = sigma / (1 << n);
        s = MathF.Sqrt(MathF.Max(0.01f, s * s - (n > 0 ? 0.33f : 0f)));
        var (lw, lh) = SizeOf(n);
        var lastLevel = Level(n);
        var acrossLevel = Across(n);
        Pass(lastLevel, acrossLevel, new Vector2(1f / lw, 0), s, lw, lh, white);
        Pass(acrossLevel, lastLevel, new Vector2(0, 1f / lh), s, lw, lh, white);

        for (int i = n; i > 1; i--) Copy(Level(i), Level(i - 1), new Rectangle(0, 0, SizeOf(i - 1).W, SizeOf(i - 1).H), white);

        int targetHeight = into.Texture.Height;
        var dest = new Rectangle(viewport.X, targetHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Copy(Level(n > 0 ? 1 : 0), into, dest, white);
        Rlgl.EnableColorBlend();
    }

    private void Pass(RenderTexture2D source, RenderTexture2D target, Vector2 step, float sigma, int w, int h, Color white)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(gaussian);
        Raylib.SetShaderValue(gaussian, locStep, step, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(gaussian, locSigma, sigma, ShaderUniformDataType.Float);
        Draw(source, new Rectangle(0, 0, w, h), white);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private static void Copy(RenderTexture2D source, RenderTexture2D target, Rectangle dest, Color white)
    {
        Raylib.BeginTextureMode(target);
        Draw(source, dest, white);
        Raylib.EndTextureMode();
    }

    // Render textures are stored bottom up: a negative source height draws them upright.
    private static void Draw(RenderTexture2D source, Rectangle dest, Color tint) =>
        Raylib.DrawTexturePro(source.Texture, new Rectangle(0, 0, source.Texture.Width, -source.Texture.Height), dest, Vector2.Zero, 0f, tint);

    private (int W, int H) SizeOf(int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    private RenderTexture2D Level(int i) => Make(levels, i);
    private RenderTexture2D Across(int i) => Make(across, i);

    private RenderTexture2D Make(RenderTexture2D[] set, int i)
    {
        if (set[i].Id != 0) return set[i];
        var (w, h) = SizeOf(i);
        var rt = ColourTarget.Load(w, h);
        if (set == levels && i == 0) sharpHasDepth = false;
        set[i] = rt;
        return rt;
    }

    private void Unload()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i].Id != 0) Raylib.UnloadRenderTexture(levels[i]);
            if (across[i].Id != 0) Raylib.UnloadRenderTexture(across[i]);
            levels[i] = across[i] = default;
        }
        width = height = 0;
        sharpHasDepth = false;
    }

    public void Dispose()
    {
        if (!loaded) return;
        Unload();
        Raylib.UnloadShader(gaussian);
        loaded = false;
    }
}
