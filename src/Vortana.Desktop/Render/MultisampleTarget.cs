using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>
/// An offscreen picture with four samples a pixel, colour and depth, that a camera draws into. The
/// post-processing reads its samples straight from <see cref="ColourTexture"/>; resolving it writes the smoothed
/// picture into the window. Only the 3D view goes through it, so neither the full-screen passes nor the UI pay
/// for samples that would smooth nothing.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    /// <summary>Samples a pixel.</summary>
    public const int SampleCount = 4;
    private readonly GlCalls gl;
    private uint fbo, color, depth;
    private int width, height, samples = -1;

    public MultisampleTarget(GlCalls gl) { this.gl = gl; }

    /// <summary>Whether multisampled pictures can be made here (known once the first was asked for; until then,
    /// whether the GL calls exist).</summary>
    public bool Usable => gl.Available && samples != 0;

    /// <summary>The multisampled colour texture of the current picture.</summary>
    public uint ColourTexture => color;

    /// <summary>The target as raylib's texture mode takes it (its texture is only the size drawn at); default when
    /// no multisampled picture of at least <paramref name="w"/> × <paramref name="h"/> can be made.</summary>
    public RenderTexture2D For(int w, int h)
    {
        if (!gl.Available || w <= 0 || h <= 0) return default;
        // The passes reading the samples are written for exactly four.
        if (samples < 0) samples = gl.GetInteger(GlCalls.MaxSamples) >= SampleCount ? SampleCount : 0;
        if (samples == 0) return default;
        // It only grows, so cameras of different sizes share it without remaking it every frame; each draws at
        // its bottom left corner.
        if (fbo == 0 || w > width || h > height) Make(Math.Max(w, width), Math.Max(h, height));
        if (fbo == 0) return default;
        return new RenderTexture2D { Id = fbo, Texture = new Texture2D { Width = w, Height = h } };
    }

    /// <summary>Resolves the picture's (0, 0, w, h) into <paramref name="intoFbo"/> (0: the window) at
    /// (<paramref name="x"/>, <paramref name="y"/>), GL pixels.</summary>
    public void ResolveInto(uint intoFbo, int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, fbo);
        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, intoFbo);
        gl.BlitColour(0, 0, w, h, x, y);
        Rlgl.BindFramebuffer(GlCalls.Framebuffer, 0);
    }

    private void Make(int w, int h)
    {
        Free();
        fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return;
        Rlgl.EnableFramebuffer(fbo);
        color = gl.MultisampleColourTexture(samples, w, h);
        depth = gl.GenRenderbuffer();
        gl.MultisampleStorage(depth, samples, GlCalls.DepthComponent24, w, h, GlCalls.DepthAttachment);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Free();
            samples = 0;
            return;
        }
        width = w;
        height = h;
    }

    private void Free()
    {
        if (fbo != 0)
        {
            // It deletes its depth buffer with it.
            Rlgl.UnloadFramebuffer(fbo);
            depth = 0;
        }
        if (color != 0) gl.DeleteTexture(color);
        if (depth != 0) gl.DeleteRenderbuffer(depth);
        fbo = color = depth = 0;
        width = height = 0;
    }

    public void Dispose() => Free();
}
