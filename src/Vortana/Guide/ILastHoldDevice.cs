namespace Vortana.Guide;

/// <summary>Tells the guide which device the player used last. The game scene registers one as an engine
/// service; a host that reads more devices (a gamepad) registers its own in its place.</summary>
public interface ILastHoldDevice
{
    HoldDevice Last { get; }
}
