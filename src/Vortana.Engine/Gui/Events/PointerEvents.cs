/*
 * Relays the pointer callbacks that UiEventSystem sends to this object into one UiEvent list per
 * kind of event. While enabled, the component makes its object a target for down and click, so the
 * upward search for a handler stops here instead of going on to a parent.
 */
namespace Vortana.Engine.Gui.Events;

/// <summary>Lists of handlers for the pointer events of its object, for scene code that binds them
/// without a component of its own.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public UiEvent<PointerEventData> PointerDown { get; private set; } = new();
    public UiEvent<PointerEventData> PointerUp { get; private set; } = new();
    public UiEvent<PointerEventData> PointerClick { get; private set; } = new();
    public UiEvent<PointerEventData> PointerEnter { get; private set; } = new();
    public UiEvent<PointerEventData> PointerExit { get; private set; } = new();
    private CloneOrigin origin;

    public PointerEvents() { origin = new CloneOrigin(this); }

    public void OnPointerDown(PointerEventData data) => PointerDown.Invoke(data);
    public void OnPointerUp(PointerEventData data) => PointerUp.Invoke(data);
    public void OnPointerClick(PointerEventData data) => PointerClick.Invoke(data);
    public void OnPointerEnter(PointerEventData data) => PointerEnter.Invoke(data);
    public void OnPointerExit(PointerEventData data) => PointerExit.Invoke(data);

    protected internal override void OnCloned()
    {
        // The holder still names the component copied from, which gives CloneFor the tree to remap
        // handlers out of. CloneFor builds new lists, so later listeners stay apart.
        var from = origin.Owner.SceneObject;
        PointerDown = PointerDown.CloneFor(from, SceneObject);
        PointerUp = PointerUp.CloneFor(from, SceneObject);
        PointerClick = PointerClick.CloneFor(from, SceneObject);
        PointerEnter = PointerEnter.CloneFor(from, SceneObject);
        PointerExit = PointerExit.CloneFor(from, SceneObject);
        // Set last, so that a copy of this copy remaps from here.
        origin = new CloneOrigin(this);
    }
}
