using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// Keyboard and gamepad over the screen's controls. The focus moves among the controls a tap would reach
/// now (the top page's or the open overlay's active, interactable controls) in screen order: arrows, the
/// d-pad and the left stick by direction, Tab and Shift+Tab in reading order, wrapping at the ends. Enter,
/// Space or A taps the focused control; Escape, Backspace or B is the back key. The ring shows from the first
/// key or pad input and hides when the pointer moves. Where the play area takes key holds (a round), Space,
/// Enter, A and the right trigger hold it as a finger would. Runs right after the pointer's events.
/// </summary>
public sealed partial class UiFocus : IFrameSystem
{
    // Holders of the play area besides the pointer, one bit each.
    private const int SpaceBit = 2, EnterBit = 4, KpEnterBit = 8, PadABit = 16, PadTriggerBit = 32;
    /// <summary>How far the left stick leans before it moves the focus.</summary>
    public const float StickNavigate = 0.5f;
    private const float StickFirstRepeat = 0.45f, StickRepeat = 0.18f;

    private readonly GameEngine engine;
    private readonly PointerEventData tap = new();
    private SceneObject? focused, covered;
    // The player moved the focus onto the control (rather than a page change putting it there).
    private bool chosen;
    private PlayArea? holdArea;
    private int holding;
    private Vector2 lastPointer;
    private bool hasLastPointer;
    private int modals;
    private Direction stickDirection;
    private float stickWait;
    private bool triggerWasDown;

    private UiFocus(GameEngine engine) { this.engine = engine; }

    /// <summary>The focus of <paramref name="engine"/>, installed (with the pointer's events) on first use.</summary>
    public static UiFocus Of(GameEngine engine)
    {
        var f = engine.GetSystem<UiFocus>();
        if (f != null) return f;
        UiEventSystem.Of(engine);
        f = new UiFocus(engine);
        engine.AddSystem(f);
        return f;
    }

    public int Order => -99;

    /// <summary>The device the player used last.</summary>
    public InputDevice Device { get; private set; } = InputDevice.Pointer;

    /// <summary>The focus ring is showing.</summary>
    public bool RingShown { get; private set; }

    /// <summary>The focused control while the ring shows, else null.</summary>
    public SceneObject? Focused => RingShown ? focused : null;

    /// <summary>A modal overlay is open: nothing beneath it gets input.</summary>
    public bool IsModalOpen => modals > 0;

    /// <summary>Set while another reader steers with the arrow keys and the left stick (the AR phone); Tab and
    /// the d-pad still move the focus then.</summary>
    public bool ArrowsClaimed { get; set; }

    /// <summary>Set while a reader of the world takes Enter, Space and A (the AR placement): they tap a control
    /// only when the player steered the ring onto it.</summary>
    public bool WorldTakesKeys { get; set; }

    /// <summary>The ring's colour; its dark edge keeps it readable over light and dark pages alike.</summary>
    public Color RingColor { get; set; } = new(1f, 0.82f, 0.35f, 1f);

    /// <summary>Whether a hold of any play area is down (pointer, key or pad).</summary>
    public bool IsHoldDown => holding != 0 || AnyAreaHeld();

    internal void ModalOpened() => modals++;
    internal void ModalClosed() => modals = Math.Max(0, modals - 1);

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var input = engine.Input;
        var pad = input.Pad;
        TrackDevice(input);
        bool typing = Typing();
        if (input.GetKeyDown("Escape") || (!typing && input.GetKeyDown("Backspace")) || pad.GetButtonDown(PadButton.B)) input.BackPressed = true;

        bool shift = input.GetKey("LeftShift") || input.GetKey("RightShift");
        if (input.GetKeyDown("Tab")) Navigate(shift ? Direction.Previous : Direction.Next);
        // An overlay over the AR view takes the arrows back: the phone does not move under it.
        bool arrows = !ArrowsClaimed || IsModalOpen;
        if (arrows)
        {
            if (input.GetKeyDown("Up")) Navigate(Direction.Up);
            if (input.GetKeyDown("Down")) Navigate(Direction.Down);
            if (!typing && input.GetKeyDown("Left")) Navigate(Direction.Left);
            if (!typing && input.GetKeyDown("Right")) Navigate(Direction.Right);
        }
        if (pad.GetButtonDown(PadButton.DpadUp)) Navigate(Direction.Up);
        if (pad.GetButtonDown(PadButton.DpadDown)) Navigate(Direction.Down);
        if (pad.GetButtonDown(PadButton.DpadLeft)) Navigate(Direction.Left);
        if (pad.GetButtonDown(PadButton.DpadRight)) Navigate(Direction.Right);
        ReadStick(pad, arrows, unscaledDeltaTime);

        if (!typing && input.GetKeyDown("Space")) Press(SpaceBit, space: true);
        if (!typing && input.GetKeyDown("Enter")) Press(EnterBit, space: false);
        if (!typing && input.GetKeyDown("KpEnter")) Press(KpEnterBit, space: false);
        if (pad.GetButtonDown(PadButton.A)) Press(PadABit, space: false);
        bool trigger = pad.RightTrigger > GamepadState.TriggerPress;
        if (trigger && !triggerWasDown) HoldOnly(PadTriggerBit);
        triggerWasDown = trigger;
        // Presses first: a hold handed from one key or button to another in one frame stays one hold.
        LetGoOfReleased(input);

