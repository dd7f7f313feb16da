namespace Vortana.Engine.Gui.Events;

/// <summary>A press began that may turn into a drag of this control.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}
