using Vortana.Platform;

namespace Vortana.Native;

/// <summary>
/// Signs the player in to the game service when the game starts, unless an earlier automatic sign-in failed
/// or was refused: each answer is stored in the "gameservice" record, and a false one turns the automatic
/// sign-in off for later starts.
/// </summary>
public sealed class GameServiceController : Component
{
    private const string PP_GAMESERVICE = "gameservice";

    protected internal override void Awake() => SceneObject.DontDestroyOnLoad();

    protected internal override void Start()
    {
        if (!GAMESERVICE) return;
        Services.GameService(Engine).SignIn(static ok => GAMESERVICE = ok);
    }

    /// <summary>The "gameservice" record: "True" or "False", letter case and blanks around it ignored;
    /// anything else reads as true.</summary>
    internal static bool GAMESERVICE
    {
        get
        {
            var text = Prefs.GetString(PP_GAMESERVICE, "True").Trim();
            return !text.Equals("False", StringComparison.OrdinalIgnoreCase);
        }
        set => Prefs.SetString(PP_GAMESERVICE, value ? "True" : "False");
    }
}
