namespace Vortana.StandIns;

/// <summary>The desktop's own notification service (outside the game window).</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a notification; false when the service is not available.</summary>
    bool Notify(string title, string message);
}
