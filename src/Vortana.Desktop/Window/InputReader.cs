using System.Numerics;
using Raylib_cs;

namespace Vortana.Desktop.Window;

/// <summary>Reads the window's mouse, touch, keyboard and first connected gamepad into the engine's input once
/// per frame. While the window has lost the system's focus, everything held is let go and nothing is read.</summary>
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

        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            if (hadFocus) LoseFocus(input);
            hadFocus = false;
            ReadPad(input);
            return;
        }
        hadFocus = true;
        ReadPointer(input);
        ReadKeys(input);
        ReadPad(input);
        ReadText(input);
        // The gamepad's Start pauses, as P does.
        if (input.Pad.GetButtonDown(PadButton.Start)) input.PausePressed = true;
    }

    // The system's text input (with the keyboard's layout and dead keys), for a field being typed in.
    private static void ReadText(InputState input)
    {
        int cp;
        while ((cp = Raylib.GetCharPressed()) != 0)
        {
            if (cp < 0x10000) input.Type((char)cp);
            else if (cp <= 0x10FFFF) input.Type(char.ConvertFromUtf32(cp));
        }
    }

    private bool hadFocus = true;

    private void LoseFocus(InputState input)
    {
        input.LoseFocus();
        held.Clear();
        pointerWasHeld = false;
        releaseNextFrame = false;
        padHeld.Clear();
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
            // The button is already up again, so polling alone would miss this click: it counts as
            // held now and is released on the next read.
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
                // Touch heights are turned to count from the bottom: in a window 800 high, 100
                // from the top becomes 700.
                var at = new Vector2(p.X, h - p.Y);
                bool known = i < lastTouchCount;
                input.AddTouch(new Touch(Raylib.GetTouchPointId(i), at, known ? at - lastTouch[i] : Vector2.Zero,
                    known ? TouchPhase.Moved : TouchPhase.Began));
                lastTouch[i] = at;
            }
        }
        // Dropping below two fingers forgets the slots, so the next pinch starts with Began and no
        // movement.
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
            var name = KeyNames.Of(key);
            if (name == null) continue;
            input.KeyDown(name);
            if (!held.Contains(key)) held.Add(key);
        }
    }

    // Raylib's pad buttons and what the game calls them; the triggers are read from their axes.
    private static readonly (GamepadButton Pad, PadButton Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.LeftTrigger1, PadButton.LB), (GamepadButton.RightTrigger1, PadButton.RB),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LS), (GamepadButton.RightThumb, PadButton.RS),
    ];

    private const int MaxPads = 4;
    private int padIndex = -1;
    private readonly HashSet<PadButton> padHeld = new();

    // The first connected pad drives the game; one plugged in mid-game is taken at once, and one pulled out
    // lets go of all it held. Nothing is written while no real pad is there, so a script's pad stands.
    private void ReadPad(InputState input)
    {
        var pad = input.Pad;
        if (padIndex >= 0 && !Raylib.IsGamepadAvailable(padIndex))
        {
            padIndex = -1;
            padHeld.Clear();
            pad.Disconnect();
        }
        if (padIndex < 0)
        {
            for (int i = 0; i < MaxPads; i++)
                if (Raylib.IsGamepadAvailable(i)) { padIndex = i; break; }
            if (padIndex < 0) return;
            pad.Connect();
        }
        int p = padIndex;
        if (!Raylib.IsWindowFocused()) return;
        foreach (var (raylib, game) in Buttons)
        {
            bool down = Raylib.IsGamepadButtonDown(p, raylib);
            if (down && padHeld.Add(game)) pad.ButtonDown(game);
            else if (!down && padHeld.Remove(game)) pad.ButtonUp(game);
        }
        pad.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftY));
        pad.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(p, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(p, GamepadAxis.RightY));
        // Trigger axes rest at -1 and pull to 1.
        float lt = (Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        float rt = (Raylib.GetGamepadAxisMovement(p, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        Trigger(pad, PadButton.LT, lt);
        Trigger(pad, PadButton.RT, rt);
        pad.LeftTrigger = lt;
        pad.RightTrigger = rt;
    }

    private void Trigger(GamepadState pad, PadButton b, float value)
    {
        bool down = value > GamepadState.TriggerPress;
        if (down && padHeld.Add(b)) pad.ButtonDown(b);
        else if (!down && padHeld.Remove(b)) pad.ButtonUp(b);
    }

    private static float MeasureDpi()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int px = Raylib.GetMonitorWidth(monitor), mm = Raylib.GetMonitorPhysicalWidth(monitor);
        if (px > 0 && mm > 0)
        {
            // Pixels per inch: 1920 pixels across 527 mm give about 92.5. Results outside 40 to
            // 1000 fall through to 96 times the window scale.
            float d = px / (mm / 25.4f);
            if (d is > 40f and < 1000f) return d;
        }
        var scale = Raylib.GetWindowScaleDPI();
        return 96f * (scale.X > 0 ? scale.X : 1f);
    }
}
