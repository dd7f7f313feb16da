using System.Numerics;

namespace Vortana.Engine.Input;

/// <summary>What the screen's controls tell a host that drives the pointer by name (scripts, tests).
/// Points are window pixels, origin top left, like <see cref="InputState.PointerPosition"/>.</summary>
public interface IPointerTargets
{
    /// <summary>The centre of the active control named <paramref name="name"/> when a click there would reach
    /// it (active, interactable, top-most at its centre); otherwise false and the reason.</summary>
    bool TryGetClickPoint(string name, out Vector2 point, out string reason);

    /// <summary>The answer of <see cref="TryGetClickPoint"/> without the reason, for a host that asks every
    /// frame: the screen's own targets make no text for it.</summary>
    bool CanClick(string name, out Vector2 point) => TryGetClickPoint(name, out point, out _);

    /// <summary>A point of the play area that no control covers, or false when there is none.</summary>
    bool TryGetPlayAreaPoint(out Vector2 point);

    /// <summary>When the control named <paramref name="name"/> sits in a scroll view that shows it only in part
    /// or not at all, and the view can still move towards it: a point over the view and the wheel steps
    /// that scroll it that way, as a player would. Otherwise false.</summary>
    bool TryGetScrollIntoView(string name, out Vector2 point, out float wheel)
    {
        point = default;
        wheel = 0;
        return false;
    }

    /// <summary>Names of the active objects that carry a control that takes taps now, in drawing order.</summary>
    void GetActiveClickableNames(List<string> into);
}
