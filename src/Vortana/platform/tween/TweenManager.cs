namespace Vortana.Platform;

/// <summary>
/// Advances the engine's tweens once per frame, after the routines and late updates. Added to the engine
/// on first use. Tweens made during a frame's tick wait for the next frame; tweens killed or
/// completed meanwhile (from callbacks too) are dropped after the pass.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<Tween> tweens = new();

    private TweenManager(Engine engine) { Engine = engine; }

    public Engine Engine { get; }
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
    public static TweenManager Of(Engine engine)
    {
        var m = engine.GetSystem<TweenManager>();
        if (m != null) return m;
        m = new TweenManager(engine);
        engine.AddSystem(m);
        return m;
    }

    internal void Add(Tween t) => tweens.Add(t);

    private static bool IsRoot(Tween t) => t.IsActive && t.parent == null;

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!IsRoot(t) || t.paused) continue;
            t.GoTo(t.elapsed + (t.IsUnscaled ? unscaledDeltaTime : deltaTime));
        }
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
            if (IsRoot(tweens[i])) tweens[w++] = tweens[i];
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
