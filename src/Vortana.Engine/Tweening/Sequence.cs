namespace Vortana.Engine.Tweening;

/// <summary>
/// A timeline of tweens and actions. <see cref="Append"/> places a tween at the current end,
/// <see cref="Join"/> runs it together with the item added last, <see cref="Insert"/> at a chosen time.
/// The sequence owns what it holds and drives it; it cannot be changed once it has started. Set a
/// tween's own delay and duration before adding it (its place is worked out when it is added).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> items = new();
    private double lastStart;

    internal Sequence(TweenManager? manager) : base(manager) { }

    internal static Sequence Make(TweenManager m)
    {
        var s = m.Rent<Sequence>() ?? new Sequence(m);
        s.Open(true);
        s.lastStart = 0;
        return s;
    }

    private protected override Ease DefaultEase => Ease.Linear;

    internal override void Release()
    {
        base.Release();
        // What the sequence held ends with it.
        for (int i = 0; i < items.Count; i++)
        {
            if (manager != null) manager.Recycle(items[i]);
            else items[i].Release();
        }
        items.Clear();
    }

    /// <summary>Tweens and actions held, in time order.</summary>
    public int ItemCount => items.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        double at = Duration;
        Place(tween, at);
        lastStart = at;
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> to run together with the item added last.</summary>
    public Sequence Join(Tween tween)
    {
        Place(tween, lastStart);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Place(tween, MathF.Max(0f, at));
        lastStart = MathF.Max(0f, at);
        return this;
    }

    /// <summary>A pause at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>An action at the end of the timeline.</summary>
    public Sequence AppendCallback(Action action)
    {
        double at = Duration;
        Place(MakeCallback(action), at);
        lastStart = at;
        return this;
    }

    /// <summary>An action at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float at, Action action)
    {
        Place(MakeCallback(action), MathF.Max(0f, at));
        return this;
    }

    private Tween MakeCallback(Action action)
    {
        if (manager != null) return CallbackTween.Make(manager, action, 0f, false);
        var t = new CallbackTween(null);
        t.Open(false);
        t.onComplete = new TweenCallback(action);
        return t;
    }

    private void CheckOpen()
    {
        if (started || !IsActive) throw new InvalidOperationException("a sequence cannot change once it has started or ended");
    }

    private void Place(Tween tween, double at)
    {
        CheckOpen();
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this) throw new InvalidOperationException("a sequence cannot hold itself");
        if (tween.parent != null) throw new InvalidOperationException("the tween is already in a sequence");
        if (tween.started || !tween.IsActive) throw new InvalidOperationException("only a tween that has not started can join a sequence");
        tween.parent = this;
        tween.sequenceAt = at;
        // Stable order by start time, so items that begin together run in the order they were added.
        int i = items.Count;
        while (i > 0 && items[i - 1].sequenceAt > at) i--;
        items.Insert(i, tween);
        float end = (float)(at + tween.Delay + tween.Duration);
        if (end > Duration) Duration = end;
    }

    internal override void MarkKilled()
    {
        killed = true;
        for (int i = 0; i < items.Count; i++) if (items[i].IsActive) items[i].MarkKilled();
    }

    internal override void GoTo(double time)
    {
        if (!IsActive) return;
        elapsed = time;
        if (!started)
        {
            if (time < Delay - Epsilon) return;
            started = true;
            Invoke(onStart);
            if (!IsActive) return;
        }
        double local = time - Delay;
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i];
            if (local < t.sequenceAt - Epsilon) break;
            if (!t.IsActive) continue;
            t.GoTo(local - t.sequenceAt);
            if (!IsActive) return;
        }
        Invoke(onUpdate);
        if (!IsActive || local < Duration - Epsilon) return;
        finished = true;
        Invoke(onComplete);
    }

    internal override void JumpToEnd(bool withCallbacks)
    {
        if (!started)
        {
            started = true;
            if (withCallbacks) { Invoke(onStart); if (!IsActive) return; }
        }
        for (int i = 0; i < items.Count; i++)
        {
            if (!items[i].IsActive) continue;
            items[i].JumpToEnd(withCallbacks);
            if (!IsActive) return;
        }
        elapsed = Delay + Duration;
        if (withCallbacks) { Invoke(onUpdate); if (!IsActive) return; }
        finished = true;
        if (withCallbacks) Invoke(onComplete);
    }
}
