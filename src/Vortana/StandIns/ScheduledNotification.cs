namespace Vortana.StandIns;

/// <summary>A notification waiting for its time.</summary>
public sealed record ScheduledNotification(
    int Id,
    DateTime Due,
    string Title,
    string Message,
    string BigText,
    bool Sound,
    bool Vibrate,
    bool Lights,
    int Color,
    string Channel,
    IReadOnlyList<NotificationButton> Buttons);
