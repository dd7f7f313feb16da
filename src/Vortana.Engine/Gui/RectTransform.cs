using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// The screen rectangle of a user-interface object, placed in its parent's rectangle by anchors (fractions of
/// the parent's size), a pivot (fraction of its own size), the pivot's offset from the anchors and the size
/// beyond the anchors' span. Canvas units have their origin at the canvas's lower left, y up. The object's
/// Transform adds its local scale and its rotation about the screen axis around the pivot; its local position
/// is not used. Sibling order is the Transform's child order: later siblings draw on top.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the point the anchors give it, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size beyond the span of the anchors (the plain size when both anchors are one point).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Both anchors at one point of the parent (0..1 each way), the pivot there too.</summary>
    public RectTransform Anchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
        return this;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> canvas units on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public RectF Rect
    {
        get { Compute(out var r, out _); return r; }
    }

    public Vector2 Size
    {
        get { var r = Rect; return new Vector2(r.Width, r.Height); }
    }

    /// <summary>Sets the size along the anchors' span (keeps the anchors).</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect();
        Vector2 span = Vector2.Zero;
        if (parent != null)
        {
            var pr = parent.Rect;
            span = new Vector2((AnchorMax.X - AnchorMin.X) * pr.Width, (AnchorMax.Y - AnchorMin.Y) * pr.Height);
        }
        SizeDelta = size - span;
    }

    /// <summary>Own units to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get { Compute(out _, out var m); return m; }
    }

    /// <summary>The canvas this rectangle is drawn on (the nearest root canvas above or on it).</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null && c.IsRoot) return c;
            }
            return null;
        }
    }

    /// <summary>The bounding box of the rectangle in canvas units (origin lower left).</summary>
    public RectF CanvasRect
    {
        get
        {
            Compute(out var r, out var m);
            return Bounds(r, m);
        }
    }

    /// <summary>The bounding box in window pixels; here X, Y is the top-left corner (origin top left, y down).</summary>
    public RectF ScreenRect
    {
        get
        {
            Compute(out var r, out var m);
            var c = Canvas;
            if (c != null) m *= c.CanvasToScreen;
            return Bounds(r, m);
        }
    }

    /// <summary>The centre of the rectangle in window pixels (origin top left).</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            Compute(out var r, out var m);
            var c = Canvas;
            if (c != null) m *= c.CanvasToScreen;
            return Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), m);
        }
    }

    /// <summary>The pivot's place in canvas units; setting it moves the anchored position.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, LocalToCanvas);
        set
        {
            var parent = ParentRect();
            if (parent == null) { AnchoredPosition = value; return; }
            parent.Compute(out var pr, out var pm);
            if (!Matrix3x2.Invert(pm, out var inv)) return;
            var inParent = Vector2.Transform(value, inv);
            AnchoredPosition += inParent - PivotInParent(pr);
        }
    }

    /// <summary>Whether a window pixel (origin top left) lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 pixel)
    {
        Compute(out var r, out var m);
        var c = Canvas;
        if (c != null) m *= c.CanvasToScreen;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var p = Vector2.Transform(pixel, inv);
        return r.Contains(p.X, p.Y);
    }

    /// <summary>Places this rectangle in <paramref name="parentRect"/> (the parent's own units): its own
    /// rectangle and the matrix from its units to the parent's.</summary>
    public void Layout(RectF parentRect, out RectF rect, out Matrix3x2 localToParent)
    {
        var size = SizeIn(parentRect);
        var pivot = Pivot;
        rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        localToParent = PlacementMatrix(PivotInParent(parentRect));
    }

    private Vector2 SizeIn(RectF pr) =>
        new Vector2((AnchorMax.X - AnchorMin.X) * pr.Width, (AnchorMax.Y - AnchorMin.Y) * pr.Height) + SizeDelta;

    private Vector2 PivotInParent(RectF pr)
    {
        var amin = new Vector2(pr.X + AnchorMin.X * pr.Width, pr.Y + AnchorMin.Y * pr.Height);
        var amax = new Vector2(pr.X + AnchorMax.X * pr.Width, pr.Y + AnchorMax.Y * pr.Height);
        return amin + (amax - amin) * Pivot + AnchoredPosition;
    }

    private Matrix3x2 PlacementMatrix(Vector2 position)
    {
        var s = Transform.LocalScale;
        float angle = ScreenAngle(Transform.LocalRotation);
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (angle != 0) m *= Matrix3x2.CreateRotation(angle);
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    /// <summary>The rotation about the screen axis (radians, counter-clockwise) of a rotation.</summary>
    internal static float ScreenAngle(Quaternion q)
    {
        if (q.X == 0 && q.Y == 0 && q.Z == 0) return 0;
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X);
    }

    internal RectTransform? ParentRect()
    {
        if (IsRootOfCanvas()) return null;
        for (var p = Transform.Parent; p != null; p = p.Parent)
        {
            var r = p.SceneObject.GetComponent<RectTransform>();
            if (r != null) return r;
        }
        return null;
    }

    private bool IsRootOfCanvas()
    {
        var c = SceneObject.GetComponent<Canvas>();
        return c != null && c.IsRoot;
    }

    /// <summary>Own rectangle and the matrix to canvas units, through the parents.</summary>
    internal void Compute(out RectF rect, out Matrix3x2 toCanvas)
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot)
        {
            rect = canvas.RootRect;
            toCanvas = Matrix3x2.Identity;
            return;
        }
        var parent = ParentRect();
        if (parent == null)
        {
            Layout(new RectF(0, 0, 0, 0), out rect, out toCanvas);
            return;
        }
        parent.Compute(out var pr, out var pm);
        Layout(pr, out rect, out var local);
        toCanvas = local * pm;
    }

    internal static RectF Bounds(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
