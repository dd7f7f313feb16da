namespace Vortana.Native;

/// <summary>The scene's analytics holder. The game sends no analytics event.</summary>
public sealed class FirebaseAnalticsController : Component
{
    /// <summary>The live holder, once its scene object exists.</summary>
    public static FirebaseAnalticsController? Instance
    {
        get => GameEngine.Current?.Instances.Get<FirebaseAnalticsController>();
        private set => GameEngine.Current?.Instances.Set(value);
    }

    protected override void Awake()
    {
        Instance = this;
        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy() => GameEngine.Instances.Clear(this);

    protected override void Start() { }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "The game's analytics start-up, kept under its name; no analytics is sent.")]
    private void InitializeFirebase() { }
}
