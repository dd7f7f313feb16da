namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer left the control and its children.</summary>
internal interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
