namespace Vortana.Engine.Gui;

/// <summary>
/// A control that runs its <see cref="OnClick"/> handlers on a click (down and up on it, no drag between)
/// while it is interactable: its own switch and every group above it. A button that is not interactable
/// still takes the pointer, so what lies under it gets nothing. Its graphic is tinted by state.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool pressed, hovered;
    private CloneOrigin origin;

    public Button() { origin = new CloneOrigin(this); }

    public bool Interactable { get; set; } = true;
    public UiEvent OnClick { get; private set; } = new();
    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }
    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>Whether a click now would run the handlers.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.InteractableAbove(Transform);

    public bool IsPressed => pressed;

    public void OnPointerDown(PointerEventData data) => pressed = true;
    public void OnPointerUp(PointerEventData data) => pressed = false;
    public void OnPointerEnter(PointerEventData data) => hovered = true;
    public void OnPointerExit(PointerEventData data) => hovered = false;

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    private Graphic? Target => TargetGraphic ?? SceneObject.GetComponent<Graphic>();

    private Color StateColor()
    {
        var c = Colors;
        if (!IsInteractable()) return c.Disabled;
        if (pressed) return c.Pressed;
        return hovered ? c.Highlighted : c.Normal;
    }

    protected internal override void OnEnable()
    {
        var g = Target;
        if (g != null) g.StateTint = StateColor();
    }

    protected internal override void Update()
    {
        var g = Target;
        if (g == null) return;
        var want = StateColor();
        var now = g.StateTint;
        if (now == want) return;
        float d = Colors.FadeDuration;
        float k = d <= 0 ? 1 : Math.Min(1, GameEngine.Clock.UnscaledDeltaTime / d);
        var next = Color.LerpUnclamped(now, want, k);
        if (k >= 1 || Math.Abs(next.r - want.r) + Math.Abs(next.g - want.g) + Math.Abs(next.b - want.b) + Math.Abs(next.a - want.a) < 0.004f) next = want;
        g.StateTint = next;
    }

    protected internal override void OnDisable()
    {
        pressed = hovered = false;
        var g = Target;
        if (g != null) g.StateTint = Colors.Normal;
    }

    protected internal override void OnCloned()
    {
        OnClick = OnClick.CloneFor(origin.Owner.SceneObject, SceneObject);
        origin = new CloneOrigin(this);
        pressed = hovered = false;
    }
}
