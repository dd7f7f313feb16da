using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>Placement shorthands for user-interface components (they act on the object's screen rectangle).</summary>
public static class UiPlacement
{
    private static RectTransform Rt(Component c) =>
        c as RectTransform ?? c.SceneObject.GetComponent<RectTransform>() ?? c.SceneObject.AddComponent<RectTransform>();

    /// <summary>Anchors and pivot at <paramref name="anchor"/> of the parent (0..1 each way), offset by
    /// <paramref name="position"/> canvas units, of <paramref name="size"/>.</summary>
    public static T Place<T>(this T c, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var rt = Rt(c);
        rt.Anchor(anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return c;
    }

    /// <summary>Fills the parent less <paramref name="inset"/> on every side.</summary>
    public static T Fill<T>(this T c, float inset = 0) where T : Component
    {
        Rt(c).Stretch(inset);
        return c;
    }

    public static RectTransform Rect(this Component c) => Rt(c);
}
