using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>A drop shadow under the graphic on the same object: the graphic drawn again in
/// <see cref="EffectColor"/>, moved by <see cref="EffectDistance"/> canvas units (y up), underneath.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 EffectDistance { get; set; } = new(3, -3);
}
