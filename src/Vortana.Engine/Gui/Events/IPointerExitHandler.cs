namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer left the control and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
