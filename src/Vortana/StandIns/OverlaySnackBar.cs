namespace Vortana.StandIns;

/// <summary>A bar at the bottom with a text and one button.</summary>
public sealed class OverlaySnackBar
{
    private readonly Action onClick;

    public OverlaySnackBar(string text, string button, Action onClick, float seconds)
    {
        Text = text;
        Button = button;
        this.onClick = onClick;
        TimeLeft = seconds;
    }

    public string Text { get; }
    public string Button { get; }
    public float TimeLeft { get; internal set; }

    internal void Click() => onClick();
}
