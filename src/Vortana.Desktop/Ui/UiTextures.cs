using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>GPU copies of the game's pictures and textures, premultiplied, with mipmaps (made on the CPU, see
/// <see cref="Mipmaps"/>) so that icons stay smooth when drawn small. Pictures never change; textures are
/// uploaded again when their version grows. A picture that is white throughout (a shape the UI tints) keeps
/// only its alpha, one byte a pixel.</summary>
internal sealed class UiTextures
{
    private readonly Dictionary<Picture, Texture2D> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Vortana.Engine.Gui.Texture, (Texture2D tex, int version)> textures = new(ReferenceEqualityComparer.Instance);
    private Texture2D white;
    // The premultiplied copy handed to the GPU, reused for every upload (grown to the largest picture).
    private byte[] staging = Array.Empty<byte>();
    private readonly Vortana.Desktop.Render.GlCalls gl = new();

    public uint White
    {
        get
        {
            if (white.Id == 0)
            {
                var img = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
                white = Raylib.LoadTextureFromImage(img);
                Raylib.UnloadImage(img);
            }
            return white.Id;
        }
    }

    public Texture2D Of(Picture p)
    {
        if (pictures.TryGetValue(p, out var t)) return t;
        t = AllWhite(p.Pixels, p.Width * p.Height * 4) ? UploadAlpha(p.Pixels, p.Width, p.Height) : default;
        if (t.Id == 0) t = Upload(p.Pixels, p.Width, p.Height, mipmaps: true);
        pictures[p] = t;
        // The GPU holds it now; a painted picture is painted again should anything read it.
        p.ForgetPixels();
        return t;
    }

    /// <summary>Binds the native call that lets a replaced texture go (its first call ever allocates), so the
    /// first new picture of a round, the share's, allocates nothing when shown.</summary>
    public static void BindRelease() => Raylib.UnloadTexture(default);

    public Texture2D Of(Vortana.Engine.Gui.Texture tex)
    {
        if (tex.Pixels == null) return default;
        if (textures.TryGetValue(tex, out var e))
        {
            if (e.version == tex.Version) return e.tex;
            Raylib.UnloadTexture(e.tex);
        }
        var t = Upload(tex.Pixels, tex.Width, tex.Height, mipmaps: false);
        textures[tex] = (t, tex.Version);
        return t;
    }

    private unsafe Texture2D Upload(byte[] rgba, int w, int h, bool mipmaps)
    {
        // An opaque picture (the screenshots) is its own premultiplied copy: it goes up as it is.
        var pre = Opaque(rgba, w * h * 4) ? rgba : Premultiplied(rgba, w * h * 4);
        Texture2D t;
        if (mipmaps)
        {
            byte* chain = Mipmaps.Chain(pre, w, h, 4, out int levels);
            var img = new Raylib_cs.Image { Data = chain, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(img);
            Raylib.MemFree(chain);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        else
        {
            fixed (byte* p = pre)
            {
                var img = new Raylib_cs.Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = Raylib.LoadTextureFromImage(img);
            }
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    // One byte a pixel, read as white premultiplied by it; default where the GL cannot read it so.
    private unsafe Texture2D UploadAlpha(byte[] rgba, int w, int h)
    {
        gl.Load();
        if (!gl.Available) return default;
        int n = w * h;
        if (staging.Length < n) staging = new byte[n];
        for (int i = 0; i < n; i++) staging[i] = rgba[4 * i + 3];
        byte* chain = Mipmaps.Chain(staging, w, h, 1, out int levels);
        var img = new Raylib_cs.Image { Data = chain, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.MemFree(chain);
        if (t.Id == 0) return t;
        gl.ReadRedEverywhere(t.Id);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    private static bool AllWhite(byte[] rgba, int length)
    {
        for (int i = 0; i < length; i += 4)
            if ((rgba[i] & rgba[i + 1] & rgba[i + 2]) != 255 && rgba[i + 3] != 0) return false;
        return true;
    }

    private static bool Opaque(byte[] rgba, int length)
    {
        for (int i = 3; i < length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    private byte[] Premultiplied(byte[] rgba, int length)
    {
        if (staging.Length < length) staging = new byte[length];
        var pre = staging;
        for (int i = 0; i < length; i += 4)
        {
            int a = rgba[i + 3];
            pre[i] = (byte)((rgba[i] * a + 127) / 255);
            pre[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            pre[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            pre[i + 3] = (byte)a;
        }
        return pre;
    }

    public void Unload()
    {
        foreach (var t in pictures.Values) Raylib.UnloadTexture(t);
        foreach (var e in textures.Values) Raylib.UnloadTexture(e.tex);
        pictures.Clear();
        textures.Clear();
        if (white.Id != 0) Raylib.UnloadTexture(white);
        white = default;
    }
}
