using Vortana.Settings;

namespace Vortana.Round;

/// <summary>
/// The hold switch of the play area, fed by its events: the pointer's, and the keys and gamepad buttons the
/// focus system lets hold it (Space, Enter, A, the right trigger) while a round is on. With the tap-to-place
/// assist a tap (or a Space press) starts the hold and the next one ends it. While the game is paused the hold
/// keeps the value it had.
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
            return s is { isEnter: true, isUp: false };
        }
    }

    protected override void Update()
    {
        var area = SceneObject.GetComponent<PlayArea>();
        if (area != null) area.TakesKeys = GameController.Instance is { isUIStart: true, isGaming: true };
    }

    public void SetInputDown()
    {
        var s = State;
        s.isUp = false;
        s.area = SceneObject.GetComponent<PlayArea>();
        if (TapMode && !s.frozen) s.tapHeld = !s.tapHeld;
    }

    public void SetInputUp() => State.isUp = true;
    public void SetInputEnter() => State.isEnter = true;
    public void SetInputLeave() => State.isEnter = false;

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
        // The pause page covered the play area, so a release over it never reached the play area; a key or
        // pad button still holding it keeps the hold.
        bool keys = s.area is { IsDestroyed: false } a && (a.Holders & ~PlayArea.PointerHolder) != 0;
        if (!e.Input.PointerHeld && !keys) s.isUp = true;
    }

    public static void Reset()
    {
        if (Existing is not { } s) return;
        // A hold still down (a key, a finger) outlives the round that ended under it.
        if (s.area is { IsDestroyed: false, IsHeld: true }) return;
        s.isEnter = false;
        s.isUp = true;
        s.tapHeld = false;
    }
}
