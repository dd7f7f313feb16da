namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer that went down on the control was released (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
