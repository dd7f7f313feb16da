namespace Vortana.Engine.Tweening;

/// <summary>
/// Advances the engine's tweens once per frame, after the routines and late updates. Added to the engine
/// on first use. A tween made in a frame first moves in the next one; tweens killed or completed
/// meanwhile (from callbacks too) are dropped after the pass and their objects kept for later tweens of
/// the same kind, so making a tween allocates nothing once the pool is warm.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    // Room for the busiest moments (a burst of a hundred coins flies on five tweens each) made up front, so
    // the lists do not grow in play the first time such a moment meets another.
    private const int Room = 1024, PoolRoom = 256;
    private readonly List<Tween> tweens = new(Room);
    private readonly Dictionary<Type, Stack<Tween>> pools = new();

    private TweenManager(GameEngine engine)
    {
        GameEngine = engine;
        foreach (var kind in Kinds) pools[kind] = new Stack<Tween>(PoolRoom);
    }

    // Every kind of tween, so no pool is made in play the first time a kind comes back.
    private static readonly Type[] Kinds =
    {
        typeof(FloatTween), typeof(Vector2Tween), typeof(Vector3Tween), typeof(ColorTween),
        typeof(TransformTween), typeof(PunchTween), typeof(CallbackTween), typeof(Sequence),
    };

    public GameEngine GameEngine { get; }
    public int Order => 100;

    /// <summary>Tweens running on their own (not inside a sequence), paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (IsRoot(tweens[i])) n++;
            return n;
        }
    }

    /// <summary>The engine's tween manager, added on first use.</summary>
    public static TweenManager Of(GameEngine engine)
    {
        var m = engine.GetSystem<TweenManager>();
        if (m != null) return m;
        m = new TweenManager(engine);
        engine.AddSystem(m);
        return m;
    }

    internal void Add(Tween t) => tweens.Add(t);

    /// <summary>Objects kept for reuse, of every kind.</summary>
    public int PooledCount
    {
        get
        {
            int n = 0;
            foreach (var p in pools.Values) n += p.Count;
            return n;
        }
    }

    /// <summary>A kept object of kind <typeparamref name="T"/>, or null when none is left.</summary>
    internal T? Rent<T>() where T : Tween =>
        pools.TryGetValue(typeof(T), out var p) && p.Count > 0 ? (T)p.Pop() : null;

    /// <summary>Ends the object's use and keeps it (a sequence gives back what it held too).</summary>
    internal void Recycle(Tween t)
    {
        t.Release();
        if (!pools.TryGetValue(t.GetType(), out var p)) pools[t.GetType()] = p = new Stack<Tween>(PoolRoom);
        p.Push(t);
    }

    private static bool IsRoot(Tween t) => t.IsActive && t.parent == null;

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        int n = tweens.Count, frame = GameEngine.Clock.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            // The frame a tween is made in is where it counts from, not a frame of its movement.
            if (!IsRoot(t) || t.paused || t.bornFrame == frame) continue;
            t.GoTo(t.elapsed + (t.IsUnscaled ? unscaledDeltaTime : deltaTime));
        }
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (IsRoot(t)) tweens[w++] = t;
            else if (t.parent == null) Recycle(t);
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }

    /// <summary>Completes the running tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target, bool withCallbacks)
    {
        int count = 0, n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!IsRoot(t) || !ReferenceEquals(t.Target, target)) continue;
            t.Complete(withCallbacks);
            count++;
        }
        return count;
    }

    /// <summary>Kills the running tweens whose target is <paramref name="target"/> (completing them first
    /// when <paramref name="complete"/>); returns how many.</summary>
    public int Kill(object target, bool complete)
    {
        int count = 0, n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!IsRoot(t) || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            count++;
        }
        return count;
    }

    /// <summary>Whether a tween with this target is running.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (IsRoot(tweens[i]) && ReferenceEquals(tweens[i].Target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween (scene teardown, tests).</summary>
    public void KillAll()
    {
        for (int i = 0; i < tweens.Count; i++) if (tweens[i].IsActive) tweens[i].MarkKilled();
    }
}
