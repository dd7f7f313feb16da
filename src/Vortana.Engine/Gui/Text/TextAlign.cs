namespace Vortana.Engine.Gui.Text;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
