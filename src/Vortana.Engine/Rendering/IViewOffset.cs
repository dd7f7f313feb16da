using System.Numerics;

namespace Vortana.Engine.Rendering;

/// <summary>Moves the whole drawn picture this frame (the desktop's stand-in for vibration shakes it).</summary>
public interface IViewOffset
{
    /// <summary>The displacement in fractions of the view's height (x right, y up).</summary>
    Vector2 Offset { get; }
}
