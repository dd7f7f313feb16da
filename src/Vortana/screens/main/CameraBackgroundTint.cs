using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>Tints its image with the game camera's background colour (a skin's), darkened, so a backing
/// behind texts blends into whatever theme is on instead of showing as a patch of another colour.</summary>
public sealed class CameraBackgroundTint : Component
{
    public Camera? source;
    /// <summary>How much of the background's brightness is kept.</summary>
    public float lightness = 0.55f;
    public float alpha = 0.7f;
    private Image? image;

    protected internal override void LateUpdate()
    {
        if (source == null) return;
        image ??= GetComponent<Image>();
        if (image == null) return;
        var c = source.BackgroundColor;
        image.Color = new Color(c.r * lightness, c.g * lightness, c.b * lightness, alpha);
    }
}
