using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>
/// The window's copies of the game's font faces: each loaded once, on first use, from the same file the
/// layout measured, with every character the face has, at a large size; the atlas is premultiplied and
/// mipmapped so text stays crisp from small labels to the big score.
/// </summary>
internal sealed class UiFonts
{
    /// <summary>Atlas size at an interface scale of 100 %: the height from the face's ascender to its
    /// descender, in pixels.</summary>
    public const int AtlasSize = 96;

    private float scale = 1f;

    /// <summary>Window pixels per interface unit: the atlases are made this much larger (up to twice), so text
    /// drawn larger stays sharp. A change makes them again when next used.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            float s = Math.Clamp(value, 1f, 2f);
            if (s == scale) return;
            scale = s;
            Unload();
        }
    }

    /// <summary>A loaded face and where each character's glyph is in it.</summary>
    public sealed class Loaded
    {
        public Font Font;
        public readonly Dictionary<int, int> Index = new();
    }

    private readonly Dictionary<FontAsset, Loaded?> fonts = new(ReferenceEqualityComparer.Instance);
    private readonly GameLog? log;

    public UiFonts(GameLog? log) { this.log = log; }

    public Loaded? Of(FontAsset face)
    {
        if (fonts.TryGetValue(face, out var f)) return f;
        f = Load(face);
        fonts[face] = f;
        return f;
    }

    private unsafe Loaded? Load(FontAsset face)
    {
        if (face.FilePath == null || !File.Exists(face.FilePath))
        {
            log?.Error($"font '{face.Name}' has no file to draw from");
            return null;
        }
        var codepoints = new int[face.Codepoints.Count];
        int n = 0;
        foreach (var cp in face.Codepoints) codepoints[n++] = cp;
        Array.Sort(codepoints);
        var font = Raylib.LoadFontEx(face.FilePath, (int)MathF.Round(AtlasSize * scale), codepoints, codepoints.Length);
        if (font.GlyphCount != codepoints.Length || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log?.Error($"font '{face.Name}' did not load ({font.GlyphCount} of {codepoints.Length} glyphs)");
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            return null;
        }
        var img = Raylib.LoadImageFromTexture(font.Texture);
        Premultiply(ref img);
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.UnloadTexture(font.Texture);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        var loaded = new Loaded { Font = font };
        for (int i = 0; i < font.GlyphCount; i++) loaded.Index[font.Glyphs[i].Value] = i;
        return loaded;
    }

    // Glyphs are white: premultiplied, the grey of each texel is its alpha. The atlas stays grey and alpha, two
    // bytes a texel instead of the four of a colour image.
    private static unsafe void Premultiply(ref Raylib_cs.Image img)
    {
        if (img.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.ImageAlphaPremultiply(ref img);
            return;
        }
        var p = (byte*)img.Data;
        long n = (long)img.Width * img.Height;
        for (long i = 0; i < n; i++) p[2 * i] = (byte)((p[2 * i] * p[2 * i + 1] + 127) / 255);
    }

    public void Unload()
    {
        foreach (var f in fonts.Values)
            if (f != null) Raylib.UnloadFont(f.Font);
        fonts.Clear();
    }
}
