using Raylib_cs;
using Vortana.Platform;

namespace Vortana.Desktop.Ui;

/// <summary>
/// The window's copies of the game's font faces: each loaded once, on first use, from the same file the
/// layout measured, with every character the face has, at a large size; the atlas is premultiplied and
/// mipmapped so text stays crisp from small labels to the big score. Glyphs are kept apart by
/// <see cref="GlyphPadding"/> empty pixels, so an outline drawn in one quad reads nothing of a neighbour.
/// </summary>
internal sealed class UiFonts
{
    /// <summary>Atlas size: the height from the face's ascender to its descender, in pixels.</summary>
    public const int AtlasSize = 96;
    /// <summary>Empty atlas pixels around each glyph: the widest outline drawn in one quad, in atlas pixels.</summary>
    public const int GlyphPadding = 8;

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
        var font = Build(File.ReadAllBytes(face.FilePath), codepoints);
        if (font.Texture.Id == 0)
        {
            log?.Error($"font '{face.Name}' did not load");
            if (font.Glyphs != null) Raylib.UnloadFont(font);
            return null;
        }
        var loaded = new Loaded { Font = font };
        for (int i = 0; i < font.GlyphCount; i++) loaded.Index[font.Glyphs[i].Value] = i;
        return loaded;
    }

    // As raylib's own loading does, with wider gaps between glyphs, and the glyphs' own pictures freed once in
    // the atlas (nothing draws from them). No texture when the face cannot be read.
    private static unsafe Font Build(byte[] file, int[] codepoints)
    {
        var font = new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, AtlasSize, cps, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return font;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        font.Recs = recs;
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        if (atlas.Data == null) return font;
        Premultiply(ref atlas);
        var tex = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (tex.Id == 0) return font;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        return font;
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
