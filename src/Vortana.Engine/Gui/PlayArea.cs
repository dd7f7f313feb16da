namespace Vortana.Engine.Gui;

/// <summary>
/// The full-screen control under the screens' buttons that the round is played on: held from a press on it
/// until that press is released (wherever the pointer then is). A press on a button above it does not
/// reach it. Keys and gamepad buttons hold it too; the pointer and any of them held together are one hold,
/// which ends when the last of them is let go. Invisible unless given a colour.
/// </summary>
public sealed class PlayArea : Graphic, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The pointer's share of <see cref="Holders"/>; the other bits are the focus system's keys and buttons.</summary>
    public const int PointerHolder = 1;

    public PlayArea() { Color = Color.clear; }

    public bool IsHeld => Holders != 0;
    /// <summary>Whether Space, Enter, A and the right trigger hold it now (in a round); otherwise those keys go
    /// to the screen's controls.</summary>
    public bool TakesKeys { get; set; } = true;
    /// <summary>Who holds it now, one bit each.</summary>
    public int Holders { get; private set; }
    public UiEvent Pressed { get; private set; } = new();
    public UiEvent Released { get; private set; } = new();
    /// <summary>Frame of the last press, to tell a new hold from an old one.</summary>
    public int PressFrame { get; private set; } = -1;

    public void OnPointerDown(PointerEventData data) => Hold(PointerHolder);

    public void OnPointerUp(PointerEventData data) => Let(PointerHolder);

    /// <summary>A holder (one bit) takes the area; the hold begins with the first of them.</summary>
    public void Hold(int holder)
    {
        if ((Holders & holder) != 0) return;
        bool was = Holders != 0;
        Holders |= holder;
        if (was) return;
        PressFrame = GameEngine.Clock.FrameCount;
        Pressed.Invoke();
    }

    /// <summary>A holder lets go; the hold ends with the last of them.</summary>
    public void Let(int holder)
    {
        if ((Holders & holder) == 0) return;
        Holders &= ~holder;
        if (Holders == 0) Released.Invoke();
    }

    protected internal override void OnDisable()
    {
        if (Holders == 0) return;
        Holders = 0;
        Released.Invoke();
    }

    protected internal override void OnCloned()
    {
        Holders = 0;
        Pressed = new UiEvent();
        Released = new UiEvent();
    }
}
