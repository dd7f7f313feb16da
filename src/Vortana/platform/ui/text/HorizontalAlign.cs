/*
 * Tells layout where in the rectangle's width a line sits.
 */
namespace Vortana.Platform;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
