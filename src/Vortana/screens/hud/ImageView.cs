using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>Keeps an image's colour where the scene has no canvas image.</summary>
public sealed class ImageView : Component, IColorView
{
    public Color color { get; set; } = Color.white;
}
