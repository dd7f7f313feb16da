namespace Vortana.Engine.Particles;

/// <summary>A particle setting: one constant, or a value drawn between <see cref="Min"/> and
/// <see cref="Max"/> for every particle. A constant has Min = Max = the constant.</summary>
public readonly struct MinMaxFloat : IEquatable<MinMaxFloat>
{
    public MinMaxFloat(float constant)
    {
        Mode = MinMaxMode.Constant;
        Min = Max = constant;
    }

    public MinMaxFloat(float min, float max)
    {
        Mode = MinMaxMode.RandomBetweenTwoConstants;
        Min = min;
        Max = max;
    }

    public MinMaxMode Mode { get; }
    public float Min { get; }
    public float Max { get; }
    /// <summary>The value of a constant (its <see cref="Min"/>).</summary>
    public float Constant => Min;

    public static MinMaxFloat Between(float min, float max) => new(min, max);
    public static implicit operator MinMaxFloat(float constant) => new(constant);

    /// <summary>The constant, or a value drawn from <paramref name="random"/>.</summary>
    public float Evaluate(RandomSource random) =>
        Mode == MinMaxMode.Constant ? Min : random.Range(Min, Max);

    public bool Equals(MinMaxFloat o) => Mode == o.Mode && Min == o.Min && Max == o.Max;
    public override bool Equals(object? obj) => obj is MinMaxFloat m && Equals(m);
    public override int GetHashCode() => HashCode.Combine(Mode, Min, Max);
    public static bool operator ==(MinMaxFloat a, MinMaxFloat b) => a.Equals(b);
    public static bool operator !=(MinMaxFloat a, MinMaxFloat b) => !a.Equals(b);
    public override string ToString() => Mode == MinMaxMode.Constant ? $"{Min}" : $"{Min}..{Max}";
}
