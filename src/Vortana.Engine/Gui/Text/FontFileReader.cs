/*
 * Turns the bytes of one font face into the numbers FontAsset hands to text layout. Read is the
 * way in and turns running off the array into an InvalidDataException; ReadUnchecked finds five
 * tables through the directory and fills a Data from them. ReadCmap then picks one Unicode
 * subtable, and the reader for its format fills the map in place. Offsets are positions in the
 * whole byte array, and numbers are stored high byte first.
 */
namespace Vortana.Engine.Gui.Text;

/// <summary>Reads what text layout needs from a TrueType or OpenType font file: the em size, the vertical
/// metrics, the advance of every glyph and the character-to-glyph map.</summary>
internal static class FontFileReader
{
    public sealed class Data
    {
        public int UnitsPerEm;
        public int Ascender, Descender, LineGap;
        public ushort[] Advances = Array.Empty<ushort>();
        public Dictionary<int, ushort> GlyphOf = new();
    }

    /// <summary>
    /// The parser makes few range checks of its own: a bad offset fails on the array index and is
    /// caught here. FontLibrary handles only InvalidDataException, so the other kinds must be
    /// turned into it.
    /// </summary>
    public static Data Read(byte[] b, string name)
    {
        try { return ReadUnchecked(b); }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException or InvalidDataException)
        {
            throw new InvalidDataException($"font '{name}' is damaged or not a TrueType/OpenType font: {e.Message}");
        }
    }

    private static Data ReadUnchecked(byte[] b)
    {
        uint version = U32(b, 0);
        if (version == 0x74746366) throw new InvalidDataException("it is a collection (.ttc); extract one face");
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
            throw new InvalidDataException("unknown font format");
        int numTables = U16(b, 4);
        int head = -1, hhea = -1, maxp = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, with the table's offset 8 bytes into
            // each: record 2 starts at 44 and its offset at 52.
            int rec = 12 + 16 * i;
            uint tag = U32(b, rec);
            int off = (int)U32(b, rec + 8);
            switch (tag)
            {
                case 0x68656164: head = off; break; // head
                case 0x68686561: hhea = off; break; // hhea
                case 0x6D617870: maxp = off; break; // maxp
                case 0x686D7478: hmtx = off; break; // hmtx
                case 0x636D6170: cmap = off; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || maxp < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException("a table the layout needs (head, hhea, maxp, hmtx, cmap) is missing");
        var d = new Data
        {
            UnitsPerEm = U16(b, head + 18),
            Ascender = S16(b, hhea + 4),
            Descender = S16(b, hhea + 6),
            LineGap = S16(b, hhea + 8),
        };
        if (d.UnitsPerEm <= 0) throw new InvalidDataException("the em size is 0");
        int metrics = U16(b, hhea + 34);
        int glyphs = U16(b, maxp + 4);
        d.Advances = new ushort[Math.Max(glyphs, metrics)];
        ushort last = 0;
        for (int g = 0; g < d.Advances.Length; g++)
        {
            // Glyphs from number metrics on have no 4-byte entry of their own and repeat the last
            // advance. With entries 500, 600 and 550 and 5 glyphs, the result is 500, 600, 550,
            // 550, 550.
            if (g < metrics) last = (ushort)U16(b, hmtx + 4 * g);
            d.Advances[g] = last;
        }
        ReadCmap(b, cmap, d.GlyphOf);
        return d;
    }

    private static void ReadCmap(byte[] b, int cmap, Dictionary<int, ushort> map)
    {
        int n = U16(b, cmap + 2);
        int best4 = -1, best12 = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(b, rec), encoding = U16(b, rec + 2);
            int sub = cmap + (int)U32(b, rec + 4);
            int format = U16(b, sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12 && best12 < 0) best12 = sub;
            if (format == 4 && best4 < 0) best4 = sub;
        }
        // Format 12 goes first because its 32-bit codes reach past 0xFFFF, where format 4 stops.
        if (best12 >= 0) ReadFormat12(b, best12, map);
        else if (best4 >= 0) ReadFormat4(b, best4, map);
        else throw new InvalidDataException("no Unicode character map");
    }

    private static void ReadFormat4(byte[] b, int t, Dictionary<int, ushort> map)
    {
        int segs = U16(b, t + 6) / 2;
        int ends = t + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(b, ends + 2 * s), start = U16(b, starts + 2 * s);
            int delta = S16(b, deltas + 2 * s);
            int rangeAt = ranges + 2 * s;
            int range = U16(b, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int g;
                if (range == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    // The range value counts bytes from its own position in the file, so rangeAt
                    // is part of the address.
                    g = U16(b, rangeAt + range + 2 * (c - start));
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) map[c] = (ushort)g;
            }
        }
    }

    private static void ReadFormat12(byte[] b, int t, Dictionary<int, ushort> map)
    {
        uint groups = U32(b, t + 12);
        for (uint i = 0; i < groups; i++)
        {
            int g0 = t + 16 + (int)(12 * i);
            uint start = U32(b, g0), end = U32(b, g0 + 4), glyph = U32(b, g0 + 8);
            // The subtraction is unsigned, so an end just below its start wraps to a huge number
            // and is refused: 3 - 5 gives 0xFFFFFFFE.
            if (end - start > 0x10FFFF) throw new InvalidDataException("a character group is out of range");
            for (uint c = start; c <= end; c++)
            {
                uint g = glyph + (c - start);
                // Glyph 0 means missing and stays out of the map, so HasGlyph is false for such a
                // character; ids above 0xFFFF do not fit the ushort.
                if (g != 0 && g <= 0xFFFF) map[(int)c] = (ushort)g;
            }
        }
    }

    private static int U16(byte[] b, int o) => (b[o] << 8) | b[o + 1];
    /// <summary>
    /// The cast to short brings the sign back: bytes FF 38 give -200.
    /// </summary>
    private static int S16(byte[] b, int o) => (short)((b[o] << 8) | b[o + 1]);
    private static uint U32(byte[] b, int o) => ((uint)b[o] << 24) | ((uint)b[o + 1] << 16) | ((uint)b[o + 2] << 8) | b[o + 3];
}
