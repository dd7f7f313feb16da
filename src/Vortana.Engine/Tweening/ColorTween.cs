namespace Vortana.Engine.Tweening;

/// <summary>A tween of a colour, all four channels.</summary>
public sealed class ColorTween : ValueTween<Color>
{
    internal ColorTween(TweenManager? m) : base(m) { }

    private protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    private protected override Color Add(Color a, Color b) => a + b;
}
