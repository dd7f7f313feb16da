using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>Render textures without a depth buffer, for pictures only ever drawn flat (copies, blurs, resolved
/// multisampled pictures): raylib's own come with one, which under a software GL costs as much memory as
/// the colour.</summary>
internal static class ColourTarget
{
    /// <summary>A colour-only render texture of <paramref name="w"/> × <paramref name="h"/>, bilinear and clamped;
    /// default when it cannot be made.</summary>
    public static unsafe RenderTexture2D Load(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        Rlgl.EnableFramebuffer(fbo);
        uint tex = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var rt = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = tex, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(rt);
            return default;
        }
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }
}
