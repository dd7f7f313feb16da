namespace Vortana.Engine.Particles;

/// <summary>A particle colour: one constant, or a colour drawn between <see cref="Min"/> and
/// <see cref="Max"/> (one blend factor for all channels) for every particle.</summary>
public readonly struct MinMaxColor
{
    public MinMaxColor(Color constant)
    {
        Mode = MinMaxMode.Constant;
        Min = Max = constant;
    }

    public MinMaxColor(Color min, Color max)
    {
        Mode = MinMaxMode.RandomBetweenTwoConstants;
        Min = min;
        Max = max;
    }

    public MinMaxMode Mode { get; }
    public Color Min { get; }
    public Color Max { get; }

    public static MinMaxColor Between(Color a, Color b) => new(a, b);
    public static implicit operator MinMaxColor(Color constant) => new(constant);

    public Color Evaluate(RandomSource random) =>
        Mode == MinMaxMode.Constant ? Min : Color.LerpUnclamped(Min, Max, random.Value);
}
