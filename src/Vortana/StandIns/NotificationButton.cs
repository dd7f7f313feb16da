namespace Vortana.StandIns;

/// <summary>A button of a scheduled notification: a click sends <see cref="HandlerMethod"/> with the
/// <see cref="Identifier"/> to the scene object <see cref="GameObject"/>.</summary>
public sealed record NotificationButton(string Identifier, string Title, string Icon, bool Foreground, string GameObject, string HandlerMethod);
