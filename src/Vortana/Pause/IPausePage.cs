namespace Vortana.Pause;

/// <summary>What the pause controller shows.</summary>
public interface IPausePage
{
    /// <summary>Shows the page; <paramref name="inRound"/> offers to quit the round.</summary>
    void Show(bool inRound);
    void Hide();
    /// <summary>Shows the count before the round goes on; 0 hides it.</summary>
    void ShowCountdown(int seconds);
    /// <summary>Something opened from the page (the settings) lies over it and takes the keys.</summary>
    bool IsCovered { get; }
}
