namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer moved while dragging this control.</summary>
internal interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
