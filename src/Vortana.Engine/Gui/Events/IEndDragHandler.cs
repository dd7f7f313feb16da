namespace Vortana.Engine.Gui.Events;

/// <summary>The drag of this control ended (the pointer was released).</summary>
internal interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
