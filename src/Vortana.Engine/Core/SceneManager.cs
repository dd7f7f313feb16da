namespace Vortana.Engine.Core;

/// <summary>Registered scene builders, the active scene and the scene of objects kept across loads.</summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, Action<GameEngine>> builders = new();
    private readonly List<SceneLoad> loads = new();
    private readonly List<Action<string, List<LoadStep>>> preloaders = new();

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        ActiveScene = new Scene("Empty");
        PersistentScene = new Scene("DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }

    /// <summary>When set, every scene build ends with a full, compacting collection that hands the freed memory back
    /// to the system: a build leaves much garbage and holes behind, and its frame is a pause anyway, so play
    /// starts with a small, dense heap and no collection to come for a long while.</summary>
    public bool CompactAfterLoad { get; set; }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers how a named scene is built (its objects, values and bindings).</summary>
    public void Register(string name, Action<GameEngine> build) => builders[name] = build;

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
        if (CompactAfterLoad) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Adds what a background load of a scene does before the scene is built: called with the
    /// scene's name, it appends that scene's load steps. The game and the host each add theirs.</summary>
    public void AddPreloader(Action<string, List<LoadStep>> preloader) => preloaders.Add(preloader);

    /// <summary>Starts a background load: its steps run one per frame from the next frame on, and the scene is
    /// built in the frame after they are done and activation is allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new InvalidOperationException($"scene '{name}' is not registered");
        var steps = new List<LoadStep>();
        for (int i = 0; i < preloaders.Count; i++) preloaders[i](name, steps);
        var l = new SceneLoad(name, steps);
        loads.Add(l);
        return l;
    }

    internal void Tick()
    {
        for (int i = loads.Count - 1; i >= 0; i--)
        {
            var l = loads[i];
            // One step a frame, so a slow machine loads (and shows it) slowly, and a run stays repeatable.
            if (l.RunStep(engine.Log)) continue;
            l.Progress = 0.9f;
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
