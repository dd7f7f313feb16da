using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>
/// A camera's post-processing: the camera draws into a texture, its bright parts are shrunk to a quarter,
/// blurred once each way and added back, and a gentle colour grade is applied as it is drawn into the
/// camera's viewport, with fast approximate anti-aliasing (the texture has no multisampling of its own).
/// </summary>
public sealed class BloomPass : IDisposable
{
    public float Threshold { get; set; } = 0.72f;
    public float Strength { get; set; } = 0.55f;

    private const float BlurStep = 1.12f;

    private RenderTexture2D scene, pingA, pingB;
    private int width, height, smallWidth, smallHeight;
    private Shader bright, blur, combine;
    private int locThreshold, locBrightTexel, locStep, locBloom, locGlow, locTexel;
    private bool loaded;

    public void Load()
    {
        if (loaded) return;
        bright = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.BrightFragment);
        blur = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.BlurFragment);
        combine = Raylib.LoadShaderFromMemory(ShaderSources.PassVertex, ShaderSources.CombineFragment);
        locThreshold = Raylib.GetShaderLocation(bright, "uThreshold");
        locBrightTexel = Raylib.GetShaderLocation(bright, "uTexel");
        locStep = Raylib.GetShaderLocation(blur, "uStep");
        locBloom = Raylib.GetShaderLocation(combine, "uBloom");
        locGlow = Raylib.GetShaderLocation(combine, "texture1");
        locTexel = Raylib.GetShaderLocation(combine, "uTexel");
        loaded = true;
    }

    /// <summary>Starts drawing into the offscreen picture of a viewport's size; false when it cannot be made.</summary>
    public bool Begin(int w, int h)
    {
        if (!loaded || w <= 0 || h <= 0) return false;
        if (w != width || h != height) Resize(w, h);
        if (scene.Id == 0) return false;
        Raylib.BeginTextureMode(scene);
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
        var white = new Raylib_cs.Color(255, 255, 255, 255);

        Raylib.BeginTextureMode(pingA);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.BeginShaderMode(bright);
        Raylib.SetShaderValue(bright, locThreshold, Threshold, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(bright, locBrightTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Draw(scene, width, height, new Rectangle(0, 0, smallWidth, smallHeight), white);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        // As wide as the two rounds of steps 1 and 2 at half size this replaced (about 7 pixels of the picture).
        BlurInto(pingB, pingA, new Vector2(BlurStep / smallWidth, 0), white);
        BlurInto(pingA, pingB, new Vector2(0, BlurStep / smallHeight), white);

        var dest = new Rectangle(viewport.X, targetHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        if (into.Id != 0) Raylib.BeginTextureMode(into);
        Raylib.BeginShaderMode(combine);
        Raylib.SetShaderValue(combine, locBloom, Strength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(combine, locTexel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueTexture(combine, locGlow, pingA.Texture);
        Draw(scene, width, height, dest, white);
        Raylib.EndShaderMode();
        if (into.Id != 0) Raylib.EndTextureMode();
    }

    private void BlurInto(RenderTexture2D target, RenderTexture2D source, Vector2 step, Raylib_cs.Color white)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(blur);
        Raylib.SetShaderValue(blur, locStep, step, ShaderUniformDataType.Vec2);
        Draw(source, smallWidth, smallHeight, new Rectangle(0, 0, smallWidth, smallHeight), white);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render textures are stored bottom up: a negative source height draws them upright.
    private static void Draw(RenderTexture2D source, int w, int h, Rectangle dest, Raylib_cs.Color tint) =>
        Raylib.DrawTexturePro(source.Texture, new Rectangle(0, 0, w, -h), dest, Vector2.Zero, 0f, tint);

    private void Resize(int w, int h)
    {
        Unload();
        width = w;
        height = h;
        smallWidth = Math.Max(1, (w + 3) / 4);
        smallHeight = Math.Max(1, (h + 3) / 4);
        scene = Raylib.LoadRenderTexture(w, h);
        pingA = Raylib.LoadRenderTexture(smallWidth, smallHeight);
        pingB = Raylib.LoadRenderTexture(smallWidth, smallHeight);
        Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(pingA.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(pingB.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(pingA.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(pingB.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(scene.Texture, TextureWrap.Clamp);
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
        Raylib.UnloadShader(bright);
        Raylib.UnloadShader(blur);
        Raylib.UnloadShader(combine);
        loaded = false;
    }
}
