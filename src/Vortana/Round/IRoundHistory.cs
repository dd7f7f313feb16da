namespace Vortana.Round;

/// <summary>What keeps the history of the rounds (their replays and statistics), told by the round as it goes.
/// While it plays a replay back, the round writes no record.</summary>
public interface IRoundHistory
{
    /// <summary>A replay is being played into the round.</summary>
    bool IsWatching { get; }
    /// <summary>The round loop took the start: the round's first frame.</summary>
    void RoundStarted(GameController game);
    /// <summary>The round's play is over, its records not yet written.</summary>
    void RoundEnded(GameController game);
    /// <summary>A released piece of <paramref name="width"/> is judged on one of <paramref name="below"/>.</summary>
    void Judged(float width, float below);
    /// <summary>A hammer strikes.</summary>
    void HammerUsed();
}
