/*
 * Finds window pixels at which a click, a play area press or a wheel step would really arrive, for
 * a host that knows controls by name. Candidates are gathered from the visible canvases in drawing
 * order, then checked with the raycast and upward handler search that UiEventSystem uses for the
 * real pointer, so covered controls are refused. Nothing is pressed or scrolled here: the methods
 * only return points, names and wheel steps.
 */
using System.Numerics;

namespace Vortana.Engine.Gui.Events;

/// <summary>Answers a host that drives the pointer by name (scripts, tests) from the canvases' controls.</summary>
internal sealed class UiPointerTargets : IPointerTargets
{
    private readonly UiEventSystem system;
    /// <summary>
    /// Refilled by each Collect and reused between queries, so its content holds only until the
    /// next one.
    /// </summary>
    private readonly List<SceneObject> found = new();
    private readonly List<PlayArea> areas = new();

    public UiPointerTargets(UiEventSystem system) { this.system = system; }

    /// <summary>Takes clicks: a button, a list of pointer events, the play area, any click or down handler.</summary>
    internal static bool IsClickable(SceneObject o)
    {
        // Interactability is not tested here; the queries that use Collect check it on the button
        // afterwards.
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if ((cs[i] is IPointerClickHandler || cs[i] is IPointerDownHandler) && cs[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Adds an object before its children and siblings in index order, so later entries are drawn
    /// over earlier ones. An inactive object hides its whole subtree, and a null name matches every
    /// object.
    /// </summary>
    internal static void CollectClickable(Transform t, List<SceneObject> into, string? name)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return;
        if ((name == null || o.Name == name) && IsClickable(o)) into.Add(o);
        for (int i = 0; i < t.ChildCount; i++) CollectClickable(t.GetChild(i), into, name);
    }

    private void Collect(string? name)
    {
        found.Clear();
        // This is the system's own list, which Raycast clears and refills, so the walk over it
        // must end before any raycast.
        var cs = system.Canvases;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i].IsActiveAndEnabled && cs[i].IsVisible) CollectClickable(cs[i].Transform, found, name);
    }

    public bool TryGetClickPoint(string name, out Vector2 point, out string reason)
    {
        bool ok = Find(name, out point, explain: true, out var why);
        reason = why ?? "";
        return ok;
    }

    public bool CanClick(string name, out Vector2 point) => Find(name, out point, explain: false, out _);

    // Reasons are made only when asked for, so a host that asks every frame allocates nothing.
    private bool Find(string name, out Vector2 point, bool explain, out string? reason)
    {
        // Walks the candidates from the top-most down and returns the first whose centre passes
        // the raycast. With ??= the reason kept is that of the top-most refused copy, and a later
        // success clears it.
        point = default;
        reason = null;
        Collect(name);
        if (found.Count == 0)
        {
            if (explain) reason = $"no active control named '{name}'";
            return false;
        }
        // The top-most copy of the name wins, as a finger would find it.
        for (int i = found.Count - 1; i >= 0; i--)
        {
            var o = found[i];
            var button = o.GetComponent<Button>();
            if (button != null && !button.IsInteractable())
            {
                if (explain) reason ??= $"'{name}' is not interactable";
                continue;
            }
            var rt = o.GetComponent<RectTransform>();
            if (rt == null)
            {
                if (explain) reason ??= $"'{name}' has no screen rectangle";
                continue;
            }
            // Only the centre is tried, so a control covered there is refused even if its edges
            // are free.
            var c = rt.ScreenCenter;
            var hit = system.Raycast(c);
            if (hit != null && Reaches(hit.SceneObject, o))
            {
                point = c;
                reason = null;
                return true;
            }
            if (explain)
                reason ??= hit == null
                    ? $"nothing under the centre of '{name}' takes the pointer"
                    : $"'{name}' is covered by '{hit.SceneObject.Name}' at ({c.X:0}, {c.Y:0})";
        }
        if (explain) reason ??= $"'{name}' cannot be clicked";
        return false;
    }

    /// <summary>A press at the hit goes to the control and, when the control takes clicks, so does the
    /// release: nothing between the hit and the control takes them first.</summary>
    internal static bool Reaches(SceneObject hit, SceneObject control)
    {
        // Follows UiEventSystem.Press: the nearest down handler takes the press, and a click
        // handler does so only if there is none. For a label inside a button both searches end at
        // the button, but a child with its own down handler would take the press.
        var click = UiEventSystem.Find<IPointerClickHandler>(hit);
        var press = UiEventSystem.Find<IPointerDownHandler>(hit) ?? click;
        if (press != control) return false;
        // A control without a click handler needs only the press. One that has it must also be the
        // nearest click handler, or the release would click something else.
        return UiEventSystem.Find<IPointerClickHandler>(control) != control || click == control;
    }

