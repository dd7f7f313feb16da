/*
 * Names the horizontal placements that RichText parses and TextLayout applies per line.
 */
namespace Vortana.Engine.Gui.Text;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
