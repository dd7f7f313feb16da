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
    /// <summary>The back key (Escape, Backspace, or the script's "back") went down this frame.</summary>
    public bool BackPressed { get; set; }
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

    /// <summary>Records a key that went down this frame (names such as "Space", "F11", "A").</summary>
    public void KeyDown(string name) { keysDown.Add(name); keysHeld.Add(name); }
    public void KeyUp(string name) => keysHeld.Remove(name);
    public bool GetKeyDown(string name) => keysDown.Contains(name);
    public bool GetKey(string name) => keysHeld.Contains(name);

    internal void EndFrame()
    {
        keysDown.Clear();
        BackPressed = false;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Wheel = 0;
        ExplicitTouchCount = 0;
    }
}
