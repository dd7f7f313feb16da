using System.Collections;

namespace Vortana.Engine.Routines;

/// <summary>
/// Runs step-wise routines. A routine runs at once to its first yield when started, then resumes once
/// per frame (after the components' per-frame work), after a timed wait, when a condition holds, when
/// another routine ends, or at the end of the frame. A timed wait of S seconds set in frame N (from its
/// update, a click, a routine, or between frames after N) resumes in the first frame whose game time (real
/// time for a real-time wait) is at least S after frame N's, so the frame it began in never counts; a wait
/// of one frame set in frame N resumes in frame N+1.
/// </summary>
public sealed class Scheduler
{
    // Tolerance for timed waits, so 60 steps of 1/60 s reach a wait of 1 s exactly.
    private const double Epsilon = 1e-5;
    // Reused timed waits by length, so a routine can wait a computed time without making one.
    private const int MaxCachedWaits = 64;
    private readonly Dictionary<float, WaitSeconds> secondsCache = new();
    private readonly List<Routine> routines = new();
    // Ended routines that nobody holds, kept to serve later fire-and-forget starts.
    private const int MostSpare = 32;
    private readonly Stack<Routine> spare = new();
    private readonly Routine vacated = new();
    private readonly GameEngine engine;
    private int stepping = -1;

    internal Scheduler(GameEngine engine) { this.engine = engine; }

    public int Count => routines.Count;

    /// <summary>True while the routines waiting for the end of the frame run: the frame is drawn and not yet shown.</summary>
    public bool AtEndOfFrame { get; private set; }

    /// <summary>Starts <paramref name="body"/>, owned by <paramref name="owner"/>. <paramref name="reuse"/>, a
    /// routine of the caller's that has ended and that nothing waits on any more, serves again instead of a
    /// new one.</summary>
    public Routine Start(IEnumerator body, SceneObject? owner, Routine? reuse = null)
    {
        if (!CanStart(owner)) return new Routine();
        var r = reuse != null && !reuse.IsRunning && !reuse.pooled && reuse.scheduler == this ? reuse : new Routine();
        Begin(r, body, owner);
        return r;
    }

    /// <summary>Starts <paramref name="body"/> like <see cref="Start"/> for a caller that keeps no hold on the
    /// routine, so its object serves a later start once it has ended.</summary>
    public void Run(IEnumerator body, SceneObject? owner)
    {
        if (!CanStart(owner)) return;
        var r = spare.Count > 0 ? spare.Pop() : new Routine { pooled = true };
        Begin(r, body, owner);
    }

    private bool CanStart(SceneObject? owner)
    {
        if (owner == null || owner.ActiveInHierarchy) return true;
        engine.Log.Warning($"routine not started: '{owner.Name}' is inactive");
        return false;
    }

    private void Begin(Routine r, IEnumerator body, SceneObject? owner)
    {
        // A routine stopped in this frame still has its place in the list: it runs again from the end, as a
        // new one would, and its old place is left to a stopped stand-in.
        if (r.listed) routines[routines.IndexOf(r)] = vacated;
        r.owner = owner;
        r.scheduler = this;
        r.wait = null;
        r.waitUntil = 0;
        r.waitingEndOfFrame = false;
        r.steppedFrame = -1;
        r.stack.Clear();
        r.stack.Push(body);
        r.IsRunning = true;
        r.listed = true;
        routines.Add(r);
        Advance(r);
    }

    /// <summary>A wait of <paramref name="seconds"/> of game time owned by this scheduler and shared by every
    /// routine that asks for the same length (a wait is read once, when yielded).</summary>
    public WaitSeconds Seconds(float seconds)
    {
        if (secondsCache.TryGetValue(seconds, out var w)) return w;
        w = new WaitSeconds(seconds);
        if (secondsCache.Count < MaxCachedWaits) secondsCache[seconds] = w;
        return w;
    }

    internal void StopAllOn(SceneObject owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner) routines[i].Stop();
    }

    /// <summary>Resumes the routines due this frame (the clock has already moved to this frame's time). End-of-frame waits are left for <see cref="EndOfFrame"/>.</summary>
    internal void Tick(float delta, float unscaledDelta)
    {
        int n = routines.Count, frame = engine.Clock.FrameCount;
        for (stepping = 0; stepping < n; stepping++)
        {
            var r = routines[stepping];
            // A routine that already ran in this frame (started from an update or a click) waits for the next.
            if (!r.IsRunning || r.waitingEndOfFrame || r.steppedFrame == frame) continue;
            if (IsReady(r)) Advance(r);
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
        {
            var r = routines[i];
            if (r.IsRunning) { routines[w++] = r; continue; }
            r.listed = false;
            r.owner = null;
            if (r.pooled && spare.Count < MostSpare) spare.Push(r);
        }
        if (w < routines.Count) routines.RemoveRange(w, routines.Count - w);
    }

    private bool IsReady(Routine r)
    {
        switch (r.wait)
        {
            case null: return true;
            case WaitSeconds: return engine.Clock.Time >= r.waitUntil - Epsilon;
            case WaitRealSeconds: return engine.Clock.UnscaledTime >= r.waitUntil - Epsilon;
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
        r.steppedFrame = engine.Clock.FrameCount;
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
            if (!moved || top.Current is EndOfRun)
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
                // The deadline counts from the time of the frame the wait is set in (the last frame, between frames).
                case WaitSeconds s:
                    r.wait = s.Seconds > 0 ? s : null;
                    r.waitUntil = engine.Clock.Time + s.Seconds;
                    return;
                case WaitRealSeconds s:
                    r.wait = s.Seconds > 0 ? s : null;
                    r.waitUntil = engine.Clock.UnscaledTime + s.Seconds;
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
