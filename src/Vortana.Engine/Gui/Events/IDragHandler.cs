namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer moved while dragging this control.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
