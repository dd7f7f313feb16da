using System.Numerics;

namespace Vortana.Engine.Gui.Events;

/// <summary>What a pointer handler is told. Positions are window pixels, origin top left. One object is reused
/// for every event of the pointer.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The top-most raycast target under the pointer, or null.</summary>
    public Graphic? Hit { get; internal set; }
    /// <summary>The object that took the last press (its down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object that takes the drag of the current press.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Stays true from the press until a drag begins; a click needs it.</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>Wheel steps this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>Window height, to turn positions into the game's bottom-left screen points.</summary>
    public int ScreenHeight { get; internal set; }

    /// <summary>The position with the origin at the lower left, as cameras take screen points.</summary>
    public Vector2 ScreenPoint => new(Position.X, ScreenHeight - Position.Y);
}
