namespace Vortana.Engine.Gui.Events;

/// <summary>The pointer moved over the control or one of its children.</summary>
internal interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
