namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer that went down on the control was released (anywhere).</summary>
internal interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
