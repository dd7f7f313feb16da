namespace Vortana.Engine.Particles;

/// <summary>The main settings of a <see cref="ParticleEffect"/>, reached as a handle through
/// <see cref="ParticleEffect.Main"/> (changes apply to particles born afterwards).</summary>
public sealed class ParticleMain
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>Start over at the end of each cycle (a stream) rather than stop emitting.</summary>
    public bool Loop { get; set; } = true;
    /// <summary>Play whenever the effect becomes enabled and active.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Advance on real time rather than game time.</summary>
    public bool UseUnscaledTime { get; set; }
    /// <summary>Seconds a particle lives.</summary>
    public MinMaxFloat StartLifetime { get; set; } = 5f;
    /// <summary>Speed along the shape's direction at birth, units per second.</summary>
    public MinMaxFloat StartSpeed { get; set; } = 5f;
    /// <summary>Diameter at birth, world units.</summary>
    public MinMaxFloat StartSize { get; set; } = 1f;
    /// <summary>Angle at birth, degrees.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;
    /// <summary>Turning speed, degrees per second.</summary>
    public MinMaxFloat RotationSpeed { get; set; } = 0f;
    public MinMaxColor StartColor { get; set; } = Color.white;
    /// <summary>Multiplies the world's gravity (9.81 units/s² downwards); 0 floats.</summary>
    public float GravityModifier { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    /// <summary>Particles alive at most; further births are skipped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public ParticleMain Clone() => (ParticleMain)MemberwiseClone();
}
