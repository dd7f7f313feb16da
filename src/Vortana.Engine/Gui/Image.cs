namespace Vortana.Engine.Gui;

/// <summary>A coloured rectangle, or a sprite tinted by the colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    /// <summary>Keep the sprite's aspect inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }
    public ImageFill Fill { get; set; }
    /// <summary>0..1, with a fill other than <see cref="ImageFill.None"/>.</summary>
    public float FillAmount { get; set; } = 1f;
}
