namespace Vortana.Common;

/// <summary>
/// Keeps a control that stretches across its parent (anchors at both sides) within a margin of the parent's
/// width and no wider than <see cref="MaxWidth"/>, centred: on a tall page it spans the page less the
/// margins, on a wide one it grows with the window until the cap. Checked once a frame.
/// </summary>
public sealed class CappedWidth : Component
{
    /// <summary>Canvas units left free at each side.</summary>
    public float Margin = 30;
    /// <summary>The widest the control grows.</summary>
    public float MaxWidth = 2000;

    protected override void LateUpdate()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        var parent = rt?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (rt == null || parent == null) return;
        float width = Math.Min(parent.Size.X - 2 * Margin, MaxWidth);
        float delta = width - parent.Size.X;
        if (Math.Abs(rt.SizeDelta.X - delta) < 0.01f) return;
        rt.SizeDelta = new System.Numerics.Vector2(delta, rt.SizeDelta.Y);
    }
}
