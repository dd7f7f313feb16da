using System.Numerics;

namespace Vortana.Engine.Gui;

public sealed partial class UiFocus
{
    // A key or button that holds the play area lets go of it when it comes up (or its pad goes, or the
    // window loses the focus and the host lifts every key).
    private void LetGoOfReleased(InputState input)
    {
        if (holding == 0) return;
        var area = holdArea;
        if (area == null || area.IsDestroyed)
        {
            holding = 0;
            holdArea = null;
            return;
        }
        var pad = input.Pad;
        Check(SpaceBit, input.GetKey("Space"));
        Check(EnterBit, input.GetKey("Enter"));
        Check(KpEnterBit, input.GetKey("KpEnter"));
        Check(PadABit, pad.Connected && pad.GetButton(PadButton.A));
        Check(PadTriggerBit, pad.Connected && pad.RightTrigger > GamepadState.TriggerPress);
        if (holding == 0) holdArea = null;

        void Check(int bit, bool down)
        {
            if ((holding & bit) == 0 || down) return;
            holding &= ~bit;
            area.Let(bit);
        }
    }

    // Enter, Space or A went down: a hold of the round's play area, a tap of the focused control, the
    // page's default control, or the ring's first showing.
    private void Press(int bit, bool space)
    {
        var area = KeyHoldArea();
        // In a round the keys hold, unless the player steered the ring onto a control (the hammer).
        if (area != null && (space || !RingShown || !chosen))
        {
            RingShown &= chosen;
            Hold(area, bit);
            return;
        }
        // Space only ever holds while a round is on (or the world takes the keys), and Enter or A tap only a
        // control the player steered to.
        bool round = !IsModalOpen && (area != null || WorldTakesKeys || RoundOn());
        if (round && (space || !chosen))
        {
            if (!RingShown && !space) ShowRing();
            return;
        }
        if (RingShown && focused != null && IsFocusable(focused))
        {
            Activate(focused);
            // Back to holding in a round: the next press plays.
            if (area != null) RingShown = false;
            return;
        }
        if (!RingShown && !IsModalOpen)
        {
            var d = DefaultControl();
            if (d != null && !HasStep(d))
            {
                Activate(d);
                return;
            }
        }
        ShowRing();
    }

    private void HoldOnly(int bit)
    {
        var area = KeyHoldArea();
        if (area != null) Hold(area, bit);
    }

    private void Hold(PlayArea area, int bit)
    {
        if (holdArea != null && holdArea != area) return;
        holdArea = area;
        holding |= bit;
        area.Hold(bit);
    }

    /// <summary>The frame in which a key or button last tapped a control, so a reader of the same keys
    /// (the AR placement) leaves that press alone.</summary>
    public int ActivatedFrame { get; private set; } = -1;

    /// <summary>A tap of the control as the pointer makes one: down, up and click at its centre. A slider takes
    /// no tap from a key (one at its centre would set it halfway): Left and Right step it.</summary>
    private void Activate(SceneObject control)
    {
        if (HasStep(control)) return;
        ActivatedFrame = engine.Clock.FrameCount;
        var rt = control.GetComponent<RectTransform>();
        var at = rt?.ScreenCenter ?? Vector2.Zero;
        tap.ScreenHeight = Math.Max(1, engine.Input.ScreenHeight);
        tap.Position = tap.PressPosition = at;
        tap.Delta = Vector2.Zero;
        tap.EligibleForClick = true;
        tap.PointerPress = control;
        var cs = control.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IPointerDownHandler h && cs[i].IsActiveAndEnabled) Call(h, 0, control);
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IPointerUpHandler h && cs[i].IsActiveAndEnabled) Call(h, 1, control);
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IPointerClickHandler h && cs[i].IsActiveAndEnabled) Call(h, 2, control);
        tap.PointerPress = null;
    }

    private static bool HasStep(SceneObject control)
    {
        var cs = control.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is IFocusStep && cs[i].IsActiveAndEnabled) return true;
        return false;
    }

    private void Call(object handler, int what, SceneObject control)
    {
        try
        {
            if (what == 0) ((IPointerDownHandler)handler).OnPointerDown(tap);
            else if (what == 1) ((IPointerUpHandler)handler).OnPointerUp(tap);
            else ((IPointerClickHandler)handler).OnPointerClick(tap);
        }
        catch (Exception e) { engine.Log.Error($"{handler.GetType().Name} on '{control.Name}' failed handling a key: {e}"); }
    }
}
