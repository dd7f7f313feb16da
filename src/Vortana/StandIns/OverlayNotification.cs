namespace Vortana.StandIns;

/// <summary>A delivered notification shown as a banner over the game, with its buttons.</summary>
public sealed class OverlayNotification
{
    private readonly Action<int>? onAction;

    public OverlayNotification(string title, string message, Color32 color, string[] actions, Action<int>? onAction, float seconds)
    {
        Title = title;
        Message = message;
        Color = color;
        Actions = actions;
        this.onAction = onAction;
        TimeLeft = seconds;
    }

    public string Title { get; }
    public string Message { get; }
    /// <summary>The accent colour the game asked for.</summary>
    public Color32 Color { get; }
    /// <summary>The titles of the notification's buttons.</summary>
    public IReadOnlyList<string> Actions { get; }
    public float TimeLeft { get; internal set; }

    internal void Click(int action) => onAction?.Invoke(action);
}
