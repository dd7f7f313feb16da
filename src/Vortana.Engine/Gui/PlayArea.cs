namespace Vortana.Engine.Gui;

/// <summary>
/// The full-screen control under the screens' buttons that the round is played on: held from a press on it
/// until that press is released (wherever the pointer then is). A press on a button above it does not
/// reach it. Invisible unless given a colour.
/// </summary>
public sealed class PlayArea : Graphic, IPointerDownHandler, IPointerUpHandler
{
    public PlayArea() { Color = Color.clear; }

    public bool IsHeld { get; private set; }
    public UiEvent Pressed { get; private set; } = new();
    public UiEvent Released { get; private set; } = new();
    /// <summary>Frame of the last press, to tell a new hold from an old one.</summary>
    public int PressFrame { get; private set; } = -1;

    public void OnPointerDown(PointerEventData data)
    {
        if (IsHeld) return;
        IsHeld = true;
        PressFrame = GameEngine.Clock.FrameCount;
        Pressed.Invoke();
    }

    public void OnPointerUp(PointerEventData data) => Release();

    private void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released.Invoke();
    }

    protected internal override void OnDisable() => Release();

    protected internal override void OnCloned()
    {
        IsHeld = false;
        Pressed = new UiEvent();
        Released = new UiEvent();
    }
}
