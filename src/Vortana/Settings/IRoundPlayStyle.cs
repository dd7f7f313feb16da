namespace Vortana.Settings;

/// <summary>How the round now running is played, for what records it (the leaderboard marks a round played with
/// taps): the round installs itself as this on the engine.</summary>
public interface IRoundPlayStyle
{
    /// <summary>The round is played with "Tap to start, tap to place".</summary>
    bool PlayedWithTaps { get; }
}
