namespace Vortana.Engine.Gui.Events;

/// <summary>The pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
