namespace Vortana.Engine.Animation;

/// <summary>A named state of a layer: a clip that poses objects while it plays, its transitions out and the
/// behaviours told of its entry and exit.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<StateMachineBehaviour> behaviours = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    public float Length => Clip?.Length ?? 0;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }

    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        behaviours.Add(behaviour);
        return behaviour;
    }

    public override string ToString() => Name;
}
