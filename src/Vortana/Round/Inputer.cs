
namespace Vortana.Round;

/// <summary>
/// The hold switch of the play area, fed by its events: the pointer's, and the keys and gamepad buttons the
/// focus system lets hold it (Space, Enter, A, the right trigger) while a round is on.
/// </summary>
public sealed class Inputer : Component
{
    /// <summary>A key that holds like a finger on the play area.</summary>
    public const string HoldKey = "Space";

    // The pointer's state over the play area, one per engine.
    private sealed class PointerState
    {
        /// <summary>The pointer is over the play area.</summary>
        public bool isEnter;
        /// <summary>The pointer is not pressed.</summary>
        public bool isUp = true;
        /// <summary>The play area that was last pressed.</summary>
        public PlayArea? area;
    }

    private static PointerState? Existing => GameEngine.Current?.Instances.Get<PointerState>();

    private PointerState State => GameEngine.Instances.GetOrAdd(static () => new PointerState());

    public static bool isHold => Existing is { isEnter: true, isUp: false };

    protected override void Update()
    {
        var area = SceneObject.GetComponent<PlayArea>();
        if (area != null) area.TakesKeys = GameController.Instance is { isUIStart: true, isGaming: true };
    }

    public void SetInputDown()
    {
        State.isUp = false;
        State.area = SceneObject.GetComponent<PlayArea>();
    }
    public void SetInputUp() => State.isUp = true;
    public void SetInputEnter() => State.isEnter = true;
    public void SetInputLeave() => State.isEnter = false;

    public static void Reset()
    {
        if (Existing is not { } s) return;
        // A hold still down (a key, a finger) outlives the round that ended under it.
        if (s.area is { IsDestroyed: false, IsHeld: true }) return;
        s.isEnter = false;
        s.isUp = true;
    }
}
