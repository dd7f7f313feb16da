using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// A viewport that shows part of a larger content rectangle (a child of the viewport) and moves it by drag,
/// with inertia after release, and by the mouse wheel. The normalized position is 0 with the content's
/// start at the viewport's start and 1 with its end at the viewport's end.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool dragging;
    private Vector2 pointerStart, contentStart, prevPosition, velocity;
    private bool hasPrev;

    public RectTransform? Content { get; set; }
    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the spring takes to bring pulled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();
    public Vector2 Velocity => velocity;
    public bool IsDragging => dragging;

    private RectTransform View => Viewport ?? SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Content and viewport bounds in the viewport's own units.</summary>
    private bool Bounds(out RectF content, out RectF view)
    {
        content = view = default;
        var c = Content;
        if (c == null) return false;
        var v = View;
        v.Compute(out view, out var vm);
        c.Compute(out var cr, out var cm);
        if (!Matrix3x2.Invert(vm, out var inv)) return false;
        content = RectTransform.Bounds(cr, cm * inv);
        return true;
    }

    public float HorizontalNormalizedPosition
    {
        get => Bounds(out var c, out var v) ? Normalized(c.X, c.Width, v.X, v.Width) : 0;
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Bounds(out var c, out var v) ? Normalized(c.Y, c.Height, v.Y, v.Height) : 0;
        set => SetNormalized(1, value);
    }

    private static float Normalized(float cMin, float cSize, float vMin, float vSize)
    {
        float range = cSize - vSize;
        if (range <= 0.001f) return vMin > cMin ? 1 : 0;
        return (vMin - cMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var c, out var v) || Content == null) return;
        float cMin = axis == 0 ? c.X : c.Y, cSize = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.X : v.Y, vSize = axis == 0 ? v.Width : v.Height;
        float wantMin = vMin - value * (cSize - vSize);
        float delta = wantMin - cMin;
        if (MathF.Abs(delta) < 1e-4f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) { p.X += delta; velocity.X = 0; } else { p.Y += delta; velocity.Y = 0; }
        Content.AnchoredPosition = p;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Moves the content at once so that <paramref name="item"/>, a rectangle inside it, lies wholly in
    /// sight (as far as the content reaches) along the directions the view scrolls.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        var c = Content;
        if (c == null || !Bounds(out var content, out var view)) return;
        View.Compute(out _, out var vm);
        item.Compute(out var ir, out var im);
        if (!Matrix3x2.Invert(vm, out var inv)) return;
        var r = RectTransform.Bounds(ir, im * inv);
        var p = c.AnchoredPosition;
        float dx = 0, dy = 0;
        if (Horizontal) dx = IntoView(r.X, r.Width, view.X, view.Width, content.X, content.Width);
        if (Vertical) dy = IntoView(r.Y, r.Height, view.Y, view.Height, content.Y, content.Height);
        if (dx == 0 && dy == 0) return;
        velocity = Vector2.Zero;
        c.AnchoredPosition = new Vector2(p.X + dx, p.Y + dy);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    // How far the content moves so the item's span is inside the view's, never past the content's ends.
    private static float IntoView(float iMin, float iSize, float vMin, float vSize, float cMin, float cSize)
    {
        float d = 0;
        if (iMin + iSize > vMin + vSize) d = vMin + vSize - (iMin + iSize);
        if (iMin + d < vMin) d = vMin - iMin;
        if (cSize > vSize)
        {
            // The content's left end stays at or left of the view's, its right end at or right of the view's.
            float lo = vMin + vSize - (cMin + cSize), hi = vMin - cMin;
            d = Math.Clamp(d, lo, hi);
        }
        else d = 0;
        return d;
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public void StopMovement() => velocity = Vector2.Zero;

    private Vector2 PointerInView(PointerEventData d) => InView(d.Position);

    private Vector2 InView(Vector2 pixel)
    {
        var v = View;
        var canvas = v.Canvas;
        if (canvas == null) return pixel;
        var m = v.LocalToCanvas * canvas.CanvasToScreen;
        return Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(pixel, inv) : Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData data) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null) return;
        dragging = true;
        // From where the finger went down, so the content stays under it past the drag threshold.
        pointerStart = InView(data.PressPosition);
        contentStart = Content.AnchoredPosition;
        velocity = Vector2.Zero;
        hasPrev = false;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || Content == null) return;
        var pos = contentStart + Mask(PointerInView(data) - pointerStart);
        var before = Content.AnchoredPosition;
        var off = Offset(pos - before);
        pos += off;
        if (Movement == ScrollMovement.Elastic && off != Vector2.Zero && Bounds(out _, out var v))
        {
            if (off.X != 0) pos.X -= Rubber(off.X, v.Width);
            if (off.Y != 0) pos.Y -= Rubber(off.Y, v.Height);
        }
        if (pos == before) return;
        Content.AnchoredPosition = pos;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content == null) return;
        float step = data.ScrollDelta * ScrollSensitivity;
        var p = Content.AnchoredPosition;
        if (Horizontal && !Vertical) p.X += step;
        else if (Vertical) p.Y -= step;
        Content.AnchoredPosition = p;
        Content.AnchoredPosition += Offset(Vector2.Zero);
        velocity = Vector2.Zero;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    /// <summary>How much of a pull past the end shows: less and less the further it goes.</summary>
    private static float Rubber(float over, float viewSize) =>
        (1 - 1 / (MathF.Abs(over) * 0.55f / Math.Max(1, viewSize) + 1)) * Math.Max(1, viewSize) * MathF.Sign(over);

    /// <summary>How far the content must move (in viewport units) to be inside the allowed range, after
    /// moving it by <paramref name="delta"/>.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (!Bounds(out var c, out var v)) return Vector2.Zero;
        var off = Vector2.Zero;
        if (Horizontal) off.X = AxisOffset(c.X + delta.X, c.Width, v.X, v.Width);
        if (Vertical) off.Y = AxisOffset(c.Y + delta.Y, c.Height, v.Y, v.Height);
        return off;
    }

    private static float AxisOffset(float cMin, float cSize, float vMin, float vSize)
    {
        if (cSize <= vSize) return vMin - cMin; // short content sits at the start
        float cMax = cMin + cSize, vMax = vMin + vSize;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0;
    }

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content == null) return;
        float dt = GameEngine.Clock.UnscaledDeltaTime;
        if (dt <= 0) return;
        var before = content.AnchoredPosition;
        if (dragging)
        {
            if (hasPrev && Inertia)
            {
                var v = (before - prevPosition) / dt;
                velocity = Vector2.Lerp(velocity, v, Math.Min(1, dt * 10));
            }
            prevPosition = before;
            hasPrev = true;
            return;
        }
        var off = Offset(Vector2.Zero);
        var pos = before;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? off.X : off.Y;
            float p = axis == 0 ? pos.X : pos.Y;
            float vel = axis == 0 ? velocity.X : velocity.Y;
            if (Movement == ScrollMovement.Elastic && o != 0)
            {
                p = SmoothDamp(p, p + o, ref vel, Elasticity, dt);
                if (MathF.Abs(vel) < 1) vel = 0;
            }
            else if (Inertia)
            {
                vel *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(vel) < 1) vel = 0;
                p += vel * dt;
            }
            else vel = 0;
            if (axis == 0) { pos.X = p; velocity.X = vel; } else { pos.Y = p; velocity.Y = vel; }
        }
        if (Movement == ScrollMovement.Clamped)
        {
            content.AnchoredPosition = pos;
            var o2 = Offset(Vector2.Zero);
            if (o2.X != 0) velocity.X = 0;
            if (o2.Y != 0) velocity.Y = 0;
            pos += o2;
        }
        if (pos != before)
        {
            content.AnchoredPosition = pos;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if ((target - current > 0) == (output > target)) { output = target; speed = 0; }
        return output;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void OnCloned()
    {
        OnValueChanged = new UiEvent<Vector2>();
        dragging = false;
        velocity = Vector2.Zero;
    }
}
