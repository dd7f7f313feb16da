using System.Numerics;

namespace Vortana.Engine.Input;

/// <summary>One finger on the screen this frame. Positions are screen pixels, origin bottom left (as the
/// game's screen points are); <see cref="deltaPosition"/> is the movement since the last frame.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
