using System.Collections;

namespace Vortana.Engine.Tweening;

/// <summary>
/// A value that moves over time: after <see cref="Delay"/> it starts (its start action runs, then its
/// start value is read), moves for <see cref="Duration"/> seconds along <see cref="Ease"/> and
/// completes in the frame that reaches its end. Made by <see cref="Tweens"/> and the tween extensions; configured with the fluent
/// setters of <see cref="TweenSettings"/>. A tween on a destroyed object ends silently.
/// A tween made in frame N (in its update, a click, a routine, or between frames after N) first moves in
/// frame N+1, so one of D seconds completes in the first frame whose time is at least D after frame N's.
/// Tweens are pooled by their engine: once a tween has ended the object serves a later one, so keep a
/// <see cref="Handle"/> rather than the tween to act on it later.
/// </summary>
public abstract class Tween
{
    // So that 60 steps of 1/60 s reach a tween of 1 s in the 60th frame.
    internal const double Epsilon = 1e-5;

    internal readonly TweenManager? manager;
    internal Sequence? parent;
    internal double sequenceAt;
    internal double elapsed;
    internal bool started, finished, killed, paused;
    private bool completing;
    internal TweenCallback onStart, onUpdate, onComplete;
    // Which use of this pooled object is the current one; handles of earlier uses no longer act.
    internal int version;
    // The frame count when the tween was made; it does not move in that frame.
    internal int bornFrame;

    private protected Tween(TweenManager? manager) { this.manager = manager; }

    /// <summary>Clears what a previous use left and, unless a sequence will own it, hands the tween to its manager.</summary>
    internal void Open(bool register)
    {
        parent = null;
        sequenceAt = 0;
        elapsed = 0;
        started = finished = killed = paused = completing = false;
        onStart = onUpdate = onComplete = default;
        Target = null;
        Duration = 0f;
        Delay = 0f;
        Ease = DefaultEase;
        IsRelative = false;
        IsUnscaled = false;
        bornFrame = manager?.GameEngine.Clock.FrameCount ?? 0;
        if (register) manager?.Add(this);
    }

    /// <summary>Ends this use of the object: handles made so far stop acting, references are let go.</summary>
    internal virtual void Release()
    {
        version++;
        killed = true;
        onStart = onUpdate = onComplete = default;
        Target = null;
    }

    private protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>A handle on this use of the tween, safe to keep after the tween has ended.</summary>
    public TweenHandle Handle => new(this, version);

    /// <summary>What by-target operations (<see cref="Tweens.Kill"/>, <see cref="Tweens.Complete"/>) match.</summary>
    public object? Target { get; internal set; }
    /// <summary>Seconds of movement after the delay.</summary>
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }
    /// <summary>Runs on real (unscaled) time rather than game time.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !killed && !finished;
    /// <summary>Active and not paused (true during the delay too).</summary>
    public bool IsPlaying => IsActive && !paused;
    public bool IsComplete => finished;
    /// <summary>The delay is over and the start value has been taken.</summary>
    public bool IsStarted => started;
    /// <summary>Seconds since the tween began counting, the delay included.</summary>
    public float Elapsed => (float)elapsed;
    /// <summary>Owned by a sequence, which drives it.</summary>
    public bool IsInSequence => parent != null;

    /// <summary>Stops the tween where it stands; no completion action runs. With <paramref name="complete"/>
    /// it first jumps to its end and runs its completion action.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete(true);
        MarkKilled();
    }

    /// <summary>Jumps to the end value. With <paramref name="withCallbacks"/> the start (if not yet run),
    /// update and completion actions run; without, none does.</summary>
    public void Complete(bool withCallbacks = false)
    {
        // A completion asked for by the tween's own actions while it completes is the same one.
        if (!IsActive || completing) return;
        completing = true;
        try { JumpToEnd(withCallbacks); }
        finally { completing = false; }
    }

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>For a routine: yield this to wait until the tween is completed or killed.</summary>
    public IEnumerator WaitForCompletion() => Handle.WaitForCompletion();

    internal virtual void MarkKilled() => killed = true;

    internal virtual bool IsSubjectGone() => Target switch
    {
        Transform t => t.SceneObject.IsDestroyed,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    /// <summary>Moves the tween to <paramref name="time"/> seconds since it began counting (never backwards).</summary>
    internal virtual void GoTo(double time)
    {
        if (!IsActive) return;
        if (IsSubjectGone()) { MarkKilled(); return; }
        elapsed = time;
        if (!started)
        {
            if (time < Delay - Epsilon) return;
            started = true;
            // The start action runs first, so it can prepare the value the tween starts from.
            Invoke(onStart);
            if (!IsActive) return;
            Begin();
        }
        double local = time - Delay;
        bool end = local >= Duration - Epsilon;
        if (end) ApplyEnd();
        else Apply(Easing.Evaluate(Ease, (float)(local / Duration)));
        Invoke(onUpdate);
        if (!IsActive || !end) return;
        finished = true;
        Invoke(onComplete);
    }

    internal virtual void JumpToEnd(bool withCallbacks)
    {
        if (IsSubjectGone()) { MarkKilled(); return; }
        if (!started)
        {
            started = true;
            if (withCallbacks) { Invoke(onStart); if (!IsActive) return; }
            Begin();
        }
        elapsed = Delay + Duration;
        ApplyEnd();
        if (withCallbacks) { Invoke(onUpdate); if (!IsActive) return; }
        finished = true;
        if (withCallbacks) Invoke(onComplete);
    }

    /// <summary>Reads the start value (and, when relative, works out the end).</summary>
    internal virtual void Begin() { }
    /// <summary>Sets the value at eased progress <paramref name="eased"/>.</summary>
    internal virtual void Apply(float eased) { }
    /// <summary>Sets the exact end value.</summary>
    internal virtual void ApplyEnd() { }

    internal void Invoke(in TweenCallback action)
    {
        if (action.IsEmpty) return;
        try { action.Invoke(); }
        catch (Exception e)
        {
            var log = manager?.GameEngine.Log ?? GameEngine.Current?.Log;
            log?.Error($"tween callback failed: {e}");
        }
    }
}
