using System.Collections;

namespace Vortana.Engine.Routines;

/// <summary>
/// A routine body made once and started again for each run, so a routine run often allocates nothing. The
/// body loops: it calls <see cref="Begin"/> at the top of each run and ends each run with
/// <c>yield return body.End();</c> (an <see cref="EndOfRun"/>). A run cut short (its routine stopped, its
/// object switched off) leaves the body mid-way, so the next run gets a fresh one.
/// </summary>
public sealed class RoutineBody
{
    private readonly Func<RoutineBody, IEnumerator> make;
    private IEnumerator? body;
    private bool inRun;

    public RoutineBody(Func<RoutineBody, IEnumerator> make) { this.make = make; }

    /// <summary>The body to start or yield for the next run.</summary>
    public IEnumerator Next()
    {
        if (body == null || inRun) body = make(this);
        return body;
    }

    /// <summary>Marks the top of a run.</summary>
    public void Begin() => inRun = true;

    /// <summary>Ends the run: yield what it returns.</summary>
    public EndOfRun End()
    {
        inRun = false;
        return EndOfRun.Instance;
    }
}
