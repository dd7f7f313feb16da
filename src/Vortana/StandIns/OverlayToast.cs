namespace Vortana.StandIns;

/// <summary>A toast on screen and how long it stays.</summary>
public sealed class OverlayToast
{
    public OverlayToast(string text, float seconds)
    {
        Text = text;
        Seconds = seconds;
        TimeLeft = seconds;
    }

    public string Text { get; }
    public float Seconds { get; }
    public float TimeLeft { get; internal set; }
}
