using System.Numerics;

namespace Vortana.Engine.Gui;

public sealed partial class UiFocus
{
    private readonly List<SceneObject> found = new();
    private readonly List<SceneObject> candidates = new();
    private readonly List<RectF> rects = new();
    private readonly List<PlayArea> areas = new();
    // The controls in reach when the focus last moved, to tell what a page or panel brought since.
    private readonly List<SceneObject> known = new();

    /// <summary>The controls the focus can reach now, in screen order (rows from the top, left to right in a row).</summary>
    public IReadOnlyList<SceneObject> Candidates
    {
        get
        {
            Collect();
            return candidates;
        }
    }

    /// <summary>Whether the focus can rest on the control now: active, interactable, on a canvas on show, not
    /// the play area, and a tap at its centre would reach it (or it waits in a scroll view that can be reached, to be
    /// scrolled into sight).</summary>
    public bool IsFocusable(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy || !UiPointerTargets.IsClickable(o)) return false;
        if (o.GetComponent<PlayArea>() != null) return false;
        var button = o.GetComponent<Button>();
        if (button != null && !button.IsInteractable()) return false;
        var rt = o.GetComponent<RectTransform>();
        var canvas = rt?.Canvas;
        if (rt == null || canvas == null || !canvas.IsActiveAndEnabled || !canvas.IsVisible) return false;
        var r = rt.ScreenRect;
        if (r.Width < 1 || r.Height < 1) return false;
        var events = UiEventSystem.Of(engine);
        var hit = events.Raycast(rt.ScreenCenter);
        if (hit != null && UiPointerTargets.Reaches(hit.SceneObject, o)) return true;
        var view = ScrollViewAbove(o);
        if (view == null) return false;
        var viewRect = view.SceneObject.GetComponent<RectTransform>();
        if (viewRect == null) return false;
        var over = events.Raycast(viewRect.ScreenCenter);
        return over != null && UiEventSystem.Find<IScrollHandler>(over.SceneObject) == view.SceneObject;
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

