namespace Vortana.Platform;

/// <summary>Colour tweens of a mesh renderer; their target is the renderer.</summary>
public static class RendererTweens
{
    public static ColorTween TweenColor(this MeshRenderer r, Color to, float duration) =>
        Tweens.To(() => r.Color, c => r.Color = c, to, duration, r);

    /// <summary>Only the alpha; the colour channels are left as they are each frame.</summary>
    public static FloatTween TweenAlpha(this MeshRenderer r, float to, float duration) =>
        Tweens.To(() => r.Color.a, a => r.Color = r.Color.WithAlpha(a), to, duration, r);
}
