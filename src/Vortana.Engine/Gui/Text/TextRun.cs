namespace Vortana.Engine.Gui.Text;

/// <summary>A stretch of rich text in one style, or an inline sprite. Text runs point into the source text.</summary>
public struct TextRun
{
    public TextRunKind Kind;
    public int Start, Length;
    public bool HasColor;
    public Color Color;
    public bool HasAlpha;
    public float Alpha;
    public TextSizeMode SizeMode;
    /// <summary>Percent or canvas units, per <see cref="SizeMode"/>.</summary>
    public float Size;
    public bool Bold;
    public bool HasAlign;
    public HorizontalAlign Align;
    public int SpriteIndex;
    public bool HasTint;
    public Color Tint;

    public readonly string Text(string source) => Kind == TextRunKind.Text ? source.Substring(Start, Length) : "";

    /// <summary>The size in canvas units for a label of <paramref name="baseSize"/>.</summary>
    public readonly float SizeFor(float baseSize) => SizeMode switch
    {
        TextSizeMode.Percent => baseSize * Size / 100f,
        TextSizeMode.Absolute => Size,
        _ => baseSize,
    };

    internal readonly bool SameStyle(in TextRun o) =>
        HasColor == o.HasColor && (!HasColor || Color == o.Color) && HasAlpha == o.HasAlpha && (!HasAlpha || Alpha == o.Alpha)
        && SizeMode == o.SizeMode && Size == o.Size && Bold == o.Bold && HasAlign == o.HasAlign && (!HasAlign || Align == o.Align);
}
