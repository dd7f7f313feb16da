namespace Vortana.Platform;

/// <summary>Registered scene builders, the active scene and the scene of objects kept across loads.</summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Engine>> builders = new();
    private readonly List<SceneLoad> loads = new();

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        ActiveScene = new Scene("Empty");
        PersistentScene = new Scene("DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers how a named scene is built (its objects, values and bindings).</summary>
    public void Register(string name, Action<Engine> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Unloads the active scene (objects kept across loads stay) and builds <paramref name="name"/>.</summary>
    public void LoadScene(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"scene '{name}' is not registered");
        var old = ActiveScene;
        ActiveScene = new Scene(name);
        old.DestroyAll();
        using (engine.BeginBuild()) build(engine);
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>Starts a background load; the scene is built in the frame after activation is allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new InvalidOperationException($"scene '{name}' is not registered");
        var l = new SceneLoad(name);
        loads.Add(l);
        return l;
    }

    internal void Tick()
    {
        for (int i = loads.Count - 1; i >= 0; i--)
        {
            var l = loads[i];
            if (l.Progress < 0.9f) { l.Progress = MathF.Min(0.9f, l.Progress + 0.15f); continue; }
            if (!l.AllowSceneActivation) continue;
            loads.RemoveAt(i);
            LoadScene(l.SceneName);
            l.Progress = 1f;
            l.IsDone = true;
        }
    }

    public SceneObject? FindActive(string name) => ActiveScene.FindActive(name) ?? PersistentScene.FindActive(name);
    public SceneObject? FindAny(string name) => ActiveScene.FindAny(name) ?? PersistentScene.FindAny(name);
}
