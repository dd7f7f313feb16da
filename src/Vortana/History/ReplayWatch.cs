namespace Vortana.History;

/// <summary>A replay being watched: where it stands, at what speed, and what its round reached.</summary>
public sealed class ReplayWatch
{
    public ReplayWatch(Replay replay, string file)
    {
        Replay = replay;
        File = file;
    }

    public Replay Replay { get; }
    /// <summary>The replay's file name (or path, for a replay checked from the command line).</summary>
    public string File { get; }
    public WatchState State { get; internal set; }
    /// <summary>The round's frame being played (0 is its first).</summary>
    public int Frame { get; internal set; }
    public float Speed { get; internal set; } = 1f;
    public bool Paused { get; internal set; }
    /// <summary>The score the played round reached, once its play is over.</summary>
    public int? ReachedScore { get; internal set; }
    /// <summary>The frames the played round lasted, once its play is over.</summary>
    public int? ReachedFrames { get; internal set; }
    /// <summary>The widths of the played round's pieces at the end of its play.</summary>
    public float[] ReachedWidths { get; internal set; } = [];

    // Whether the frame being stepped plays the next recorded frame (false while paused).
    internal bool advancing;
    internal bool stepOnce;
    internal bool startAsked;
    internal int nextInput;
}
