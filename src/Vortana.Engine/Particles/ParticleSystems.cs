namespace Vortana.Engine.Particles;

/// <summary>Advances every enabled particle effect once per frame, after the tweens. Added to the engine
/// when the first effect is enabled; the renderer can walk <see cref="Count"/> and the indexer.</summary>
internal sealed class ParticleSystems : IFrameSystem
{
    private readonly List<ParticleEffect> effects = new();

    private ParticleSystems() { }

    public int Order => 200;
    /// <summary>Effects enabled on active objects.</summary>
    public int Count => effects.Count;
    public ParticleEffect this[int index] => effects[index];

    public static ParticleSystems Of(GameEngine engine)
    {
        var s = engine.GetSystem<ParticleSystems>();
        if (s != null) return s;
        s = new ParticleSystems();
        engine.AddSystem(s);
        return s;
    }

    internal void Register(ParticleEffect e)
    {
        if (e.systemIndex >= 0 && e.systemIndex < effects.Count && effects[e.systemIndex] == e) return;
        e.systemIndex = effects.Count;
        effects.Add(e);
    }

    internal void Unregister(ParticleEffect e)
    {
        int i = e.systemIndex;
        if (i < 0 || i >= effects.Count || effects[i] != e) return;
        int last = effects.Count - 1;
        if (i != last)
        {
            effects[i] = effects[last];
            effects[i].systemIndex = i;
        }
        effects.RemoveAt(last);
        e.systemIndex = -1;
    }

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        for (int i = 0; i < effects.Count; i++)
        {
            var e = effects[i];
            if (!e.IsPlaying) continue;
            e.Simulate(e.Main.UseUnscaledTime ? unscaledDeltaTime : deltaTime);
        }
    }
}
