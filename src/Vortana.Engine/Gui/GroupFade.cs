using System.Collections;

namespace Vortana.Engine.Gui;

/// <summary>
/// A group's alpha eased (in-out sine) from one value to another over a number of seconds, as a reusable
/// routine body to yield from a page's routine: it stands at the start at once, takes its first step in the
/// same frame, and ends standing exactly at the end. Restarting it begins a new fade whatever the last one
/// had got to, so one object serves every fade of its page.
/// </summary>
public sealed class GroupFade : IEnumerator
{
    private CanvasGroup? group;
    private float from, to, seconds, progress;
    private bool done = true;

    public object? Current => null;

    /// <summary>Sets up a fade of <paramref name="target"/>; yield the result.</summary>
    public GroupFade Restart(CanvasGroup target, float start, float end, float duration)
    {
        group = target;
        from = start;
        to = end;
        seconds = duration;
        progress = 0f;
        done = false;
        target.Alpha = start;
        return this;
    }

    public bool MoveNext()
    {
        if (done || group == null) return false;
        if (progress < 1f)
        {
            progress += Time.deltaTime / seconds;
            group.Alpha = from + (to - from) * Easing.Evaluate(Ease.InOutSine, progress);
            return true;
        }
        group.Alpha = to;
        done = true;
        return false;
    }

    public void Reset() => progress = 0f;
}
