/*
 * Keeps a box in its engine's collider list while the component is enabled, and measures how far
 * along a ray it is hit. Intersect moves the ray into local space, where a turned or scaled box is
 * axis-aligned, and narrows the span between entry and exit one axis at a time.
 */
using System.Numerics;

namespace Vortana.Engine.Collisions;

/// <summary>A box (in its object's local space, scaled with it) that ray casts can hit, on the object's layer.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected internal override void OnEnable() => Physics.Register(this);
    protected internal override void OnDisable() => Physics.Unregister(this);

    /// <summary>The distance along the ray to the box, or null.</summary>
    public float? Intersect(Ray ray)
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var inv);
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var half = Size * 0.5f;
        Vector3 min = Center - half, max = Center + half;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float mn = i == 0 ? min.X : i == 1 ? min.Y : min.Z;
            float mx = i == 0 ? max.X : i == 1 ? max.Y : max.Z;
            // A ray parallel to these two faces never crosses them, so it misses if it starts
            // outside them; otherwise this axis sets no limit.
            if (MathF.Abs(di) < 1e-9f) { if (oi < mn || oi > mx) return null; continue; }
            float t1 = (mn - oi) / di, t2 = (mx - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1); tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return null;
        }
        if (tmax < 0) return null;
        // From inside the box the exit counts: a unit box hit from its centre along +Z has tmin
        // -0.5 and tmax 0.5, giving 0.5.
        float tl = tmin >= 0 ? tmin : tmax;
        var hitLocal = o + d * tl;
        var hitWorld = Vector3.Transform(hitLocal, Transform.LocalToWorld);
        // Measured in world space, because tl ignores the object's scale.
        return Vector3.Distance(ray.Origin, hitWorld);
    }
}
