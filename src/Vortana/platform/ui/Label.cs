using System.Numerics;

namespace Vortana.Platform;

/// <summary>
/// A rich-text label (see <see cref="RichText"/> for the tags) drawn in the font of the current language
/// unless <see cref="Font"/> is set. The layout is redone only when the text, the settings, the rectangle or
/// the font change. Labels do not take the pointer unless made raycast targets.
/// </summary>
public sealed class Label : Graphic
{
    private string text = "";
    private TextLayout layout = new();
    private bool valid;
    private string? laidText;
    private TextLayout.Settings laid;

    public Label() { RaycastTarget = false; }

    public string Text
    {
        get => text;
        set => text = value ?? "";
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
    public FontAsset ResolvedFont => Font ?? LocalizationManager.TryOf(Engine)?.CurrentFont ?? FontAsset.StandIn;

    /// <summary>The current layout, redone first if anything it depends on changed.</summary>
    public TextLayout Layout
    {
        get
        {
            var s = Current(RectTransform.Rect);
            if (!valid || !ReferenceEquals(laidText, text) || !Same(s, laid))
            {
                layout.Build(text, s);
                laidText = text;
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
            probe.Build(text, s);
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
        valid = false;
        laidText = null;
    }
}
