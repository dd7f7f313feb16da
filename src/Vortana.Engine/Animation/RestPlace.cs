using System.Numerics;

namespace Vortana.Engine.Animation;

/// <summary>Where an object was laid out before a clip first slid it, so slides are offsets from there.</summary>
internal sealed class RestPlace : Component
{
    public RectTransform Rect { get; internal set; } = null!;
    public Vector2 Home { get; set; }
}
