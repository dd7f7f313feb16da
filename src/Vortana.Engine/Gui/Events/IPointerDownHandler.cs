namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer went down on the control.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
