using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>
/// The window's copies of the game's font faces: each loaded once, on first use, from the same file the
/// layout measured, with every character the face has, at a large size; the atlas is premultiplied and
/// mipmapped so text stays crisp from small labels to the big score. It holds one byte a pixel, read as white
/// premultiplied by it (grey and alpha both). Glyphs are kept apart by
/// <see cref="GlyphPadding"/> empty pixels, so an outline drawn in one quad reads nothing of a neighbour.
/// </summary>
internal sealed class UiFonts
{
    /// <summary>Atlas size at an interface scale of 100 %: the height from the face's ascender to its
    /// descender, in pixels.</summary>
    public const int AtlasSize = 96;
    /// <summary>Empty atlas pixels around each glyph: the widest outline drawn in one quad, in atlas pixels.</summary>
    public const int GlyphPadding = 8;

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
    private readonly Vortana.Desktop.Render.GlCalls gl = new();

    public UiFonts(GameLog? log)
    {
        this.log = log;
        gl.Load();
    }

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
        var font = Build(File.ReadAllBytes(face.FilePath), codepoints, (int)MathF.Round(AtlasSize * scale));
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

    /// <summary>The atlas's width; its height is what the glyphs need.</summary>
    public const int AtlasWidth = 2048;

    // The glyphs as raylib draws them, laid out tallest first in rows of an atlas just tall enough for them,
    // each with GlyphPadding empty pixels round it; the glyphs' own pictures are freed once copied (nothing
    // draws from them). No texture when the face cannot be read.
    private unsafe Font Build(byte[] file, int[] codepoints, int size)
    {
        int n = codepoints.Length;
        var font = new Font { BaseSize = size, GlyphCount = n, GlyphPadding = GlyphPadding };
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, size, cps, n, FontType.Default);
        if (font.Glyphs == null || n == 0) return font;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(n * sizeof(Rectangle)));
        font.Recs = recs;
        int width = 0;
        for (int i = 0; i < n; i++) width += font.Glyphs[i].Image.Width + 2 * GlyphPadding;
        width = Math.Min(width, AtlasWidth);
        var order = new int[n];
        var heights = new int[n];
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            heights[i] = -font.Glyphs[i].Image.Height;
        }
        Array.Sort(heights, order);
        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            int w = font.Glyphs[i].Image.Width + 2 * GlyphPadding, h = font.Glyphs[i].Image.Height + 2 * GlyphPadding;
            if (x + w > width)
            {
                x = 0;
                y += row;
                row = 0;
            }
            recs[i] = new Rectangle(x + GlyphPadding, y + GlyphPadding, font.Glyphs[i].Image.Width, font.Glyphs[i].Image.Height);
            x += w;
            row = Math.Max(row, h);
        }
        int height = Math.Max(1, y + row);
        // Without the swizzle the atlas would read as white everywhere: grey and alpha it is, then.
        int bytes = gl.Available ? 1 : 2;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * bytes));
        new Span<byte>(pixels, width * height * bytes).Clear();
        for (int i = 0; i < n; i++)
        {
            var img = font.Glyphs[i].Image;
            var src = (byte*)img.Data;
            if (src != null && img.Format == PixelFormat.UncompressedGrayscale)
            {
                int ox = (int)recs[i].X, oy = (int)recs[i].Y;
                for (int r = 0; r < img.Height; r++)
                {
                    var line = new ReadOnlySpan<byte>(src + r * img.Width, img.Width);
                    long at = ((long)(oy + r) * width + ox) * bytes;
                    if (bytes == 1)
                    {
                        line.CopyTo(new Span<byte>(pixels + at, img.Width));
                        continue;
                    }
                    for (int c = 0; c < img.Width; c++) pixels[at + 2 * c] = pixels[at + 2 * c + 1] = line[c];
                }
            }
            Raylib.UnloadImage(img);
            font.Glyphs[i].Image = default;
        }
        var format = bytes == 1 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
        int levels = 1;
        if (bytes == 1) pixels = WithMipmaps(pixels, width, height, out levels);
        var atlas = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = format };
        var tex = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (tex.Id == 0) return font;
        if (bytes == 1) gl.ReadRedEverywhere(tex.Id);
        else Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        return font;
    }

    // The atlas followed by its smaller levels (made on the CPU: see Mipmaps). Frees the atlas given.
    private static unsafe byte* WithMipmaps(byte* atlas, int w, int h, out int levels)
    {
        var all = Mipmaps.Chain(new ReadOnlySpan<byte>(atlas, w * h), w, h, 1, out levels, box: true);
        Raylib.MemFree(atlas);
        return all;
    }

    public void Unload()
    {
        foreach (var f in fonts.Values)
            if (f != null) Raylib.UnloadFont(f.Font);
        fonts.Clear();
    }
}
