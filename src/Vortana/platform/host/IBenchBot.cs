namespace Vortana.Platform;

/// <summary>Plays the game during a benchmark; the game installs one as an engine service.</summary>
public interface IBenchBot
{
    /// <summary>Sets the input of the coming frame (<paramref name="frame"/> counts from 0 at the bench's start).</summary>
    void BeforeFrame(Engine e, int frame);
}
