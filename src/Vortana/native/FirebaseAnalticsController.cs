using Vortana.Platform;

namespace Vortana.Native;

/// <summary>The scene's analytics holder. The game sends no analytics event.</summary>
public sealed class FirebaseAnalticsController : Component
{
    /// <summary>The live holder, once its scene object exists.</summary>
    public static FirebaseAnalticsController? Instance;

    protected internal override void Awake()
    {
        Instance = this;
        SceneObject.DontDestroyOnLoad();
    }

    protected internal override void Start() { }

    private void InitializeFirebase() { }
}
