/*
 * Supplies the arithmetic ValueTween needs for vectors; Lerp does not clamp t, so an eased 1.1
 * lands a tenth of the distance past the end.
 */
using System.Numerics;

namespace Vortana.Platform;

/// <summary>A tween of a 3-vector.</summary>
public sealed class Vector3Tween : ValueTween<Vector3>
{
    internal Vector3Tween(TweenManager? m, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        : base(m, get, set, end, duration) { }

    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}
