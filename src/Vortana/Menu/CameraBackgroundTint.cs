using Vortana.AR;

namespace Vortana.Menu;

/// <summary>Tints its image with the game camera's background colour (a skin's), darkened, so a backing
/// behind texts blends into whatever theme is on instead of showing as a patch of another colour. Over the
/// camera feed of AR mode there is no theme to blend into, so the backing fades away there.</summary>
public sealed class CameraBackgroundTint : Component
{
    public Camera? source;
    /// <summary>How much of the background's brightness is kept.</summary>
    public float lightness = 0.55f;
    public float alpha = 0.7f;
    private Image? image;
    private float shown = 1f;

    protected override void LateUpdate()
    {
        if (source == null) return;
        image ??= GetComponent<Image>();
        if (image == null) return;
        var arEntry = GameEngine.GetService<IArEntry>();
        bool ar = arEntry is { isARMode: true };
        shown = Math.Clamp(shown + (ar ? -4f : 4f) * Time.unscaledDeltaTime, 0f, 1f);
        var c = source.BackgroundColor;
        image.Color = new Color(c.r * lightness, c.g * lightness, c.b * lightness, alpha * shown);
    }
}
