namespace Vortana.Engine.Gui.Events;

/// <summary>The pressed pointer moved past the drag threshold.</summary>
internal interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
