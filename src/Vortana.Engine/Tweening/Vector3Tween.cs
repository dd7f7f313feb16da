/*
 * Supplies the vector arithmetic ValueTween uses to blend and to resolve relative ends.
 */
using System.Numerics;

namespace Vortana.Engine.Tweening;

/// <summary>A tween of a 3-vector.</summary>
public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(TweenManager? m) : base(m) { }

    /// <summary>
    /// t is not clamped, so 1.5 lands half the distance beyond b.
    /// </summary>
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}
