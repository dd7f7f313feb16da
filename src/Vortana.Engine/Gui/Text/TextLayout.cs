namespace Vortana.Engine.Gui.Text;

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

    /// <summary>Makes room for <paramref name="chars"/> characters on a line or two, so a first layout that
    /// size allocates nothing.</summary>
    public void Reserve(int chars)
    {
        runs.EnsureCapacity(4);
        items.EnsureCapacity(chars);
        glyphs.EnsureCapacity(chars);
        lines.EnsureCapacity(4);
    }

    public void Build(ReadOnlySpan<char> text, in Settings s)
    {
        if (s.RichText) RichText.Parse(text, runs);
        else
        {
            runs.Clear();
            if (text.Length > 0) runs.Add(new TextRun { Kind = TextRunKind.Text, Start = 0, Length = text.Length });
        }
        float size = s.FontSize;
        if (s.AutoSize)
        {
            float lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize)), hi = Math.Max(lo, s.MaxSize);
            if (TryAt(text, s, hi)) size = hi;
            else
            {
                for (int i = 0; i < 10; i++)
                {
                    float mid = (lo + hi) / 2;
                    if (TryAt(text, s, mid)) lo = mid; else hi = mid;
                }
                size = lo;
            }
        }
        TryAt(text, s, size);
    }

    private bool TryAt(ReadOnlySpan<char> text, in Settings s, float size)
    {
        FontSize = size;
        MakeItems(text, s, size);
        float width = s.WordWrap ? s.Rect.Width : float.PositiveInfinity;
        BreakLines(s, size, width);
        if (s.WordWrap && lines.Count >= 2 && !cutWord && Horizontal(s.Align) == HorizontalAlign.Center) Balance(s, size, width);
        Place(s);
        return Fits;
    }

    private void MakeItems(ReadOnlySpan<char> text, in Settings s, float baseSize)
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
                    it.Advance = size * SpriteHeight * sprite.Aspect + size * 0.06f;
                    items.Add(it);
                    break;
                default:
                    int end = run.Start + run.Length;
                    for (int i = run.Start; i < end; i++)
                    {
                        int cp = text[i];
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

    private bool cutWord;

    /// <summary>Centred text of several lines: the narrowest width that keeps the same number of lines, so
    /// the lines come out about equally long and no word is left alone on the last one.</summary>
    private void Balance(in Settings s, float baseSize, float width)
    {
        int count = lines.Count;
        float lo = width / count, hi = width;
        for (int i = 0; i < 10 && hi - lo > 1f; i++)
        {
            float mid = (lo + hi) / 2;
            BreakLines(s, baseSize, mid);
            if (lines.Count == count && !cutWord) hi = mid; else lo = mid;
        }
        BreakLines(s, baseSize, hi);
    }

    private void BreakLines(in Settings s, float baseSize, float width)
    {
        lines.Clear();
        cutWord = false;
        // The last place to break, and the last that lies between two words: a line ends inside a word of a
        // script without spaces only where no word boundary fits.
        int start = 0, lastBreak = -1, lastWordBreak = -1;
        float x = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Newline)
            {
                AddLine(start, i, s, baseSize);
                start = i + 1;
                x = 0;
                lastBreak = lastWordBreak = -1;
                continue;
            }
            if (i > start && CanBreakBefore(i))
            {
                lastBreak = i;
                if (IsWordBoundary(i)) lastWordBreak = i;
            }
            if (x + it.Advance > width + 0.01f && i > start && !it.Space)
            {
                int at = ChooseBreak(start, i, lastWordBreak, lastBreak, width);
                if (at > start)
                {
                    AddLine(start, at, s, baseSize);
                    start = at;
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
                lastBreak = lastWordBreak = -1;
                for (int k = start; k < i; k++)
                {
                    x += items[k].Advance;
                    // Places to break that lie on the new line stay usable.
                    if (k > start && CanBreakBefore(k))
                    {
                        lastBreak = k;
                        if (IsWordBoundary(k)) lastWordBreak = k;
                    }
                }
            }
            x += it.Advance;
        }
        AddLine(start, items.Count, s, baseSize);
    }

    private void AddLine(int first, int end, in Settings s, float baseSize)
    {
        var line = new TextLine { First = first, Count = end - first, Align = Horizontal(s.Align) };
        float w = 0, trailing = 0, asc = 0, desc = 0;
        for (int i = first; i < end; i++)
        {
            var it = items[i];
            w += it.Advance;
            trailing = it.Space ? trailing + it.Advance : 0;
            asc = Math.Max(asc, it.Ascent);
            desc = Math.Max(desc, it.Descent);
        }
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
            height += l == 0 ? line.Ascent : (lines[l - 1].Descent + gap + line.Ascent) * spacing;
            maxWidth = Math.Max(maxWidth, line.Width);
        }
        if (lines.Count > 0) height += lines[^1].Descent;
        ContentWidth = maxWidth;
        ContentHeight = height;
        Fits = !cutWord && maxWidth <= rect.Width + 0.5f && height <= rect.Height + 0.5f;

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

    /// <summary>Where a line that overflows at <paramref name="end"/> ends: at the last word boundary, unless
    /// that leaves the line less than half full and a run of kanji or hanzi can be cut between two pairs of
    /// characters (most words of those scripts are two long) counted from the word's start; else at the last
    /// place to break at all.</summary>
    private int ChooseBreak(int start, int end, int lastWordBreak, int lastBreak, float width)
    {
        int at = lastWordBreak > start ? lastWordBreak : -1;
        if (at < 0 || Advance(start, at) < width * 0.5f)
        {
            int runStart = at > start ? at : start;
            for (int k = end - 1; k > Math.Max(start, at); k--)
            {
                if ((k - runStart) % 2 != 0 || !IsKanji(items[k - 1].Cp) || !IsKanji(items[k].Cp) || !CanBreakBefore(k)) continue;
                return k;
            }
        }
        return at > start ? at : lastBreak;
    }

    private float Advance(int from, int to)
    {
        float x = 0;
        for (int k = from; k < to; k++) x += items[k].Advance;
        return x;
    }

    /// <summary>
    /// A place to break (see <see cref="CanBreakBefore"/>) that lies between words: at a space, after a
    /// punctuation mark or before an opening one, where Japanese changes from kana to a kanji or katakana
    /// word, where a Latin word begins or ends (a particle after it stays with it), and after the common
    /// Chinese particles and prepositions. Elsewhere in those scripts a break would cut a word.
    /// </summary>
    private bool IsWordBoundary(int i)
    {
        var prev = items[i - 1];
        if (prev.Space) return true;
        int a = prev.Cp, b = items[i].Cp;
        if (IsClosingMark(a) || NoBreakAfter(b)) return true;
        bool aLatin = IsLatinWord(a), bLatin = IsLatinWord(b);
        if (aLatin != bLatin) return !(aLatin && IsHiragana(b));
        if (IsHiragana(a) && (IsKanji(b) || IsKatakana(b))) return true;
        if (IsKatakana(a) && IsKanji(b)) return true;
        // Japanese particles that end a phrase: を always, the others after a noun; and a verb's て form
        // before the polite request that follows it.
        if (a == 'を') return true;
        if ((a == 'に' || a == 'は' || a == 'が' || a == 'へ') && i >= 2 && (IsKanji(items[i - 2].Cp) || IsKatakana(items[i - 2].Cp))) return true;
        if ((a == 'て' || a == 'で') && b == 'く') return true;
        return IsChineseParticle(a) && IsKanji(b);
    }

    private static bool IsHiragana(int c) => c >= 0x3041 && c <= 0x309F;
    private static bool IsKatakana(int c) => (c >= 0x30A0 && c <= 0x30FF && c != 0x30FB) || (c >= 0x31F0 && c <= 0x31FF);
    private static bool IsKanji(int c) => (c >= 0x4E00 && c <= 0x9FFF) || (c >= 0x3400 && c <= 0x4DBF) || (c >= 0xF900 && c <= 0xFAFF);
    private static bool IsLatinWord(int c) => c < 0x3000 && (char.IsLetterOrDigit((char)c) || c == '\'' || c == '-');

    private static bool IsClosingMark(int c) => c switch
    {
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '」' or '』' or '）' or '〉' or '》' or '】' or '…' => true,
        _ => false,
    };

    // After these, a Chinese sentence almost always starts a new word.
    private static bool IsChineseParticle(int c) => c switch
    {
        '的' or '了' or '和' or '或' or '与' or '與' or '及' or '在' or '将' or '將' or '请' or '請' or '把' or '被'
            or '让' or '讓' or '给' or '給' or '都' or '也' => true,
        _ => false,
    };

    /// <summary>Scripts written without spaces: a line may break between any two of their characters.</summary>
    private static bool IsBreakAnywhere(int c) =>
        (c >= 0x3040 && c <= 0x30FF) || (c >= 0x3400 && c <= 0x4DBF) || (c >= 0x4E00 && c <= 0x9FFF)
        || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0x3000 && c <= 0x303F) || (c >= 0xFF00 && c <= 0xFFEF);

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
