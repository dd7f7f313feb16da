namespace Vortana.Engine.Particles;

/// <summary>Multiplies a particle's start size over its life: a straight line from
/// <see cref="Start"/> to <see cref="End"/>, or <see cref="Curve"/> (time 0..1) when set.</summary>
public sealed class ParticleSizeOverLifetime
{
    public float Start { get; set; } = 1f;
    public float End { get; set; } = 1f;
    /// <summary>When set, used instead of Start → End.</summary>
    public AnimationCurve? Curve { get; set; }

    public float Evaluate(float normalizedAge) =>
        Curve?.Evaluate(normalizedAge) ?? Start + (End - Start) * normalizedAge;

    public ParticleSizeOverLifetime Clone() => (ParticleSizeOverLifetime)MemberwiseClone();
}
