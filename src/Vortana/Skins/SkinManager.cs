using Vortana.Records;

namespace Vortana.Skins;

/// <summary>Applies skins to the scene (the main camera's background and the gradient ambient light) and
/// records the choice. At start it puts on the last owned skin.</summary>
public sealed class SkinManager : Component
{
    /// <summary>Name of the scene's main camera object.</summary>
    public const string MainCameraName = "mainCam";

    // What the running engine's scene shows: the camera the colours go to and the skin applied last.
    private sealed class SkinState
    {
        public Camera? cam;
        public int? appliedID;
    }

    private static SkinState? State => GameEngine.Current?.Instances.GetOrAdd(static () => new SkinState());

    /// <summary>The id of the skin whose colours the scene shows, or null while none was applied.</summary>
    public static int? AppliedSkinID => State?.appliedID;

    /// <summary>The scene's main camera, looked up on first use and again when the one held is gone.</summary>
    public static Camera? mainCam
    {
        get
        {
            var engine = GameEngine.Current;
            var r = State;
            if (engine == null || r == null) return null;
            if (r.cam == null || r.cam.IsDestroyed)
                r.cam = engine.Scenes.FindAny(MainCameraName)?.GetComponent<Camera>();
            return r.cam;
        }
    }

    /// <summary>The catalogue skin recorded as the last one applied.</summary>
    public static Skin? CurrentSkin => SkinLibrary.GetSkinByID(GameDataManager.GetLastSkinID());

    protected override void Start()
    {
        if (SkinLibrary.TryInstance() == null) return;
        Init();
    }

    /// <summary>Puts on the last owned skin that was applied.</summary>
    public void Init() => SetSkin(GameDataManager.GetLastAvailableSkinID());

    /// <summary>Chooses a skin: records it as the last one, and as the last owned one when the player owns it
    /// (or it is -1, the random choice); applies its colours unless it is -1. An id that is in no catalogue
    /// entry is logged and changes nothing.</summary>
    public static void SetSkin(int id)
    {
        Skin? skin = null;
        if (id != -1)
        {
            skin = SkinLibrary.GetSkinByID(id);
            if (skin == null)
            {
                Log.Warning("SetSkin: no skin has the id " + id);
                return;
            }
        }
        GameDataManager.SetLastSkinID(id);
        if (id == -1 || GameDataManager.GetSkinAvailable(id)) GameDataManager.SetLastAvailableSkinID(id);
        if (skin != null) ApplySkin(skin);
    }

    /// <summary>The skin's colours on the scene: camera background, then the ambient equator, ground and sky.</summary>
    public static void ApplySkin(Skin skin)
    {
        var cam = mainCam;
        if (cam != null) cam.BackgroundColor = skin.camBGColor;
        RenderSettings.ambientEquatorColor = skin.equatorColor;
        RenderSettings.ambientGroundColor = skin.groundColor;
        RenderSettings.ambientSkyColor = skin.skyColor;
        var state = State;
        if (state != null) state.appliedID = skin.uniqueID;
    }
}
