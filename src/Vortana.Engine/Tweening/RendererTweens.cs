namespace Vortana.Engine.Tweening;

/// <summary>Colour tweens of a mesh renderer; their target is the renderer. Allocation-free once the pool is warm.</summary>
public static class RendererTweens
{
    public static ColorTween TweenColor(this MeshRenderer r, Color to, float duration) =>
        Tweens.Of(r, static o => ((MeshRenderer)o).Color, static (o, c) => ((MeshRenderer)o).Color = c, to, duration);

    /// <summary>Only the alpha; the colour channels are left as they are each frame.</summary>
    public static FloatTween TweenAlpha(this MeshRenderer r, float to, float duration) =>
        Tweens.Of(r, static o => ((MeshRenderer)o).Color.a, static (o, a) => ((MeshRenderer)o).Color = ((MeshRenderer)o).Color.WithAlpha(a), to, duration);
}
