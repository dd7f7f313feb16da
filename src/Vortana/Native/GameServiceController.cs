using Vortana.Records;
using Vortana.StandIns;

namespace Vortana.Native;

/// <summary>
/// Signs the player in to the game service when the game starts, unless an earlier automatic sign-in failed
/// or was refused: each answer is stored in <see cref="GameDataManager.GAMESERVICE"/>, and a false one turns
/// the automatic sign-in off for later starts.
/// </summary>
public sealed class GameServiceController : Component
{
    protected override void Awake() => SceneObject.DontDestroyOnLoad();

    protected override void Start()
    {
        if (!GameDataManager.GAMESERVICE) return;
        Services.GameService(GameEngine).SignIn(static ok => GameDataManager.GAMESERVICE = ok);
    }
}
