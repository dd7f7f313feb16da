namespace Vortana.Engine.Gui;

/// <summary>Marks the backdrop of a modal overlay (a dialog, a prompt, a message screen). While one is on,
/// nothing beneath it gets input: the backdrop takes the pointer, the raw touches are empty, and the keys
/// and the gamepad reach only the overlay's own controls.</summary>
public sealed class ModalOverlay : Component
{
    private UiFocus? focus;

    protected internal override void OnEnable()
    {
        focus = UiFocus.Of(GameEngine);
        focus.ModalOpened();
    }

    protected internal override void OnDisable()
    {
        focus?.ModalClosed();
        focus = null;
    }

    protected internal override void OnCloned() => focus = null;
}
