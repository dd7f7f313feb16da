using System.Numerics;

namespace Vortana.Menu;

/// <summary>
/// On a page wider than it is tall, moves two groups of controls out of the middle, where the tower stands:
/// the left group's anchors go to <see cref="LeftAnchorX"/> of the width, the right group's to
/// <see cref="RightAnchorX"/>; on a portrait page they stay where they were built. Checked once a frame,
/// changed only when the page's shape crosses over.
/// </summary>
public sealed class WideLayout : Component
{
    /// <summary>A page this much wider than tall counts as wide.</summary>
    public const float WideAspect = 1.15f;
    public float LeftAnchorX = 0.26f;
    public float RightAnchorX = 0.74f;

    private readonly List<(RectTransform rect, float x, bool left)> items = new();
    private int applied = -1;

    /// <summary>Adds a control that moves left (or right) on a wide page; its anchors' x as built is its place
    /// on a tall page.</summary>
    public void Add(RectTransform rect, bool left) => items.Add((rect, rect.AnchorMin.X, left));

    /// <summary>True while the page is laid out wide.</summary>
    public bool IsWide => applied == 1;

    protected override void LateUpdate()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var size = rt.Size;
        int wide = size.Y > 0 && size.X / size.Y >= WideAspect ? 1 : 0;
        if (wide == applied) return;
        applied = wide;
        for (int i = 0; i < items.Count; i++)
        {
            var (rect, x, left) = items[i];
            float ax = wide == 1 ? (left ? LeftAnchorX : RightAnchorX) : x;
            rect.AnchorMin = new Vector2(ax, rect.AnchorMin.Y);
            rect.AnchorMax = new Vector2(ax, rect.AnchorMax.Y);
        }
    }
}
