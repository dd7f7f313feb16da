using System.Numerics;

namespace Vortana.Menu;

/// <summary>
/// A page's second arrangement for a window wider than tall (see <see cref="WideLayout.WideAspect"/>): each
/// control added here takes its wide place and size there and its built ones back on a tall page. Checked
/// once a frame, changed only when the page's shape crosses over.
/// </summary>
public sealed class WideArrangement : Component
{
    private readonly List<(RectTransform rect, Vector2 tallAt, Vector2 tallSize, Vector2 wideAt, Vector2 wideSize)> items = new();
    private int applied = -1;

    /// <summary>Adds a control, its place and size as built being its tall ones.</summary>
    public void Add(RectTransform rect, Vector2 wideAt, Vector2 wideSize) =>
        items.Add((rect, rect.AnchoredPosition, rect.SizeDelta, wideAt, wideSize));

    /// <summary>True while the page is laid out wide.</summary>
    public bool IsWide => applied == 1;

    protected override void LateUpdate()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var size = rt.Size;
        int wide = size.Y > 0 && size.X / size.Y >= WideLayout.WideAspect ? 1 : 0;
        if (wide == applied) return;
        applied = wide;
        for (int i = 0; i < items.Count; i++)
        {
            var (rect, tallAt, tallSize, wideAt, wideSize) = items[i];
            rect.AnchoredPosition = wide == 1 ? wideAt : tallAt;
            rect.SizeDelta = wide == 1 ? wideSize : tallSize;
        }
    }
}
