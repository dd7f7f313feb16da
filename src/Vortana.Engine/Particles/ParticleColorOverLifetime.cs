namespace Vortana.Engine.Particles;

/// <summary>Multiplies a particle's start colour over its life: a blend from <see cref="Start"/> to
/// <see cref="End"/>, its alpha further multiplied by <see cref="AlphaCurve"/> (time 0..1) when set.</summary>
public sealed class ParticleColorOverLifetime
{
    public Color Start { get; set; } = Color.white;
    public Color End { get; set; } = Color.white;
    public AnimationCurve? AlphaCurve { get; set; }

    public Color Evaluate(float normalizedAge)
    {
        var c = Color.LerpUnclamped(Start, End, normalizedAge);
        if (AlphaCurve != null) c.a *= AlphaCurve.Evaluate(normalizedAge);
        return c;
    }

    public ParticleColorOverLifetime Clone() => (ParticleColorOverLifetime)MemberwiseClone();
}
