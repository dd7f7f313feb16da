using System.Numerics;

namespace Vortana.Engine.Input;

/// <summary>What the host read from the devices this frame. Pointer positions are in window pixels,
/// origin at the top left.</summary>
public sealed class InputState
{
    private readonly HashSet<string> keysDown = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> keysHeld = new(StringComparer.OrdinalIgnoreCase);

    public Vector2 PointerPosition { get; set; }
    /// <summary>The pointer is over the window (a mouse that left it is not).</summary>
    public bool PointerInside { get; set; } = true;
    public bool PointerHeld { get; set; }
    public bool PointerPressedThisFrame { get; set; }
    public bool PointerReleasedThisFrame { get; set; }
    /// <summary>Wheel steps this frame (positive away from the player).</summary>
    public float Wheel { get; set; }
    /// <summary>The back key went down this frame: the script's "back", or Escape, Backspace or the pad's B as the focus
    /// system reads them.</summary>
    public bool BackPressed { get; set; }
    /// <summary>The pause action (a gamepad's Start) went down this frame; the P key is read as a key.</summary>
    public bool PausePressed { get; set; }
    /// <summary>Text typed this frame, in order (the system's text input, or the script's "type").</summary>
    public string TypedText => typed.ToString();
    /// <summary>Some text was typed this frame.</summary>
    public bool HasTypedText => typed.Length > 0;
    private readonly System.Text.StringBuilder typed = new(16);

    /// <summary>Adds typed text for this frame.</summary>
    public void Type(string text) => typed.Append(text);
    public void Type(char c) => typed.Append(c);

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public float Dpi { get; set; } = 160f;
    /// <summary>The right mouse button is down (it turns the simulated AR phone).</summary>
    public bool SecondaryHeld { get; set; }

    /// <summary>The most fingers a frame carries.</summary>
    public const int MaxTouches = 10;
    private readonly Touch[] explicitTouches = new Touch[MaxTouches];

    /// <summary>Touches set for this frame by a touch screen or a script; they replace the pointer's touch.</summary>
    public int ExplicitTouchCount { get; private set; }
    public Touch ExplicitTouch(int index) => explicitTouches[index];

    /// <summary>Adds a finger to this frame's explicit touches (screen pixels, origin bottom left).</summary>
    public void AddTouch(Touch touch)
    {
        if (ExplicitTouchCount < MaxTouches) explicitTouches[ExplicitTouchCount++] = touch;
    }

    /// <summary>Records a key that went down this frame (names such as "Space", "F11", "A"). A key that is
    /// already held is the system's key repeat, never a new press.</summary>
    public void KeyDown(string name)
    {
        if (keysHeld.Add(name)) keysDown.Add(name);
    }

    public void KeyUp(string name) => keysHeld.Remove(name);
    public bool GetKeyDown(string name) => keysDown.Contains(name);
    public bool GetKey(string name) => keysHeld.Contains(name);
    /// <summary>Some key went down this frame.</summary>
    public bool AnyKeyDown => keysDown.Count > 0;

    /// <summary>The first connected gamepad.</summary>
    public GamepadState Pad { get; } = new();

    /// <summary>The window lost the system's focus: whatever was held is let go, so no hold outlives it.</summary>
    public void LoseFocus()
    {
        keysHeld.Clear();
        if (PointerHeld) PointerReleasedThisFrame = true;
        PointerHeld = false;
        SecondaryHeld = false;
        Pad.ReleaseAll();
    }

    internal void EndFrame()
    {
        keysDown.Clear();
        BackPressed = false;
        PausePressed = false;
        typed.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Wheel = 0;
        ExplicitTouchCount = 0;
        Pad.EndFrame();
    }
}
