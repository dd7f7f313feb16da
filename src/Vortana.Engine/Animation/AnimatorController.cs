namespace Vortana.Engine.Animation;

/// <summary>What an animator plays: its parameters with their starting values and its layers of states.
/// One controller may serve many animators; each keeps its own parameter values and current states.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> layers = new();
    private readonly List<(string name, AnimatorParameterType type, float value)> parameters = new();

    public AnimatorController(string name = "controller")
    {
        Name = name;
        layers.Add(new AnimatorLayer("Base Layer"));
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public IReadOnlyList<(string name, AnimatorParameterType type, float value)> Parameters => parameters;
    /// <summary>The first layer.</summary>
    public AnimatorLayer BaseLayer => layers[0];

    public AnimatorLayer AddLayer(string name)
    {
        var l = new AnimatorLayer(name);
        layers.Add(l);
        return l;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].name == name) throw new InvalidOperationException($"controller '{Name}' already has a parameter '{name}'");
        parameters.Add((name, type, defaultValue));
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddFloat(string name, float defaultValue = 0) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Shorthand for the base layer's <see cref="AnimatorLayer.AddState"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null) => BaseLayer.AddState(name, clip);

    /// <summary>A controller of two states, "Hidden" (the default) and "Shown", switched by the bool
    /// <paramref name="parameter"/>, blending in over <paramref name="showTime"/> and out over <paramref name="hideTime"/> seconds.</summary>
    public static AnimatorController ShowHide(string name, string parameter, AnimationClip hidden, AnimationClip shown,
        float showTime, float hideTime)
    {
        var ctl = new AnimatorController(name);
        ctl.AddBool(parameter);
        var off = ctl.AddState("Hidden", hidden);
        var on = ctl.AddState("Shown", shown);
        ctl.BaseLayer.DefaultState = off;
        off.AddTransition(on).When(parameter, AnimatorConditionMode.If).Over(showTime);
        on.AddTransition(off).When(parameter, AnimatorConditionMode.IfNot).Over(hideTime);
        return ctl;
    }
}
