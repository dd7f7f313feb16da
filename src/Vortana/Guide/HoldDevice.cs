namespace Vortana.Guide;

/// <summary>What the player last held the play with; the guide's words for holding follow it.</summary>
public enum HoldDevice
{
    /// <summary>A finger or the mouse on the play area.</summary>
    Touch = 0,
    Keyboard = 1,
    Gamepad = 2,
}