    private void Collect()
    {
        found.Clear();
        candidates.Clear();
        rects.Clear();
        var cs = UiEventSystem.Of(engine).Canvases;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i].IsActiveAndEnabled && cs[i].IsVisible) UiPointerTargets.CollectClickable(cs[i].Transform, found, null);
        for (int i = 0; i < found.Count; i++)
        {
            var o = found[i];
            if (!IsFocusable(o)) continue;
            var r = o.GetComponent<RectTransform>()!.ScreenRect;
            // Insertion in screen order keeps the list sorted without a comparer object.
            int j = candidates.Count;
            candidates.Add(o);
            rects.Add(r);
            while (j > 0 && ScreenBefore(r, rects[j - 1]))
            {
                candidates[j] = candidates[j - 1];
                rects[j] = rects[j - 1];
                j--;
            }
            candidates[j] = o;
            rects[j] = r;
        }
    }

    // Two controls whose centres lie within half the smaller height of each other share a row.
    private static bool ScreenBefore(RectF a, RectF b)
    {
        float ay = a.Y + a.Height / 2, by = b.Y + b.Height / 2;
        float tolerance = MathF.Min(a.Height, b.Height) / 2;
        if (MathF.Abs(ay - by) > tolerance) return ay < by;
        return a.X + a.Width / 2 < b.X + b.Width / 2;
    }

    private SceneObject? First()
    {
        Collect();
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>The page's marked start control when it can be reached now.</summary>
    private SceneObject? DefaultControl()
    {
        Collect();
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].GetComponent<FocusDefault>() is { Enabled: true }) return candidates[i];
        return null;
    }

    /// <summary>The play area a key hold would take now: one that takes key holds and that a press on a free
    /// spot of the screen reaches (no overlay covers it).</summary>
    private PlayArea? KeyHoldArea()
    {
        var targets = engine.GetService<IPointerTargets>();
        if (targets == null || !targets.TryGetPlayAreaPoint(out var at)) return null;
        var hit = UiEventSystem.Of(engine).Raycast(at);
        return hit is PlayArea { TakesKeys: true } area ? area : null;
    }

    /// <summary>A round is on: some play area on show takes key holds, whether or not a page covers it now.</summary>
    private bool RoundOn()
    {
        var cs = UiEventSystem.Of(engine).Canvases;
        for (int i = 0; i < cs.Count; i++)
        {
            if (!cs[i].IsActiveAndEnabled) continue;
            areas.Clear();
            cs[i].SceneObject.GetComponentsInChildren(areas);
            for (int a = 0; a < areas.Count; a++)
                if (areas[a].TakesKeys && areas[a].IsActiveAndEnabled) return true;
        }
        return false;
    }

    private SceneObject? Neighbour(SceneObject from, Direction d)
    {
        Collect();
        int at = candidates.IndexOf(from);
        int n = candidates.Count;
        if (n == 0) return null;
        if (at < 0) return candidates[0];
        if (d == Direction.Next) return candidates[(at + 1) % n];
        if (d == Direction.Previous) return candidates[(at - 1 + n) % n];
        var axis = d switch
        {
            Direction.Up => new Vector2(0, -1),
            Direction.Down => new Vector2(0, 1),
            Direction.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var c = Centre(rects[at]);
        // In line: more along the direction than across it (within about 63 degrees of it).
        int cone = -1, ahead = -1, line = -1, wrap = -1;
        float coneScore = float.MaxValue, aheadScore = float.MaxValue, lineScore = float.MaxValue, wrapScore = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            if (i == at) continue;
            var v = Centre(rects[i]) - c;
            float along = Vector2.Dot(v, axis);
            float across = MathF.Abs(v.X * axis.Y - v.Y * axis.X);
            // Ahead: the nearest, counting a sideways offset double, so a row or column is kept.
            float score = along + 2f * across;
            if (along > 1f && score < aheadScore) { aheadScore = score; ahead = i; }
            if (along > 1f && 2f * along > across && score < coneScore) { coneScore = score; cone = i; }
            // Behind: the far end of the same row or column, where the focus wraps to (never sideways).
            float back = along + 3f * across;
            if (along < -1f && back < wrapScore) { wrapScore = back; wrap = i; }
            if (along < -1f && -2f * along > across && back < lineScore) { lineScore = back; line = i; }
        }
        // In line ahead, else round to the start of the row or column, else anything ahead, else anything behind.
        int pick = cone >= 0 ? cone : line >= 0 ? line : ahead >= 0 ? ahead : wrap;
        return pick >= 0 ? candidates[pick] : null;
    }

    private void Remember()
    {
        Collect();
        known.Clear();
        for (int i = 0; i < candidates.Count; i++) known.Add(candidates[i]);
    }

    /// <summary>Of the controls that came into reach since the focus last moved: the one marked as default,
    /// else the first in screen order; null when none came.</summary>
    private SceneObject? Arrived()
    {
        Collect();
        SceneObject? first = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (known.Contains(o)) continue;
            if (o.GetComponent<FocusDefault>() is { Enabled: true }) return o;
            first ??= o;
        }
        return first;
    }

    // Whether the page the control sits on (the canvas's child above it) is still on show.
    private static bool PageStays(SceneObject control)
    {
        if (control.IsDestroyed) return false;
        Transform? page = control.Transform;
        while (page.Parent != null && page.Parent.SceneObject.GetComponent<Canvas>() == null) page = page.Parent;
        if (page.Parent == null || page == control.Transform) return false;
        // A page fading out is leaving.
        return page.SceneObject.ActiveInHierarchy && CanvasGroup.AlphaAbove(page) > 0.99f;
    }

    private SceneObject? Nearest(RectF near)
    {
        Collect();
        var c = Centre(near);
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector2.DistanceSquared(Centre(rects[i]), c);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best >= 0 ? candidates[best] : null;
    }

    private static Vector2 Centre(RectF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
