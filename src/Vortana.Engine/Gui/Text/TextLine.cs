namespace Vortana.Engine.Gui.Text;

/// <summary>One line of a laid-out label: its glyphs, width and baseline.</summary>
public struct TextLine
{
    public int First, Count;
    public float Width, Baseline, Ascent, Descent;
    public HorizontalAlign Align;
}
