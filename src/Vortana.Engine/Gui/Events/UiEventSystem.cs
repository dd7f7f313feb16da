using System.Numerics;

namespace Vortana.Engine.Gui.Events;

/// <summary>
/// Keeps the engine's canvases in drawing order and turns the host's pointer into pointer events at the start
/// of every frame: enter and exit as the top-most raycast target under the pointer changes, down to the
/// first object from that target upwards with a down (or click) handler, up to that same object, a click
/// when the release is over the object that took the press and no drag began, and drag and wheel events.
/// Installed, with the <see cref="IPointerTargets"/> service, when the first canvas is enabled.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    private readonly GameEngine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private readonly PointerEventData data = new();
    private readonly List<SceneObject> hovered = new();
    private readonly List<SceneObject> chain = new();
    private SceneObject? pressObject, dragObject;
    private bool pointerDown, hasLast;
    private Vector2 lastPosition;
    private int nextIndex;

    private UiEventSystem(GameEngine engine) { this.engine = engine; }

    /// <summary>The system of <paramref name="engine"/>, installed on first use.</summary>
    public static UiEventSystem Of(GameEngine engine)
    {
        var s = engine.GetSystem<UiEventSystem>();
        if (s != null) return s;
        s = new UiEventSystem(engine);
        engine.AddSystem(s);
        engine.SetService<IPointerTargets>(new UiPointerTargets(s));
        // Keys and the gamepad reach the controls through the focus, right after the pointer.
        UiFocus.Of(engine);
        return s;
    }

    public int Order => -100;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold => 10f * Math.Max(1f, engine.Input.Dpi / 160f);

    /// <summary>The last pointer data, for inspection.</summary>
    public PointerEventData Pointer => data;

    /// <summary>The enabled root canvases in drawing order: world-space first, then by sort order, then by
    /// the order they were enabled in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            Sort();
            return ordered;
        }
    }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationIndex = nextIndex++;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c)
    {
        canvases.Remove(c);
    }

    private void Sort()
    {
        ordered.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = ordered.Count;
            ordered.Add(c);
            while (j > 0 && Before(c, ordered[j - 1])) { ordered[j] = ordered[j - 1]; j--; }
            ordered[j] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        bool wa = a.RenderMode == CanvasRenderMode.WorldSpace, wb = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (wa != wb) return wa;
        if (a.SortOrder != b.SortOrder) return a.SortOrder < b.SortOrder;
        return a.RegistrationIndex < b.RegistrationIndex;
    }

    /// <summary>The top-most raycast target at a window pixel (origin top left), or null.</summary>
    public Graphic? Raycast(Vector2 pixel)
    {
        Sort();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var c = ordered[i];
            if (!c.IsActiveAndEnabled || !c.IsVisible) continue;
            if (!Matrix3x2.Invert(c.CanvasToScreen, out var inv)) continue;
            var p = Vector2.Transform(pixel, inv);
            var hit = RaycastNode(c.Transform, c.RootRect, Matrix3x2.Identity, p, true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(Transform t, RectF parentRect, Matrix3x2 parentToCanvas, Vector2 p, bool root)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return null;
        RectF rect;
        Matrix3x2 toCanvas;
        var rt = root ? null : o.GetComponent<RectTransform>();
        if (root) { rect = parentRect; toCanvas = parentToCanvas; }
        else if (rt != null) { rt.Layout(parentRect, out rect, out var local); toCanvas = local * parentToCanvas; }
        else { rect = parentRect; toCanvas = parentToCanvas; }
        var group = o.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled && !group.BlocksRaycasts) return null;
        var mask = o.GetComponent<RectMask>();
        bool clipped = false;
        if (mask != null && mask.Enabled)
        {
            if (!Matrix3x2.Invert(toCanvas, out var mi)) return null;
            var lp = Vector2.Transform(p, mi);
            clipped = !rect.Contains(lp.X, lp.Y);
        }
        for (int i = t.ChildCount - 1; i >= 0 && !clipped; i--)
        {
            var h = RaycastNode(t.GetChild(i), rect, toCanvas, p, false);
            if (h != null) return h;
        }
        var cs = o.Components;
        for (int i = cs.Count - 1; i >= 0; i--)
        {
            if (cs[i] is not Graphic g || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (!Matrix3x2.Invert(toCanvas, out var inv)) return null;
            if (g.HitTest(Vector2.Transform(p, inv), rect)) return g;
        }
        return null;
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var input = engine.Input;
        var pos = input.PointerPosition;
        data.ScreenHeight = Math.Max(1, input.ScreenHeight);
        data.Delta = hasLast ? pos - lastPosition : Vector2.Zero;
        lastPosition = pos;
        hasLast = true;
        data.Position = pos;
        var hit = input.PointerInside ? Raycast(pos) : null;
        data.Hit = hit;
        UpdateHover(hit?.SceneObject);

        bool pressed = input.PointerPressedThisFrame, released = input.PointerReleasedThisFrame;
        if (pressed && released && input.PointerHeld)
        {
            Release(hit);
            Press(hit, pos);
        }
        else
        {
            if (pressed) Press(hit, pos);
            if (pointerDown && !released) Drag(pos);
            if (released || (pointerDown && !input.PointerHeld)) Release(hit);
        }

        if (input.Wheel != 0 && hit != null)
        {
            data.ScrollDelta = input.Wheel;
            Send<IScrollHandler>(Find<IScrollHandler>(hit.SceneObject), static (h, d) => h.OnScroll(d));
            data.ScrollDelta = 0;
        }
    }

    private void UpdateHover(SceneObject? target)
    {
        chain.Clear();
        for (var t = target?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        for (int i = 0; i < hovered.Count; i++)
            if (!chain.Contains(hovered[i])) Send<IPointerExitHandler>(hovered[i], static (h, d) => h.OnPointerExit(d));
        for (int i = 0; i < chain.Count; i++)
            if (!hovered.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], static (h, d) => h.OnPointerEnter(d));
        hovered.Clear();
        for (int i = 0; i < chain.Count; i++) hovered.Add(chain[i]);
    }

    private void Press(Graphic? hit, Vector2 pos)
    {
        // A release the host never reported: end the old press before the new one.
        if (pointerDown) Release(hit);
        pointerDown = true;
        data.PressPosition = pos;
        data.EligibleForClick = true;
        data.Dragging = false;
        var go = hit?.SceneObject;
        pressObject = Find<IPointerDownHandler>(go);
        if (pressObject != null) Send<IPointerDownHandler>(pressObject, static (h, d) => h.OnPointerDown(d));
        else pressObject = Find<IPointerClickHandler>(go);
        data.PointerPress = pressObject;
        dragObject = Find<IDragHandler>(go);
        data.PointerDrag = dragObject;
        if (dragObject != null)
            Send<IInitializePotentialDragHandler>(dragObject, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(Vector2 pos)
    {
        if (dragObject == null) return;
        if (!data.Dragging && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send<IBeginDragHandler>(dragObject, static (h, d) => h.OnBeginDrag(d));
            if (pressObject != null && pressObject != dragObject)
            {
                // The drag takes the press over: the control under it is released without a click.
                Send<IPointerUpHandler>(pressObject, static (h, d) => h.OnPointerUp(d));
                pressObject = null;
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            Send<IDragHandler>(dragObject, static (h, d) => h.OnDrag(d));
    }

    private void Release(Graphic? hit)
    {
        if (!pointerDown) return;
        pointerDown = false;
        var press = pressObject;
        if (press != null) Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        var clickHere = Find<IPointerClickHandler>(hit?.SceneObject);
        if (press != null && press == clickHere && data.EligibleForClick)
            Send<IPointerClickHandler>(clickHere, static (h, d) => h.OnPointerClick(d));
        if (dragObject != null && data.Dragging) Send<IEndDragHandler>(dragObject, static (h, d) => h.OnEndDrag(d));
        data.Dragging = false;
        data.EligibleForClick = false;
        pressObject = dragObject = null;
        data.PointerPress = data.PointerDrag = null;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled component of type T.</summary>
    public static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].IsActiveAndEnabled) return t.SceneObject;
        }
        return null;
    }

    private void Send<T>(SceneObject? o, Action<T, PointerEventData> call) where T : class
    {
        if (o == null || o.IsDestroyed) return;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not T h || !cs[i].IsActiveAndEnabled) continue;
            try { call(h, data); }
            catch (Exception e) { engine.Log.Error($"{cs[i].GetType().Name} on '{o.Name}' failed handling the pointer: {e}"); }
        }
    }
}
