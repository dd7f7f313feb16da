using System.Numerics;
using Vortana.Menu;

namespace Vortana.History;

/// <summary>
/// Lays a history page out for the window's shape: on a page wider than tall its card takes a wide form (its
/// parts at their wide places), and in either form the card is scaled up as far as the page allows, so its
/// texts stay as large as they can. Checked once a frame, changed only when the page's size changes.
/// </summary>
public sealed class PageLayout : Component
{
    public RectTransform? card;
    public Vector2 tallSize;
    public Vector2 wideSize;
    /// <summary>The most a card is scaled up.</summary>
    public float maxScale = 1.6f;
    private readonly List<(RectTransform rect, Vector2 tall, Vector2 wide)> parts = new();
    private Vector2 laidFor;

    /// <summary>A part of the card: where it was built is its tall place, <paramref name="wide"/> its wide one.</summary>
    public void Add(RectTransform rect, Vector2 wide) => parts.Add((rect, rect.AnchoredPosition, wide));

    /// <summary>The card is in its wide form.</summary>
    public bool IsWide { get; private set; }

    protected override void LateUpdate()
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt == null || card == null) return;
        var size = rt.Size;
        if (size == laidFor || size.X <= 0 || size.Y <= 0) return;
        laidFor = size;
        IsWide = wideSize != Vector2.Zero && size.X / size.Y >= WideLayout.WideAspect;
        for (int i = 0; i < parts.Count; i++) parts[i].rect.AnchoredPosition = IsWide ? parts[i].wide : parts[i].tall;
        var cardSize = IsWide ? wideSize : tallSize;
        card.SizeDelta = cardSize;
        float s = MathF.Min(maxScale, MathF.Min(size.Y * 0.94f / cardSize.Y, size.X * 0.96f / cardSize.X));
        card.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
