namespace Vortana.Engine.Gui.Events;

/// <summary>The mouse wheel turned over this control.</summary>
internal interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
