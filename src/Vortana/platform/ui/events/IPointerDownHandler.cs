namespace Vortana.Platform;

/// <summary>The pointer went down on the control.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
