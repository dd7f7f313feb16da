using Vortana.Platform;

namespace Vortana.Native;

/// <summary>The scene's analytics holder. The game sends no analytics event.</summary>
public sealed class FirebaseAnalticsController : Component
{
    /// <summary>The live holder, once its scene object exists.</summary>
    public static FirebaseAnalticsController? Instance
    {
        get => Engine.Current?.Instances.Get<FirebaseAnalticsController>();
        private set => Engine.Current?.Instances.Set(value);
    }

    protected internal override void Awake()
    {
        Instance = this;
        SceneObject.DontDestroyOnLoad();
    }

    protected internal override void OnDestroy() => Engine.Instances.Clear(this);

    protected internal override void Start() { }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "The game's analytics start-up, kept under its name; no analytics is sent.")]
    private void InitializeFirebase() { }
}
