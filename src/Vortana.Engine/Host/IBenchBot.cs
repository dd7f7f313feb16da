namespace Vortana.Engine.Host;

/// <summary>Plays the game during a benchmark; the game installs one as an engine service.</summary>
public interface IBenchBot
{
    /// <summary>Sets the input of the coming frame (<paramref name="frame"/> counts from 0 at the bench's start);
    /// <paramref name="measured"/> once the warm-up is over, so the bot counts only the frames the bench times.</summary>
    void BeforeFrame(GameEngine e, int frame, bool measured);

    /// <summary>The bot has played enough whole rounds, their ends and their pages, that every kind of frame
    /// has been seen.</summary>
    bool HasPlayedRound => true;

    /// <summary>Rounds the bot has started so far.</summary>
    int RoundsStarted => 0;

    /// <summary>The bot is a few pieces from ending its round on purpose: a bench that skips drawing the rest of
    /// a round starts drawing here to take in the round's end.</summary>
    bool EndsRoundSoon => false;

    /// <summary>The bench has ended after the last measured frame; called before its figures are read, so the
    /// bot's own count of that frame stops where the bench's does.</summary>
    void Finish() { }

    /// <summary>What the bot did in the measured frames: rounds, tallest tower, frames of each kind.</summary>
    string Describe();
}
