namespace Vortana.Offers;

/// <summary>Told of the player's answers to the continue offer as they come (a replay records them).</summary>
public interface IContinueWatcher
{
    void ContinueTaken();
    /// <summary>A second of the count was skipped (at its last second: the offer declined).</summary>
    void ContinueSkipped();
}
