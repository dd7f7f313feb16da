using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// Places the active children in a grid of equal cells from the top-left corner, filling each column of
/// <see cref="Rows"/> cells before the next one (the skin shop's two-row strip that scrolls sideways), and
/// sizes its own width to the columns when <see cref="FitWidth"/> is set. Re-applied every frame.
/// </summary>
public sealed class GridLayout : Component
{
    private readonly List<RectTransform> items = new();

    public Vector2 CellSize { get; set; } = new(200, 200);
    public Vector2 Spacing { get; set; } = new(20, 20);
    /// <summary>Cells per column.</summary>
    public int Rows { get; set; } = 2;
    public float PaddingLeft { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingRight { get; set; }
    public bool FitWidth { get; set; } = true;

    public void Apply()
    {
        items.Clear();
        var ch = Transform.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var o = ch[i].SceneObject;
            if (!o.ActiveSelf) continue;
            var rt = o.GetComponent<RectTransform>();
            if (rt != null) items.Add(rt);
        }
        int rows = Math.Max(1, Rows);
        for (int i = 0; i < items.Count; i++)
        {
            int col = i / rows, row = i % rows;
            var rt = items[i];
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.SizeDelta = CellSize;
            rt.AnchoredPosition = new Vector2(
                PaddingLeft + col * (CellSize.X + Spacing.X) + CellSize.X * rt.Pivot.X,
                -(PaddingTop + row * (CellSize.Y + Spacing.Y) + CellSize.Y * (1 - rt.Pivot.Y)));
        }
        if (!FitWidth) return;
        int cols = (items.Count + rows - 1) / rows;
        float width = PaddingLeft + PaddingRight + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        var self = SceneObject.GetComponent<RectTransform>();
        if (self != null) self.SetSize(new Vector2(width, self.Size.Y));
    }

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();
    protected internal override void OnCloned() { }
}
