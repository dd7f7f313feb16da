namespace Vortana.Engine.Gui;

/// <summary>An outline around the graphics of the same object: copies in <see cref="EffectColor"/> offset by
/// <see cref="Width"/> canvas units in eight directions, drawn under the graphic (and over its shadow), so a
/// light text reads on a light background too.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.6f);
    public float Width { get; set; } = 3f;
}
