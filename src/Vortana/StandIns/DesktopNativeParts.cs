using Vortana.Native;

namespace Vortana.StandIns;

/// <summary>What the desktop plugin works with.</summary>
public sealed class DesktopNativeParts
{
    public required NativeMessenger Messenger { get; init; }
    public required IDesktopOverlays Overlays { get; init; }
    public required ViewShake Shake { get; init; }
    public required DesktopPermissions Permissions { get; init; }
    public required DesktopNotifications Notifications { get; init; }
    public required DesktopShare Share { get; init; }
    public required IGameService GameService { get; init; }
    /// <summary>Signs the local user out of the game service, where it can.</summary>
    public Action? SignOut { get; init; }
    /// <summary>The game's page in the store (an http or https address).</summary>
    public required Func<string> StorePageUrl { get; init; }
    /// <summary>The scene object that receives the plugin's messages.</summary>
    public string CallbackObjectName { get; init; } = VK_APICallback.ObjectName;
}
