namespace Vortana.Engine.Animation;

/// <summary>A way from a state (or from any state) to <see cref="Destination"/>: taken when every condition
/// holds and, with an exit time, once the state has played that fraction of its clip. The poses blend
/// over <see cref="Duration"/> seconds.</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState destination) { Destination = destination; }

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    /// <summary>Fraction of the clip (1 = its end) after which the transition may be taken; null for none.</summary>
    public float? ExitTime { get; set; }
    public float Duration { get; set; } = 0.25f;
    /// <summary>For transitions from any state: may also restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Shorthand: an integer parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);

    public AnimatorTransition AtExitTime(float fraction = 1f)
    {
        ExitTime = fraction;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }
}
