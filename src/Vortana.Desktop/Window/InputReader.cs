using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Window;

/// <summary>Reads the window's mouse, touch and keyboard into the engine's input once per frame.</summary>
public sealed class InputReader
{
    private readonly List<KeyboardKey> held = new(16);
    private bool pointerWasHeld;
    private bool releaseNextFrame;
    private float dpi = 96f;
    private int dpiWidth = -1, dpiHeight = -1;

    public void Read(InputState input)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        input.ScreenWidth = Math.Max(1, w);
        input.ScreenHeight = Math.Max(1, h);
        if (w != dpiWidth || h != dpiHeight) { dpi = MeasureDpi(); dpiWidth = w; dpiHeight = h; }
        input.Dpi = dpi;

        ReadPointer(input);
        ReadKeys(input);
    }

    private void ReadPointer(InputState input)
    {
        bool touching = Raylib.GetTouchPointCount() > 0;
        Vector2 position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = held && !pointerWasHeld;
        if (releaseNextFrame)
        {
            // A click that went down and up between two frames was held for one frame; it ends now.
            releaseNextFrame = false;
            pointerWasHeld = true;
            pressed = false;
        }
        else if (!held && !pointerWasHeld && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            held = pressed = true;
            releaseNextFrame = true;
        }
        input.PointerPosition = position;
        input.PointerInside = touching || Raylib.IsCursorOnScreen();
        input.PointerHeld = held;
        input.PointerPressedThisFrame = pressed;
        input.PointerReleasedThisFrame = !held && pointerWasHeld;
        input.Wheel = Raylib.GetMouseWheelMove();
        input.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        pointerWasHeld = held;
        ReadTouches(input);
    }

    // Two or more fingers are given to the game as they are (a pinch); one finger is the pointer.
    private readonly Vector2[] lastTouch = new Vector2[InputState.MaxTouches];
    private int lastTouchCount;

    private void ReadTouches(InputState input)
    {
        int n = Math.Min(Raylib.GetTouchPointCount(), InputState.MaxTouches);
        int h = input.ScreenHeight;
        if (n >= 2)
        {
            for (int i = 0; i < n; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                var at = new Vector2(p.X, h - p.Y);
                bool known = i < lastTouchCount;
                input.AddTouch(new Touch(Raylib.GetTouchPointId(i), at, known ? at - lastTouch[i] : Vector2.Zero,
                    known ? TouchPhase.Moved : TouchPhase.Began));
                lastTouch[i] = at;
            }
        }
        lastTouchCount = n >= 2 ? n : 0;
    }

    private void ReadKeys(InputState input)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(held[i])) continue;
            var name = KeyNames.Of(held[i]);
            if (name != null) input.KeyUp(name);
            held.RemoveAt(i);
        }
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            var key = (KeyboardKey)code;
            if (key == KeyboardKey.Escape || key == KeyboardKey.Backspace) input.BackPressed = true;
            var name = KeyNames.Of(key);
            if (name == null) continue;
            input.KeyDown(name);
            if (!held.Contains(key)) held.Add(key);
        }
    }

    private static float MeasureDpi()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int px = Raylib.GetMonitorWidth(monitor), mm = Raylib.GetMonitorPhysicalWidth(monitor);
        if (px > 0 && mm > 0)
        {
            float d = px / (mm / 25.4f);
            if (d is > 40f and < 1000f) return d;
        }
        var scale = Raylib.GetWindowScaleDPI();
        return 96f * (scale.X > 0 ? scale.X : 1f);
    }
}
