namespace Vortana.Engine.Gui.Events;

/// <summary>Down and up on the same control, with no drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
