namespace Vortana.Engine.Gui.Events;

/// <summary>The mouse wheel turned over this control.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
