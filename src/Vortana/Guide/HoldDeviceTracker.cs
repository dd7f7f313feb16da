using Vortana.Round;

namespace Vortana.Guide;

/// <summary>Follows the devices the engine's input reads: the hold key makes it the keyboard, a press of the
/// pointer or a touch makes it touch. Registers itself as the scene's <see cref="ILastHoldDevice"/> unless
/// another one is there already.</summary>
public sealed class HoldDeviceTracker : Component, ILastHoldDevice
{
    public HoldDevice Last { get; private set; }

    protected override void Awake()
    {
        if (GameEngine.GetService<ILastHoldDevice>() is not { } other || other is HoldDeviceTracker { IsDestroyed: true })
            GameEngine.SetService<ILastHoldDevice>(this);
    }

    protected override void Update()
    {
        var input = GameEngine.Input;
        if (input.GetKeyDown(Inputer.HoldKey)) Last = HoldDevice.Keyboard;
        else if (input.PointerPressedThisFrame || input.ExplicitTouchCount > 0) Last = HoldDevice.Touch;
    }
}
