namespace Vortana.History;

/// <summary>Where a watched replay stands.</summary>
public enum WatchState
{
    /// <summary>Waiting for the round loop to take the start.</summary>
    Starting,
    /// <summary>The recorded round is being played.</summary>
    Playing,
    /// <summary>The round's play is over (its end may still be showing).</summary>
    Ended,
}
