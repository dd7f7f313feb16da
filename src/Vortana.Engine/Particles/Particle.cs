using System.Numerics;

namespace Vortana.Engine.Particles;

/// <summary>One live particle. Position and velocity are in the effect's simulation space (local to the
/// effect's node, or world); sizes are diameters in world units; angles in degrees.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>The axis a mesh particle turns about (unit length).</summary>
    public Vector3 Axis;
    /// <summary>The colour now (start colour times the colour over lifetime).</summary>
    public Color Color;
    public Color StartColor;
    /// <summary>The size now (start size times the size over lifetime).</summary>
    public float Size;
    public float StartSize;
    public float Rotation;
    public float RotationSpeed;
    /// <summary>Seconds since birth.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
