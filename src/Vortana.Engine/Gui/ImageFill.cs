namespace Vortana.Engine.Gui;

/// <summary>How an image shows its <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    None,
    /// <summary>From the left edge.</summary>
    Horizontal,
    /// <summary>From the bottom edge.</summary>
    Vertical,
}
