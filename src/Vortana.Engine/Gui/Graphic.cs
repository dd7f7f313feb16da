using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>Something drawn in a rectangle of a canvas: an image, a raw image or a label. A graphic that is a
/// raycast target takes the pointer where it is drawn, whatever its alpha.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public RectTransform RectTransform =>
        rectTransform ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Color Color { get; set; } = Color.white;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.a;
        set => Color = Color.WithAlpha(value);
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state colour a button multiplies in (normal, highlighted, pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.white;

    /// <summary>Whether a point in the rectangle's own units takes the pointer.</summary>
    public virtual bool HitTest(Vector2 localPoint, RectF rect) => rect.Contains(localPoint.X, localPoint.Y);

    /// <summary>The alpha this graphic is drawn with: its own times every group above it.</summary>
    public float EffectiveAlpha => Color.a * StateTint.a * CanvasGroup.AlphaAbove(Transform);

    protected internal override void Awake() => _ = RectTransform;
}
