/*
 * Turns a string and a Settings value into positioned glyphs, line records and a content size.
 * Build gets the runs once, then TryAt does a full pass at one size: MakeItems turns runs into
 * measured items, BreakLines groups the items into lines, and Place sets baselines and emits
 * glyphs. The steps hand data over through the private lists, so they work only in that order.
 * With auto-size the pass is repeated for each size probed, and the public results are those of
 * the last pass.
 */
namespace Vortana.Platform;

/// <summary>
/// Lays a label's text out in its rectangle: parses the rich text, measures every character with the font's
/// advances, breaks lines at spaces (and between East Asian characters, keeping closing punctuation with
/// what it follows), aligns the lines and, with auto-size, finds the largest size that fits. The lists are
/// reused from one layout to the next.
/// </summary>
public sealed class TextLayout
{
    private struct Item
    {
        public int Cp;
        public Sprite? Sprite;
        /// <summary>
        /// Descent is the font's Descender with its sign turned, so a negative Descender gives a
        /// distance that can be added to Ascent.
        /// </summary>
        public float Size, Advance, Ascent, Descent, Gap;
        public bool OwnColor, FauxBold, Space, Newline, HasAlign;
        public HorizontalAlign Align;
        public Color Color;
        public FontAsset Font;
    }

    /// <summary>Inline sprites are this many ems tall and sit this far below the baseline.</summary>
    public const float SpriteHeight = 1.0f, SpriteDrop = 0.12f;

    private readonly List<TextRun> runs = new();
    private readonly List<Item> items = new();
    private readonly List<LaidGlyph> glyphs = new();
    private readonly List<TextLine> lines = new();

    /// <summary>
    /// These are the live working lists, not copies: the next Build overwrites what a caller still
    /// holds.
    /// </summary>
    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;
    public IReadOnlyList<TextLine> Lines => lines;
    public IReadOnlyList<TextRun> Runs => runs;
    /// <summary>The size used (the label's, or the one auto-size chose).</summary>
    public float FontSize { get; private set; }
    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    /// <summary>Whether the text fits its rectangle: no line wider, not taller, no word cut in two.</summary>
    public bool Fits { get; private set; }

    public struct Settings
    {
        public bool RichText;
        public float FontSize;
        public bool Bold;
        public TextAlign Align;
        public bool WordWrap;
        public bool AutoSize;
        public float MinSize, MaxSize;
        public float LineSpacing;
        public FontAsset Font;
        public SpriteSet Sprites;
        public RectF Rect;
    }

