/*
 * Turns a label's markup into a flat list of styled runs, which TextLayout then measures. Parse
 * walks from one '<' to the next, passing plain stretches to AddText and the inside of each tag to
 * ApplyTag; a tag that ApplyTag refuses goes to AddText too. ApplyTag changes the State, whose
 * stacks hold the open colours, sizes and alignments, and AddText and TrySprite copy the top
 * entries into each new run. Text runs hold positions in the source and not characters, so the
 * layout must be given the same text.
 */
using System.Globalization;

namespace Vortana.Engine.Gui.Text;

/// <summary>
/// Splits rich text into runs. Tags: &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; (or a colour name),
/// &lt;alpha=#AA&gt;, &lt;size=120%&gt; or &lt;size=40&gt;, &lt;align=left|center|right&gt;, each closed by
/// its &lt;/…&gt; form; &lt;sprite=N&gt; with an optional color=#… tint; &lt;br&gt;. A tag that is not one
/// of these, or whose value does not read, is shown as text; a '&lt;' with no '&gt;' after it is text; a tag
/// left open lasts to the end; a closing tag with nothing open does nothing.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Size of each style stack. An opening tag met at this depth is still consumed, but its value
    /// is not stored, which keeps the index inside the array.
    /// </summary>
    private const int MaxDepth = 16;

    private sealed class State
    {
        public readonly Color[] Colors = new Color[MaxDepth];
        public int ColorDepth;
        public readonly (TextSizeMode mode, float size)[] Sizes = new (TextSizeMode, float)[MaxDepth];
        public int SizeDepth;
        public readonly HorizontalAlign[] Aligns = new HorizontalAlign[MaxDepth];
        public int AlignDepth;
        /// <summary>
        /// A count and not a flag, so in &lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt; the y is still
        /// bold.
        /// </summary>
        public int Bold;
        /// <summary>
        /// Alpha has no stack: a new tag replaces the value, and a closing one goes straight back
        /// to 1.
        /// </summary>
        public bool HasAlpha;
        public float Alpha = 1;

        /// <summary>
        /// Old entries stay in the arrays, but Style reads only below the depths, so setting those
        /// to 0 is enough.
        /// </summary>
        public void Reset()
        {
            ColorDepth = SizeDepth = AlignDepth = Bold = 0;
            HasAlpha = false;
            Alpha = 1;
        }

        /// <summary>
        /// Leaves Kind and the position to the caller. The Has flags tell the layout whether to use
        /// the run's value or the label's own.
        /// </summary>
        public TextRun Style()
        {
            var r = new TextRun { Bold = Bold > 0, HasAlpha = HasAlpha, Alpha = Alpha };
            if (ColorDepth > 0) { r.HasColor = true; r.Color = Colors[ColorDepth - 1]; }
            if (SizeDepth > 0) { (r.SizeMode, r.Size) = Sizes[SizeDepth - 1]; }
            if (AlignDepth > 0) { r.HasAlign = true; r.Align = Aligns[AlignDepth - 1]; }
            return r;
        }
    }

    /// <summary>
    /// One per thread, reused by each Parse to save allocations. A field initializer would run for
    /// one thread only, so Parse creates the object on first use.
    /// </summary>
    [ThreadStatic] private static State? state;

    /// <summary>Fills <paramref name="runs"/> (cleared first) with the runs of <paramref name="text"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, List<TextRun> runs)
    {
        runs.Clear();
        var st = state ??= new State();
        st.Reset();
        int i = 0, n = text.Length;
        while (i < n)
        {
            int lt = IndexOf(text, '<', i);
            if (lt < 0) { AddText(runs, st, i, n - i); break; }
            if (lt > i) AddText(runs, st, i, lt - i);
            int gt = IndexOf(text, '>', lt + 1);
            if (gt < 0) { AddText(runs, st, lt, n - lt); break; }
            // A '<' inside the tag starts the real tag there; the first one is text.
            int inner = text.Slice(lt + 1, gt - lt - 1).IndexOf('<');
            // In "1 < 2 <b>x</b>" the first '<' is at 2 and the '>' at 8; the inner '<' is found
            // at 6, so "< 2 " becomes text and the scan goes on at 6.
            if (inner >= 0) { inner += lt + 1; AddText(runs, st, lt, inner - lt); i = inner; continue; }
            if (!ApplyTag(text.Slice(lt + 1, gt - lt - 1), runs, st)) AddText(runs, st, lt, gt - lt + 1);
            i = gt + 1;
        }
    }

    private static int IndexOf(ReadOnlySpan<char> text, char c, int from)
    {
        int at = text[from..].IndexOf(c);
        return at < 0 ? -1 : at + from;
    }

    private static void AddText(List<TextRun> runs, State st, int start, int length)
    {
        if (length <= 0) return;
        var style = st.Style();
        if (runs.Count > 0)
        {
            var last = runs[^1];
            // Joins pieces that touch and look alike, so a refused tag or a lone '<' does not
            // split a run. A consumed tag leaves a gap in the positions, so the text on its two
            // sides stays in separate runs.
            if (last.Kind == TextRunKind.Text && last.Start + last.Length == start && last.SameStyle(style))
            {
                last.Length += length;
                runs[^1] = last;
                return;
            }
        }
        style.Kind = TextRunKind.Text;
        style.Start = start;
        style.Length = length;
        runs.Add(style);
    }

    /// <summary>
    /// Returns false to have the tag shown as text. Each refusal comes before the state or the runs
    /// are changed, and a new tag must keep to that, or a tag shown as text would also take effect.
    /// </summary>
    private static bool ApplyTag(ReadOnlySpan<char> tag, List<TextRun> runs, State st)
    {
        tag = tag.Trim();
        if (tag.IsEmpty) return false;
        bool closing = tag[0] == '/';
        if (closing) tag = tag[1..].TrimStart();
        int nameEnd = 0;
        while (nameEnd < tag.Length && tag[nameEnd] != '=' && tag[nameEnd] != ' ') nameEnd++;
        var name = tag[..nameEnd];
        var rest = tag[nameEnd..].TrimStart();
        ReadOnlySpan<char> value = default;
        if (rest.Length > 0 && rest[0] == '=')
        {
            rest = rest[1..].TrimStart();
            int vEnd = 0;
            if (rest.Length > 0 && rest[0] == '"')
            {
                int q = rest[1..].IndexOf('"');
                if (q < 0) return false;
                value = rest.Slice(1, q);
                // q is counted from after the opening quote, so 2 more skips both quotes: for
                // "red" in quotes q is 3 and the rest starts at 5.
                rest = rest[(q + 2)..];
            }
            else
            {
                while (vEnd < rest.Length && rest[vEnd] != ' ') vEnd++;
                value = rest[..vEnd];
                rest = rest[vEnd..];
            }
            rest = rest.TrimStart();
        }

        if (closing)
        {
            if (!value.IsEmpty || !rest.IsEmpty) return false;
            if (Is(name, "b")) { if (st.Bold > 0) st.Bold--; return true; }
            if (Is(name, "color")) { if (st.ColorDepth > 0) st.ColorDepth--; return true; }
            if (Is(name, "size")) { if (st.SizeDepth > 0) st.SizeDepth--; return true; }
            if (Is(name, "align")) { if (st.AlignDepth > 0) st.AlignDepth--; return true; }
            if (Is(name, "alpha")) { st.HasAlpha = false; st.Alpha = 1; return true; }
            return false;
        }

        if (Is(name, "b") && value.IsEmpty && rest.IsEmpty) { st.Bold++; return true; }
        if (Is(name, "br") && value.IsEmpty && rest.IsEmpty)
        {
            // Carries no style, so an empty line ended by this run takes the label's alignment.
            runs.Add(new TextRun { Kind = TextRunKind.LineBreak });
            return true;
        }
        if (Is(name, "color") && rest.IsEmpty)
        {
            if (!TryColor(value, out var c)) return false;
            if (st.ColorDepth < MaxDepth) st.Colors[st.ColorDepth++] = c;
            return true;
        }
        if (Is(name, "alpha") && rest.IsEmpty)
        {
            var v = value.StartsWith("#") ? value[1..] : value;
            // Exactly two hex digits: 80 reads as 128 and gives 128 / 255, about 0.5.
            if (v.Length != 2 || !byte.TryParse(v, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var a)) return false;
            st.HasAlpha = true;
            st.Alpha = a / 255f;
            return true;
        }
        if (Is(name, "size") && rest.IsEmpty)
        {
            // The number is kept with its mode and not resolved here, because auto-size parses
            // once and then asks each run for its size at several base sizes.
            TextSizeMode mode = TextSizeMode.Absolute;
            var v = value;
            if (v.EndsWith("%")) { mode = TextSizeMode.Percent; v = v[..^1]; }
            else if (v.EndsWith("px")) v = v[..^2];
            // NaN passes the test against 0, so the finite check is what refuses it.
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0 || !float.IsFinite(size)) return false;
            if (st.SizeDepth < MaxDepth) st.Sizes[st.SizeDepth++] = (mode, size);
            return true;
        }
        if (Is(name, "align") && rest.IsEmpty)
        {
            HorizontalAlign a;
            if (Is(value, "left") || Is(value, "justified")) a = HorizontalAlign.Left;
            else if (Is(value, "center")) a = HorizontalAlign.Center;
            else if (Is(value, "right")) a = HorizontalAlign.Right;
            else return false;
            if (st.AlignDepth < MaxDepth) st.Aligns[st.AlignDepth++] = a;
            return true;
        }
        if (Is(name, "sprite")) return TrySprite(value, rest, runs, st);
        return false;
    }

    /// <summary>
    /// The index comes from the tag's value or from an index attribute, the later one winning. It
    /// is not checked against the sprite set here; the layout leaves out a run whose index has no
    /// sprite.
    /// </summary>
    private static bool TrySprite(ReadOnlySpan<char> value, ReadOnlySpan<char> attrs, List<TextRun> runs, State st)
    {
        int index = -1;
        bool hasTint = false;
        var tint = Color.white;
        // NumberStyles.None admits digits only, so "-1" is refused and a negative index can only
        // mean that none was given.
        if (!value.IsEmpty && !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out index)) return false;
        while (!attrs.IsEmpty)
        {
            int eq = attrs.IndexOf('=');
            if (eq <= 0) return false;
            var key = attrs[..eq].Trim();
            var after = attrs[(eq + 1)..].TrimStart();
            int end = after.IndexOf(' ');
            var v = end < 0 ? after : after[..end];
            if (v.Length > 1 && v[0] == '"' && v[^1] == '"') v = v[1..^1];
            attrs = end < 0 ? default : after[end..].TrimStart();
            // Without a tint of its own a sprite ignores the open text colour and is drawn white;
            // tint=1 asks for the innermost open colour.
            if (Is(key, "color")) { if (!TryColor(v, out tint)) return false; hasTint = true; }
            else if (Is(key, "index")) { if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out index)) return false; }
            else if (Is(key, "tint")) { if (v is "1" && st.ColorDepth > 0) { hasTint = true; tint = st.Colors[st.ColorDepth - 1]; } }
            else return false;
        }
        if (index < 0) return false;
        var r = st.Style();
        r.Kind = TextRunKind.Sprite;
        r.SpriteIndex = index;
        r.HasTint = hasTint;
        r.Tint = tint;
        runs.Add(r);
        return true;
    }

    private static bool Is(ReadOnlySpan<char> s, string what) => s.Equals(what, StringComparison.OrdinalIgnoreCase);

    private static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        c = Color.white;
        if (v.IsEmpty) return false;
        if (v[0] == '#')
        {
            var h = v[1..];
            if (h.Length == 3 || h.Length == 4)
            {
                Span<char> full = stackalloc char[8];
                // Doubles each digit of the short forms: F80 becomes FF8800, and F808 becomes
                // FF880088. Only the part filled here, 6 or 8 characters, is passed on.
                for (int i = 0; i < h.Length; i++) { full[2 * i] = h[i]; full[2 * i + 1] = h[i]; }
                return Color.TryParseHex(full[..(h.Length * 2)], out c);
            }
            if (h.Length != 6 && h.Length != 8) return false;
            return Color.TryParseHex(h, out c);
        }
        foreach (var (name, hex) in Named)
            if (Is(v, name)) { c = Color.FromHex(hex); return true; }
        return false;
    }

    private static readonly (string, string)[] Named =
    {
        ("white", "#FFFFFF"), ("black", "#000000"), ("red", "#FF0000"), ("green", "#00FF00"), ("blue", "#0000FF"),
        ("yellow", "#FFFF00"), ("orange", "#FF8000"), ("purple", "#A020F0"), ("grey", "#808080"), ("gray", "#808080"),
    };
}
