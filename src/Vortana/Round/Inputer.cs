
namespace Vortana.Round;

/// <summary>
/// The hold switch of the play area, fed by its pointer events. Holding the Space key counts as a hold too,
/// so the game plays from the keyboard.
/// </summary>
public sealed class Inputer : Component
{
    /// <summary>The key that holds like a finger on the play area.</summary>
    public const string HoldKey = "Space";

    // The pointer's state over the play area, one per engine.
    private sealed class PointerState
    {
        /// <summary>The pointer is over the play area.</summary>
        public bool isEnter;
        /// <summary>The pointer is not pressed.</summary>
        public bool isUp = true;
    }

    private static PointerState? Existing => GameEngine.Current?.Instances.Get<PointerState>();

    private PointerState State => GameEngine.Instances.GetOrAdd(static () => new PointerState());

    /// <summary>The play area or the hold key is held; while a replay plays, what the replay holds.</summary>
    public static bool isHold =>
        GameEngine.Current?.GetService<IHoldSource>() is { Active: true } replay ? replay.Held : PlayerHolds;

    /// <summary>The player's own hold, whatever a replay holds.</summary>
    public static bool PlayerHolds =>
        (Existing is { isEnter: true, isUp: false }) || (GameEngine.Current?.Input.GetKey(HoldKey) ?? false);

    public void SetInputDown() => State.isUp = false;
    public void SetInputUp() => State.isUp = true;
    public void SetInputEnter() => State.isEnter = true;
    public void SetInputLeave() => State.isEnter = false;

    public static void Reset()
    {
        if (Existing is not { } s) return;
        s.isEnter = false;
        s.isUp = true;
    }
}