    public void Build(string text, in Settings s)
    {
        // The runs do not depend on the size tried, so one parse serves all passes; MakeItems asks
        // each run for its size.
        if (s.RichText) RichText.Parse(text, runs);
        else
        {
            runs.Clear();
            if (text.Length > 0) runs.Add(new TextRun { Kind = TextRunKind.Text, Start = 0, Length = text.Length });
        }
        float size = s.FontSize;
        if (s.AutoSize)
        {
            // The bounds are put in order and kept at 1 or more: a MinSize of 30 with a MaxSize of
            // 20 searches from 20 to 20.
            float lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize)), hi = Math.Max(lo, s.MaxSize);
            if (TryAt(text, s, hi)) size = hi;
            else
            {
                // Ten halvings shrink the interval to 1/1024 of its length. From 10 to 42 the
                // first probe is 26; if it fits, the next is 34. lo ends as the largest probe that
                // fitted, or as the minimum if none did, and is then used even when the text
                // overflows.
                for (int i = 0; i < 10; i++)
                {
                    float mid = (lo + hi) / 2;
                    if (TryAt(text, s, mid)) lo = mid; else hi = mid;
                }
                size = lo;
            }
        }
        // The last probe may have been a size that failed, so the lists and Fits are rebuilt for
        // the chosen one.
        TryAt(text, s, size);
    }

    private bool TryAt(string text, in Settings s, float size)
    {
        FontSize = size;
        MakeItems(text, s, size);
        BreakLines(s, size);
        Place(s);
        return Fits;
    }

    private void MakeItems(string text, in Settings s, float baseSize)
    {
        items.Clear();
        var font = s.Font;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = run.SizeFor(baseSize);
            bool bold = s.Bold || run.Bold;
            var face = bold && font.BoldFace != null ? font.BoldFace : font;
            var it = new Item
            {
                Size = size,
                Font = face,
                FauxBold = bold && font.BoldFace == null,
                Ascent = size * face.Ascender,
                Descent = -size * face.Descender,
                Gap = size * face.LineGap,
                HasAlign = run.HasAlign,
                Align = run.Align,
                OwnColor = run.HasColor,
                Color = (run.HasColor ? run.Color : Color.white).WithAlpha((run.HasColor ? run.Color.a : 1) * (run.HasAlpha ? run.Alpha : 1)),
            };
            switch (run.Kind)
            {
                case TextRunKind.LineBreak:
                    it.Newline = true;
                    items.Add(it);
                    break;
                case TextRunKind.Sprite:
                    var sprite = s.Sprites.Get(run.SpriteIndex);
                    if (sprite == null) break;
                    it.Sprite = sprite;
                    it.OwnColor = true;
                    it.Color = (run.HasTint ? run.Tint : Color.white).WithAlpha((run.HasTint ? run.Tint.a : 1) * (run.HasAlpha ? run.Alpha : 1));
                    // The extra 0.06 em leaves 0.03 on each side, as Place shifts the sprite by
                    // half of it: at size 20 and aspect 1.5 the advance is 30 + 1.2 and the box
                    // starts 0.6 in.
                    it.Advance = size * SpriteHeight * sprite.Aspect + size * 0.06f;
                    items.Add(it);
                    break;
                default:
                    int end = run.Start + run.Length;
                    for (int i = run.Start; i < end; i++)
                    {
                        int cp = text[i];
                        // A surrogate pair becomes one item, provided both halves lie in this run;
                        // a lone half is measured as its own code.
                        if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                        {
                            cp = char.ConvertToUtf32(text[i], text[i + 1]);
                            i++;
                        }
                        if (cp == '\r') continue;
                        var c = it;
                        if (cp == '\n') { c.Newline = true; items.Add(c); continue; }
                        if (cp == '\t') cp = ' ';
                        c.Cp = cp;
                        c.Space = cp == ' ' || cp == 0x3000;
                        c.Advance = face.Advance(cp) * size + (c.FauxBold ? size * 0.03f : 0);
                        items.Add(c);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Set by BreakLines and read by Place, where it makes Fits false.
    /// </summary>
    private bool cutWord;

    /// <summary>
    /// Greedy wrapping: items are added until one passes the width, then the line ends at the
    /// latest break found. Newline items belong to no line, and the closing AddLine always runs, so
    /// empty text gives one empty line and a final newline gives an extra one.
    /// </summary>
    private void BreakLines(in Settings s, float baseSize)
    {
        lines.Clear();
        cutWord = false;
        float width = s.WordWrap ? s.Rect.Width : float.PositiveInfinity;
        int start = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Newline)
            {
                AddLine(start, i, s, baseSize);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (i > start && CanBreakBefore(i)) lastBreak = i;
            // A space may overrun the edge without wrapping, since AddLine leaves trailing spaces
            // out of the width. An item wider than the whole rectangle stays where it is if it
            // comes first, which avoids an empty line.
            if (x + it.Advance > width + 0.01f && i > start && !it.Space)
            {
                if (lastBreak > start)
                {
                    AddLine(start, lastBreak, s, baseSize);
                    start = lastBreak;
                }
                else
                {
                    // No place to break: the word is cut, which auto-size counts as not fitting.
                    if (!IsBreakAnywhere(it.Cp) && !IsBreakAnywhere(items[i - 1].Cp)) cutWord = true;
                    AddLine(start, i, s, baseSize);
                    start = i;
                }
                while (start < i && items[start].Space) start++;
                x = 0;
                for (int k = start; k < i; k++) x += items[k].Advance;
                lastBreak = -1;
            }
            x += it.Advance;
        }
        AddLine(start, items.Count, s, baseSize);
    }

    /// <summary>
    /// Until Place runs, First and Count index items; Place then rewrites them to index glyphs.
    /// </summary>
    private void AddLine(int first, int end, in Settings s, float baseSize)
    {
        var line = new TextLine { First = first, Count = end - first, Align = Horizontal(s.Align) };
        float w = 0, trailing = 0, asc = 0, desc = 0;
        for (int i = first; i < end; i++)
        {
            var it = items[i];
            w += it.Advance;
            // Grows over consecutive spaces and drops to 0 at the next visible item: advances 5,
            // 5, 3, 3 for two letters and two spaces give w 16, trailing 6 and a width of 10.
            trailing = it.Space ? trailing + it.Advance : 0;
            asc = Math.Max(asc, it.Ascent);
            desc = Math.Max(desc, it.Descent);
        }
        // The first item decides for the whole line. An empty line has none, so it asks the
        // newline item that closed it; an empty last line keeps the label's alignment.
        if (end > first && items[first].HasAlign) line.Align = items[first].Align;
        else if (end < items.Count && end == first && items[end].HasAlign) line.Align = items[end].Align;
        if (end == first)
        {
            asc = baseSize * s.Font.Ascender;
            desc = -baseSize * s.Font.Descender;
        }
        line.Width = w - trailing;
        line.Ascent = asc;
        line.Descent = desc;
        lines.Add(line);
    }

    private void Place(in Settings s)
    {
        glyphs.Clear();
        var rect = s.Rect;
        float spacing = s.LineSpacing <= 0 ? 1 : s.LineSpacing;
        float gap = s.Font.LineGap * FontSize;
        float height = 0, maxWidth = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            // Spacing scales the steps between baselines, but not the first ascent or the last
            // descent. Two lines with ascent 8, descent 2, gap 1 and spacing 1.5 give 8 + 16.5 + 2
            // = 26.5.
            height += l == 0 ? line.Ascent : (lines[l - 1].Descent + gap + line.Ascent) * spacing;
            maxWidth = Math.Max(maxWidth, line.Width);
        }
        if (lines.Count > 0) height += lines[^1].Descent;
        ContentWidth = maxWidth;
        ContentHeight = height;
        // Half a unit of overrun still fits. Width is checked even when word wrap is off, so
        // auto-size can shrink a long single line.
        Fits = !cutWord && maxWidth <= rect.Width + 0.5f && height <= rect.Height + 0.5f;

        // Y grows upwards: the block starts at its top edge and the baselines step down from it.
        // Text that is too tall spills below when aligned to the top, above when aligned to the
        // bottom, and equally both ways in the middle.
        float top = Vertical(s.Align) switch
        {
            0 => rect.YMax,
            1 => rect.Y + rect.Height / 2 + height / 2,
            _ => rect.Y + height,
        };
        float baseline = top;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            baseline -= l == 0 ? line.Ascent : (lines[l - 1].Descent + gap + line.Ascent) * spacing;
            line.Baseline = baseline;
            float x = line.Align switch
            {
                HorizontalAlign.Left => rect.X,
                HorizontalAlign.Center => rect.X + (rect.Width - line.Width) / 2,
                _ => rect.XMax - line.Width,
            };
            int itemStart = line.First, itemEnd = line.First + line.Count;
            // Must follow the reading of itemStart and itemEnd, since First changes here from an
            // item index to a glyph index. Spaces make no glyph, so Count can shrink.
            line.First = glyphs.Count;
            for (int i = itemStart; i < itemEnd; i++)
            {
                var it = items[i];
                if (it.Newline) continue;
                if (!it.Space)
                {
                    var g = new LaidGlyph
                    {
                        Codepoint = it.Cp,
                        Sprite = it.Sprite,
                        X = x,
                        Baseline = baseline,
                        Size = it.Size,
                        Advance = it.Advance,
                        OwnColor = it.OwnColor,
                        Color = it.Color,
                        Font = it.Font,
                        FauxBold = it.FauxBold,
                    };
                    if (it.Sprite != null)
                    {
                        g.BoxHeight = it.Size * SpriteHeight;
                        g.BoxWidth = g.BoxHeight * it.Sprite.Aspect;
                        g.BoxY = baseline - it.Size * SpriteDrop;
                        g.X = x + it.Size * 0.03f;
                    }
                    glyphs.Add(g);
                }
                x += it.Advance;
            }
            line.Count = glyphs.Count - line.First;
            lines[l] = line;
        }
    }

    /// <summary>
    /// Needs i above 0, which BreakLines ensures by testing i &gt; start. A break falls after a
    /// space, never before it, so spaces stay on the line they end. Without a space, one neighbour
    /// must be East Asian and the punctuation rules must allow it: 国a may split, 国。 may not.
    /// </summary>
    private bool CanBreakBefore(int i)
    {
        var prev = items[i - 1];
        var cur = items[i];
        if (cur.Space) return false;
        if (prev.Space) return true;
        if (prev.Newline || cur.Newline) return false;
        int a = prev.Cp, b = cur.Cp;
        if (NoBreakBefore(b) || NoBreakAfter(a)) return false;
        return IsBreakAnywhere(a) || IsBreakAnywhere(b);
    }

    /// <summary>Scripts written without spaces: a line may break between any two of their characters.</summary>
    private static bool IsBreakAnywhere(int c) =>
        (c >= 0x3040 && c <= 0x30FF) || (c >= 0x3400 && c <= 0x4DBF) || (c >= 0x4E00 && c <= 0x9FFF)
        || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0x3000 && c <= 0x303F) || (c >= 0xFF00 && c <= 0xFFEF);

    /// <summary>
    /// Consulted only when no space comes before: after a space even these may open a line.
    /// </summary>
    private static bool NoBreakBefore(int c) => c switch
    {
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '」' or '』' or '）' or '〉' or '》' or '】'
            or 'ー' or '…' or '・' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ'
            or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or '々'
            or ',' or '.' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or '%' or '»' or '”' or '’' => true,
        _ => false,
    };

    private static bool NoBreakAfter(int c) => c switch
    {
        '「' or '『' or '（' or '〈' or '《' or '【' or '(' or '[' or '{' or '«' or '“' or '‘' or '¿' or '¡' => true,
        _ => false,
    };

    private static HorizontalAlign Horizontal(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => HorizontalAlign.Left,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => HorizontalAlign.Right,
        _ => HorizontalAlign.Center,
    };

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int Vertical(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };
}