    public bool TryGetPlayAreaPoint(out Vector2 point)
    {
        point = default;
        areas.Clear();
        var cs = system.Canvases;
        // Backwards, so areas on the top-most canvas are tried first.
        for (int i = cs.Count - 1; i >= 0; i--)
            if (cs[i].IsActiveAndEnabled && cs[i].IsVisible) cs[i].SceneObject.GetComponentsInChildren(areas);
        for (int a = 0; a < areas.Count; a++)
        {
            var area = areas[a];
            if (!area.IsActiveAndEnabled) continue;
            var r = area.RectTransform.ScreenRect;
            // The centre first, then a grid over the area, so the answer is the same run after run.
            if (TryAt(area, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), out point)) return true;
            const int cols = 9, rows = 15;
            for (int y = 0; y < rows; y++)
                for (int x = 0; x < cols; x++)
                {
                    // Cell centres, which keep off the edges: with r.X = 0 and a width of 900, x =
                    // 0 gives 50 and x = 8 gives 850.
                    var p = new Vector2(r.X + (x + 0.5f) * r.Width / cols, r.Y + (y + 0.5f) * r.Height / rows);
                    if (TryAt(area, p, out point)) return true;
                }
        }
        return false;
    }

    private bool TryAt(PlayArea area, Vector2 p, out Vector2 point)
    {
        point = p;
        var hit = system.Raycast(p);
        // The area itself must be the top-most hit; a graphic over it, even its own child, rules
        // the point out.
        return hit == area;
    }

    public void GetActiveClickableNames(List<string> into)
    {
        Collect(null);
        for (int i = 0; i < found.Count; i++)
        {
            // A button that ignores taps now is no control to tap.
            var button = found[i].GetComponent<Button>();
            if (button != null && !button.IsInteractable()) continue;
            into.Add(found[i].Name);
        }
    }

    public bool TryGetScrollIntoView(string name, out Vector2 point, out float wheel)
    {
        point = default;
        wheel = 0;
        Collect(name);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            var o = found[i];
            var button = o.GetComponent<Button>();
            if (button != null && !button.IsInteractable()) continue;
            var rt = o.GetComponent<RectTransform>();
            var view = ScrollViewAbove(o);
            // Ends the search instead of trying a lower copy: the top-most interactable one
            // decides.
            if (rt == null || view == null || view.Content == null) return false;
            var viewRect = (view.Viewport ?? view.SceneObject.GetComponent<RectTransform>())?.ScreenRect;
            if (viewRect is not { } v) return false;
            var r = rt.ScreenRect;
            const float slack = 0.5f;
            // One wheel step towards the control, not the distance. A view from y 100 to 500 and a
            // control ending at 520 give -1. The slack ignores rounding, and the position limits
            // stop steps at an end of the content.
            float steps = 0;
            if (view.Horizontal && !view.Vertical)
            {
                float pos = view.HorizontalNormalizedPosition;
                if (r.X + r.Width > v.X + v.Width + slack && pos < 0.999f) steps = -1;
                else if (r.X < v.X - slack && pos > 0.001f) steps = 1;
            }
            else if (view.Vertical)
            {
                float pos = view.VerticalNormalizedPosition;
                // Window y runs down; the wheel away from the player moves the content down.
                if (r.Y + r.Height > v.Y + v.Height + slack && pos > 0.001f) steps = -1;
                else if (r.Y < v.Y - slack && pos < 0.999f) steps = 1;
            }
            // Zero means the control is already within the view along the tested axis, or the
            // content can go no further.
            if (steps == 0) return false;
            if (!TryPointOver(view, v, out point)) return false;
            wheel = steps;
            return true;
        }
        return false;
    }

    private static ScrollView? ScrollViewAbove(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            var s = t.SceneObject.GetComponent<ScrollView>();
            if (s != null && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    // A point of the view where the wheel reaches the scroll view itself.
    private bool TryPointOver(ScrollView view, RectF v, out Vector2 point)
    {
        const int cols = 7, rows = 5;
        // The centre is tried first, then a grid, since an inner control with its own scroll
        // handler may take the wheel at some points.
        point = new Vector2(v.X + v.Width / 2, v.Y + v.Height / 2);
        if (WheelReaches(point, view)) return true;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                point = new Vector2(v.X + (x + 0.5f) * v.Width / cols, v.Y + (y + 0.5f) * v.Height / rows);
                if (WheelReaches(point, view)) return true;
            }
        return false;
    }

    private bool WheelReaches(Vector2 p, ScrollView view)
    {
        var hit = system.Raycast(p);
        // The same search Tick uses to deliver the wheel, so a nested scroll view nearer to the
        // hit makes this false.
        return hit != null && UiEventSystem.Find<IScrollHandler>(hit.SceneObject) == view.SceneObject;
    }
}
