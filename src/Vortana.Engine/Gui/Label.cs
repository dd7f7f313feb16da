using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// A rich-text label (see <see cref="RichText"/> for the tags) drawn in the font of the current language
/// unless <see cref="Font"/> is set. The layout is redone only when the text, the settings, the rectangle or
/// the font change. Labels do not take the pointer unless made raycast targets.
/// </summary>
public sealed class Label : Graphic
{
    // The text is a string, or (null) the characters of a number set by SetNumber, made a string only when read.
    private string? text = "";
    private char[] digits = new char[16];
    private int digitCount;
    // Bumped on every change, so the layout knows when to be redone.
    private int version, laidVersion = -1;
    private TextLayout layout = new();
    private bool valid;
    private TextLayout.Settings laid;
    private int layoutRoom;

    public Label() { RaycastTarget = false; }

    /// <summary>Characters the layout has room for before its first build; copies keep it, so a pooled label
    /// shown for the first time mid-round allocates nothing.</summary>
    public int LayoutRoom
    {
        get => layoutRoom;
        set
        {
            layoutRoom = Math.Max(0, value);
            layout.Reserve(layoutRoom);
        }
    }

    public string Text
    {
        get => text ??= new string(digits, 0, digitCount);
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value)) return;
            text = value;
            version++;
        }
    }

    /// <summary>The characters shown, without making a string of a number set by <see cref="SetNumber"/>.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text.AsSpan() : digits.AsSpan(0, digitCount);

    /// <summary>Shows <paramref name="prefix"/>, the decimal digits of <paramref name="value"/> and
    /// <paramref name="suffix"/>; once the label has held a text that long this allocates nothing, so a count
    /// through new numbers makes no garbage.</summary>
    public void SetNumber(int value, string suffix = "", string prefix = "")
    {
        Span<char> number = stackalloc char[11];
        value.TryFormat(number, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        number = number[..n];
        int length = prefix.Length + n + suffix.Length;
        var shown = Chars;
        if (shown.Length == length && shown.StartsWith(prefix) && shown[prefix.Length..].StartsWith(number)
            && shown.EndsWith(suffix)) return;
        if (digits.Length < length) digits = new char[length];
        prefix.AsSpan().CopyTo(digits);
        number.CopyTo(digits.AsSpan(prefix.Length));
        suffix.AsSpan().CopyTo(digits.AsSpan(prefix.Length + n));
        digitCount = length;
        text = null;
        version++;
    }

    /// <summary>Font size in canvas units (the em).</summary>
    public float FontSize { get; set; } = 40f;
    public bool Bold { get; set; }
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool RichText { get; set; } = true;
    public bool WordWrap { get; set; } = true;
    /// <summary>Shrinks (or grows) the size within the bounds so the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }
    public float FontSizeMin { get; set; } = 18f;
    public float FontSizeMax { get; set; } = 72f;
    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>A fixed face; null follows the current language's font.</summary>
    public FontAsset? Font { get; set; }
    /// <summary>The inline sprites; null uses the game's set (0 coin, 1 hammer).</summary>
    public SpriteSet? Sprites { get; set; }

    /// <summary>The face the label is drawn with now.</summary>
    public FontAsset ResolvedFont => Font ?? LocalizationManager.TryOf(GameEngine)?.CurrentFont ?? FontAsset.StandIn;

    /// <summary>The current layout, redone first if anything it depends on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var s = Current(RectTransform.Rect);
            if (!valid || laidVersion != version || !Same(s, laid))
            {
                layout.Build(Chars, s);
                laidVersion = version;
                laid = s;
                valid = true;
            }
            return layout;
        }
    }

    /// <summary>Width and height the text takes on one line per paragraph, at the label's size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var s = Current(new RectF(0, 0, float.PositiveInfinity, float.PositiveInfinity));
            s.AutoSize = false;
            s.WordWrap = false;
            var probe = new TextLayout();
            probe.Build(Chars, s);
            return new Vector2(probe.ContentWidth, probe.ContentHeight);
        }
    }

    private TextLayout.Settings Current(RectF rect) => new()
    {
        RichText = RichText,
        FontSize = FontSize,
        Bold = Bold,
        Align = Alignment,
        WordWrap = WordWrap,
        AutoSize = AutoSize,
        MinSize = FontSizeMin,
        MaxSize = FontSizeMax,
        LineSpacing = LineSpacing,
        Font = ResolvedFont,
        Sprites = Sprites ?? SpriteSet.Default,
        Rect = rect,
    };

    private static bool Same(in TextLayout.Settings a, in TextLayout.Settings b) =>
        a.RichText == b.RichText && a.FontSize == b.FontSize && a.Bold == b.Bold && a.Align == b.Align
        && a.WordWrap == b.WordWrap && a.AutoSize == b.AutoSize && a.MinSize == b.MinSize && a.MaxSize == b.MaxSize
        && a.LineSpacing == b.LineSpacing && ReferenceEquals(a.Font, b.Font) && ReferenceEquals(a.Sprites, b.Sprites)
        && a.Rect == b.Rect;

    protected internal override void OnCloned()
    {
        layout = new TextLayout();
        if (layoutRoom > 0) layout.Reserve(layoutRoom);
        valid = false;
        digits = (char[])digits.Clone();
    }
}
