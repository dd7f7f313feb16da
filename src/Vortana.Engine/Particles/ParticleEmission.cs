namespace Vortana.Engine.Particles;

/// <summary>When a <see cref="ParticleEffect"/> gives birth: a steady rate and bursts at set times of
/// each cycle.</summary>
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;
    /// <summary>Particles per second (drawn each frame when random).</summary>
    public MinMaxFloat RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; private set; } = new();

    public ParticleEmission Clone()
    {
        var c = (ParticleEmission)MemberwiseClone();
        c.Bursts = new List<ParticleBurst>(Bursts);
        return c;
    }
}
