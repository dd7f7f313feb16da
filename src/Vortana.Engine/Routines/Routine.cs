using System.Collections;

namespace Vortana.Engine.Routines;

/// <summary>A running step-wise routine. Yield it from another routine to wait until it ends.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal SceneObject? owner;
    internal Scheduler? scheduler;
    internal object? wait;
    // Clock time (game or real, by the wait) at which a timed wait is over.
    internal double waitUntil;
    internal bool waitingEndOfFrame;
    // The frame count when the routine last ran; it runs at most once in a frame's pass.
    internal int steppedFrame = -1;
    // In the scheduler's list (until the pass after it ended); started by Run, so nobody else holds it.
    internal bool listed, pooled;

    /// <summary>True until the routine has run to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; }
    public bool IsDone => !IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        wait = null;
    }
}
