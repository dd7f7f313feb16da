using System.Numerics;

namespace Vortana.Engine.Particles;

/// <summary>Where particles of a <see cref="ParticleEffect"/> are born and which way they set off.</summary>
public sealed class ParticleShape
{
    /// <summary>Off: every particle is born at the centre heading along +Y.</summary>
    public bool Enabled { get; set; } = true;
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;
    public float Radius { get; set; } = 1f;
    /// <summary>0: born on the outline only; 1: anywhere inside (sphere, hemisphere, cone base, circle).</summary>
    public float RadiusThickness { get; set; } = 1f;
    /// <summary>Half-angle of the cone in degrees (0 parallel, 90 flat).</summary>
    public float Angle { get; set; } = 25f;
    /// <summary>Stretches the shape per axis; the size of a box.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;
    /// <summary>0 keeps the shape's direction, 1 sets off in a random direction.</summary>
    public float RandomDirection { get; set; }

    public ParticleShape Clone() => (ParticleShape)MemberwiseClone();

    /// <summary>A birth point and a unit direction, in the effect's local space.</summary>
    internal void Sample(RandomSource r, out Vector3 position, out Vector3 direction)
    {
        if (!Enabled) { position = Vector3.Zero; direction = Vector3.UnitY; return; }
        switch (Kind)
        {
            case ParticleShapeKind.Sphere:
            case ParticleShapeKind.Hemisphere:
            {
                var d = r.OnUnitSphere;
                if (Kind == ParticleShapeKind.Hemisphere) d.Y = MathF.Abs(d.Y);
                position = d * (Radius * RadialFraction(r, 3));
                direction = d;
                break;
            }
            case ParticleShapeKind.Cone:
            {
                var v = r.InsideUnitCircle;
                float len = v.Length();
                var radial = len > 1e-6f ? new Vector3(v.X / len, 0, v.Y / len) : Vector3.UnitX;
                float u = RadialFraction(r, 2);
                position = radial * (Radius * u);
                // Particles from the rim lean out the full angle; from a point, a random lean up to it.
                float lean = Math.Clamp(Angle, 0f, 90f) * MathUtil.Deg2Rad * (Radius > 0f ? u : len);
                direction = radial * MathF.Sin(lean) + Vector3.UnitY * MathF.Cos(lean);
                break;
            }
            case ParticleShapeKind.Circle:
            {
                float a = r.Value * MathF.PI * 2f;
                var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                position = radial * (Radius * RadialFraction(r, 2));
                direction = radial;
                break;
            }
            case ParticleShapeKind.Box:
                position = new Vector3(r.Value - 0.5f, r.Value - 0.5f, r.Value - 0.5f);
                direction = Vector3.UnitY;
                break;
            default: // Edge
                position = new Vector3((r.Value * 2f - 1f) * Radius, 0, 0);
                direction = Vector3.UnitY;
                break;
        }
        position *= Scale;
        if (RandomDirection > 0f)
        {
            var mixed = Vector3.Lerp(direction, r.OnUnitSphere, Math.Clamp(RandomDirection, 0f, 1f));
            float l = mixed.Length();
            direction = l > 1e-6f ? mixed / l : direction;
        }
    }

    // Fraction of the radius, uniform over the area (power 2) or volume (power 3) of the shell
    // between 1 − thickness and 1.
    private float RadialFraction(RandomSource r, int power)
    {
        float inner = 1f - Math.Clamp(RadiusThickness, 0f, 1f);
        float v = r.Value;
        if (power == 2) return MathF.Sqrt(inner * inner + (1f - inner * inner) * v);
        float i3 = inner * inner * inner;
        return MathF.Cbrt(i3 + (1f - i3) * v);
    }
}