        if (RingShown) KeepFocus(settle: true);
        UpdateRing(unscaledDeltaTime);
    }

    // The focused control reads the typing keys itself.
    private bool Typing()
    {
        var f = focused;
        if (f == null || f.IsDestroyed) return false;
        var cs = f.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IFocusTextEntry { TakesTyping: true } && cs[i].IsActiveAndEnabled) return true;
        return false;
    }

    private void TrackDevice(InputState input)
    {
        var p = input.PointerPosition;
        bool moved = hasLastPointer && input.PointerInside && p != lastPointer;
        lastPointer = p;
        hasLastPointer = true;
        if (moved || input.PointerPressedThisFrame || input.Wheel != 0 || input.ExplicitTouchCount > 0)
        {
            Device = InputDevice.Pointer;
            RingShown = false;
        }
        // A click gives the focus to what it pressed (the ring stays hidden): a field clicked into types.
        if (input.PointerPressedThisFrame && UiEventSystem.Of(engine).Pointer.PointerPress is { } pressed
            && pressed.GetComponent<PlayArea>() == null)
            focused = pressed;
        if (input.AnyKeyDown) Device = InputDevice.Keyboard;
        var pad = input.Pad;
        if (pad.AnyButtonDown || pad.LeftStick.Length() > StickNavigate || pad.RightStick.Length() > StickNavigate
            || pad.RightTrigger > GamepadState.TriggerPress || pad.LeftTrigger > GamepadState.TriggerPress)
            Device = InputDevice.Gamepad;
    }

    private void ReadStick(GamepadState pad, bool free, float dt)
    {
        if (!free || !pad.Connected)
        {
            stickDirection = Direction.None;
            return;
        }
        var s = pad.LeftStick;
        var d = Direction.None;
        if (s.Length() > StickNavigate)
            d = MathF.Abs(s.X) > MathF.Abs(s.Y) ? (s.X > 0 ? Direction.Right : Direction.Left) : (s.Y > 0 ? Direction.Up : Direction.Down);
        if (d == Direction.None) { stickDirection = d; return; }
        if (d != stickDirection)
        {
            stickDirection = d;
            stickWait = StickFirstRepeat;
            Navigate(d);
            return;
        }
        stickWait -= dt;
        if (stickWait > 0) return;
        stickWait = StickRepeat;
        Navigate(d);
    }

    private void Navigate(Direction d)
    {
        if (!RingShown)
        {
            ShowRing();
            chosen = true;
            // A page that starts the ring on a slider takes the first Left or Right as its step too.
            if ((d == Direction.Left || d == Direction.Right) && focused != null) Step(focused, d == Direction.Left ? -1 : 1);
            return;
        }
        if (focused == null || !IsFocusable(focused))
        {
            KeepFocus();
            return;
        }
        if ((d == Direction.Left || d == Direction.Right) && Step(focused, d == Direction.Left ? -1 : 1)) return;
        var next = Neighbour(focused, d);
        if (next != null) SetFocus(next);
        chosen = true;
        Remember();
    }

    private static bool Step(SceneObject control, int direction)
    {
        var cs = control.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IFocusStep s && cs[i].IsActiveAndEnabled && s.FocusStep(direction)) return true;
        return false;
    }

    private void ShowRing()
    {
        RingShown = true;
        KeepFocus();
        ringMoved = true;
    }

    // The focus stays where it is while that control can still be reached; otherwise it goes back to the
    // control an overlay covered, or to the page's default, or to its first control.
    /// <summary>Frames the ring waits where a control went before it moves on, so a panel that comes in its
    /// place (a purchase's confirmation) has appeared.</summary>
    public const int SettleFrames = 4;
    private int lostFrames;

    private void KeepFocus(bool settle = false)
    {
        if (focused != null && IsFocusable(focused))
        {
            lostFrames = 0;
            return;
        }
        if (settle && focused != null && ++lostFrames < SettleFrames) return;
        lostFrames = 0;
        // Still there but out of reach: something came over it, which gets the focus until it goes.
        bool gone = focused == null || focused.IsDestroyed || !focused.ActiveInHierarchy
            || focused.GetComponent<Button>() is { } b && !b.IsInteractable();
        if (!gone) covered = focused;
        // A page gave way to the round: keys hold there, and the ring waits for the next navigation.
        if (settle && focused != null && RingShown && KeyHoldArea() != null)
        {
            focused = null;
            RingShown = false;
            return;
        }
        SceneObject? next = null;
        if (covered != null && !covered.IsDestroyed && IsFocusable(covered)) { next = covered; covered = null; }
        // A dialog starts on its first button; a control that went from a page that stays (a buy button
        // giving way to its confirmation) hands the focus to the nearest one; a new page starts on its default.
        if (next == null && IsModalOpen) next = First();
        next ??= Arrived();
        if (next == null && gone && focused != null && PageStays(focused)) next = Nearest(ringShownAt);
        next ??= DefaultControl() ?? First();
        SetFocus(next);
        chosen = false;
        Remember();
    }

    private void SetFocus(SceneObject? control)
    {
        if (control == focused) return;
        focused = control;
        ringMoved = true;
        if (control != null) ScrollIntoView(control);
    }

    private static void ScrollIntoView(SceneObject control)
    {
        var rt = control.GetComponent<RectTransform>();
        if (rt == null) return;
        for (var t = control.Transform.Parent; t != null; t = t.Parent)
        {
            var view = t.SceneObject.GetComponent<ScrollView>();
            if (view != null && view.IsActiveAndEnabled) { view.ScrollIntoView(rt); return; }
        }
    }

    private bool AnyAreaHeld()
    {
        var cs = UiEventSystem.Of(engine).Canvases;
        for (int i = 0; i < cs.Count; i++)
        {
            areas.Clear();
            cs[i].SceneObject.GetComponentsInChildren(areas);
            for (int a = 0; a < areas.Count; a++)
                if (areas[a].IsHeld) return true;
        }
        return false;
    }

    private enum Direction { None, Up, Down, Left, Right, Next, Previous }
}
