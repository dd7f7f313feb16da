namespace Vortana.Engine.Rendering;

/// <summary>The three-colour gradient ambient light of the scene (sky, equator, ground).</summary>
public sealed class AmbientLight
{
    public Color Sky { get; set; } = new(0.8f, 0.85f, 1f);
    public Color Equator { get; set; } = new(0.55f, 0.55f, 0.6f);
    public Color Ground { get; set; } = new(0.3f, 0.28f, 0.3f);

    /// <summary>The light for a surface normal's height (−1 down .. 1 up), as the renderer blends it.</summary>
    public Color At(float normalY) =>
        normalY >= 0 ? Color.LerpUnclamped(Equator, Sky, normalY) : Color.LerpUnclamped(Equator, Ground, -normalY);
}
