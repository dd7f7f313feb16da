namespace Vortana.Engine.Gui.Events;

/// <summary>Down and up on the same control, with no drag between.</summary>
internal interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
