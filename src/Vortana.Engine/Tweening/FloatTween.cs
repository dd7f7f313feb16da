/*
 * Supplies ValueTween with float arithmetic; Lerp is unclamped, so eased progress above 1
 * overshoots b.
 */
namespace Vortana.Engine.Tweening;

/// <summary>A tween of a float.</summary>
public sealed class FloatTween : ValueTween<float>
{
    internal FloatTween(TweenManager? m) : base(m) { }

    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float Add(float a, float b) => a + b;
}
