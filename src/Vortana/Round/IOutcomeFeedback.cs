namespace Vortana.Round;

/// <summary>What the round tells the screens about each released piece, for the words and flashes that
/// answer it.</summary>
public interface IOutcomeFeedback
{
    /// <summary>A new round: the streak of perfect pieces starts again.</summary>
    void RoundStart();
    /// <summary>A perfect match.</summary>
    void Perfect();
    /// <summary>A placed piece that was not perfect.</summary>
    void Placed();
    /// <summary>A piece wider than the one below: it cost a life.</summary>
    void Failed();
    /// <summary>A hold too short to place a piece.</summary>
    void TooShort();
}
