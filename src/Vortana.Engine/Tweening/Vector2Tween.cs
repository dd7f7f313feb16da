using System.Numerics;

namespace Vortana.Engine.Tweening;

/// <summary>A tween of a 2-vector (screen positions, sizes).</summary>
public sealed class Vector2Tween : ValueTween<Vector2>
{
    internal Vector2Tween(TweenManager? m) : base(m) { }

    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}
