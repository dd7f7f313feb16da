using System.Collections;

namespace Vortana.Platform;

/// <summary>
/// Runs step-wise routines. A routine runs at once to its first yield when started, then resumes once
/// per frame (after the components' per-frame work), after a timed wait, when a condition holds, when
/// another routine ends, or at the end of the frame.
/// </summary>
public sealed class Scheduler
{
    // Tolerance for timed waits, so 60 steps of 1/60 s reach a wait of 1 s exactly.
    private const double Epsilon = 1e-5;
    private readonly List<Routine> routines = new();
    private readonly Engine engine;
    private int stepping = -1;

    internal Scheduler(Engine engine) { this.engine = engine; }

    public int Count => routines.Count;

    /// <summary>True while the routines waiting for the end of the frame run: the frame is drawn and not yet shown.</summary>
    public bool AtEndOfFrame { get; private set; }

    public Routine Start(IEnumerator body, SceneObject? owner)
    {
        if (owner != null && !owner.ActiveInHierarchy)
        {
            engine.Log.Warning($"routine not started: '{owner.Name}' is inactive");
            return new Routine();
        }
        var r = new Routine { owner = owner, scheduler = this, IsRunning = true };
        r.stack.Push(body);
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAllOn(SceneObject owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner) routines[i].Stop();
    }

    /// <summary>Resumes the routines due this frame. End-of-frame waits are left for <see cref="EndOfFrame"/>.</summary>
    internal void Tick(float delta, float unscaledDelta)
    {
        int n = routines.Count;
        for (stepping = 0; stepping < n; stepping++)
        {
            var r = routines[stepping];
            if (!r.IsRunning || r.waitingEndOfFrame) continue;
            if (IsReady(r, delta, unscaledDelta)) Advance(r);
        }
        stepping = -1;
        Compact();
    }

    internal void EndOfFrame()
    {
        int n = routines.Count;
        AtEndOfFrame = true;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var r = routines[i];
                if (!r.IsRunning || !r.waitingEndOfFrame) continue;
                r.waitingEndOfFrame = false;
                r.wait = null;
                Advance(r);
            }
        }
        finally { AtEndOfFrame = false; }
        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].IsRunning) routines[w++] = routines[i];
        if (w < routines.Count) routines.RemoveRange(w, routines.Count - w);
    }

    private static bool IsReady(Routine r, float delta, float unscaledDelta)
    {
        switch (r.wait)
        {
            case null: return true;
            case WaitSeconds:
                r.waitLeft -= delta;
                return r.waitLeft <= Epsilon;
            case WaitRealSeconds:
                r.waitLeft -= unscaledDelta;
                return r.waitLeft <= Epsilon;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case Routine other: return !other.IsRunning;
            default: return true;
        }
    }

    /// <summary>Runs the routine until it yields something that is not yet satisfied, or ends.</summary>
    private void Advance(Routine r)
    {
        r.wait = null;
        while (r.IsRunning)
        {
            if (r.owner != null && (r.owner.IsDestroyed || !r.owner.ActiveInHierarchy)) { r.Stop(); return; }
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                engine.Log.Error($"routine failed: {e}");
                r.Stop();
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.IsRunning = false; return; }
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case null:
                    r.wait = null;
                    return;
                case WaitSeconds s:
                    r.wait = s; r.waitLeft = s.Seconds;
                    if (s.Seconds <= 0) { r.wait = null; }
                    return;
                case WaitRealSeconds s:
                    r.wait = s; r.waitLeft = s.Seconds;
                    if (s.Seconds <= 0) { r.wait = null; }
                    return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    r.wait = u; return;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    r.wait = w; return;
                case Routine other:
                    if (!other.IsRunning) continue;
                    r.wait = other; return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case WaitEndOfFrame:
                    r.wait = y; r.waitingEndOfFrame = true;
                    return;
                default:
                    r.wait = null;
                    return;
            }
        }
    }
}
