
using Vortana.Settings;
namespace Vortana.Round;

/// <summary>
/// The hold switch of the play area, fed by its pointer events. Holding the Space key counts as a hold too,
/// so the game plays from the keyboard. With the tap-to-place assist a tap (or a Space press) starts the
/// hold and the next one ends it. While the game is paused the hold keeps the value it had.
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
        /// <summary>Tap to place: a tap started a hold that the next tap ends.</summary>
        public bool tapHeld;
        /// <summary>The game is paused: <see cref="frozenHold"/> stands for the hold.</summary>
        public bool frozen;
        public bool frozenHold;
    }

    private static PointerState? Existing => GameEngine.Current?.Instances.Get<PointerState>();

    private PointerState State => GameEngine.Instances.GetOrAdd(static () => new PointerState());

    private static bool TapMode => GameSettings.Current?.TapToPlace ?? false;

    /// <summary>The play area or the hold key is held; while a replay plays, what the replay holds.</summary>
    public static bool isHold =>
        GameEngine.Current?.GetService<IHoldSource>() is { Active: true } replay ? replay.Held : PlayerHolds;

    /// <summary>The player's own hold, whatever a replay holds.</summary>
    public static bool PlayerHolds
    {
        get
        {
            var s = Existing;
            if (s is { frozen: true }) return s.frozenHold;
            if (TapMode) return s is { tapHeld: true };
            return (s is { isEnter: true, isUp: false }) || (GameEngine.Current?.Input.GetKey(HoldKey) ?? false);
        }
    }

    public void SetInputDown()
    {
        var s = State;
        s.isUp = false;
        if (TapMode && !s.frozen) s.tapHeld = !s.tapHeld;
    }

    public void SetInputUp() => State.isUp = true;
    public void SetInputEnter() => State.isEnter = true;
    public void SetInputLeave() => State.isEnter = false;

    protected override void Update()
    {
        var s = State;
        if (TapMode && !s.frozen && GameEngine.Input.GetKeyDown(HoldKey)) s.tapHeld = !s.tapHeld;
    }

    /// <summary>A turn's piece was placed or let go: a tap-started hold is over.</summary>
    public static void EndTapHold()
    {
        if (Existing is { } s) s.tapHeld = false;
    }

    /// <summary>The game pauses: the hold keeps its value, whatever the devices do, until <see cref="Thaw"/>.</summary>
    public static void Freeze()
    {
        var e = GameEngine.Current;
        if (e == null) return;
        bool hold = isHold;
        var s = e.Instances.GetOrAdd(static () => new PointerState());
        s.frozenHold = hold;
        s.frozen = true;
    }

    /// <summary>The game goes on: a hold that was down at the pause goes on only if its button still is.</summary>
    public static void Thaw()
    {
        var e = GameEngine.Current;
        if (e == null || e.Instances.Get<PointerState>() is not { frozen: true } s) return;
        s.frozen = false;
        // The pause page covered the play area, so a release over it never reached the play area.
        if (!e.Input.PointerHeld) s.isUp = true;
    }

    public static void Reset()
    {
        if (Existing is not { } s) return;
        s.isEnter = false;
        s.isUp = true;
        s.tapHeld = false;
    }
}
