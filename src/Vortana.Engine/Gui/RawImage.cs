namespace Vortana.Engine.Gui;

/// <summary>A texture shown through a texture-coordinate rectangle (0..1, origin at the texture's lower
/// left), tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);
}
