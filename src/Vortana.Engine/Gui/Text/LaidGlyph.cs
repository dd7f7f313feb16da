namespace Vortana.Engine.Gui.Text;

/// <summary>One placed character or inline sprite of a label, in the label's own units (y up).</summary>
public struct LaidGlyph
{
    /// <summary>The character (0 for a sprite).</summary>
    public int Codepoint;
    public Sprite? Sprite;
    /// <summary>Left edge of the advance and the baseline.</summary>
    public float X, Baseline;
    /// <summary>Font size in canvas units.</summary>
    public float Size;
    public float Advance;
    /// <summary>True when the text's own colour (from a tag) replaces the label's; otherwise only the alpha
    /// of <see cref="Color"/> counts and the label's colour shows.</summary>
    public bool OwnColor;
    public Color Color;
    /// <summary>The face the glyph comes from (the bold face for bold text when there is one).</summary>
    public FontAsset Font;
    /// <summary>Bold without a bold face: drawn thicker.</summary>
    public bool FauxBold;
    /// <summary>A sprite's box: bottom edge, width, height.</summary>
    public float BoxY, BoxWidth, BoxHeight;

    public readonly bool IsSprite => Sprite != null;
}
