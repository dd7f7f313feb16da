namespace Vortana.Round;

/// <summary>The picture of a remarkable round, taken for the share screen.</summary>
public interface IScreenshot
{
    /// <summary>Starts taking the picture of the round that just ended; returns at once.</summary>
    void TakeScreenShot(GameController controller);
}
