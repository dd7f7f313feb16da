namespace Vortana.History;

/// <summary>A recorded round: its header, the length of each of its frames and its inputs by frame.</summary>
public sealed class Replay
{
    public Replay(ReplayHeader header, float[] steps, IReadOnlyList<ReplayInput> inputs)
    {
        Header = header;
        Steps = steps;
        Inputs = inputs;
    }

    public ReplayHeader Header { get; }
    /// <summary>Seconds of game time of each frame, one per frame of the round.</summary>
    public float[] Steps { get; }
    /// <summary>The inputs, in frame order.</summary>
    public IReadOnlyList<ReplayInput> Inputs { get; }

    /// <summary>Whether the hold was down in <paramref name="frame"/>, by the presses and releases up to it.</summary>
    public bool HeldAt(int frame)
    {
        bool held = false;
        for (int i = 0; i < Inputs.Count && Inputs[i].Frame <= frame; i++)
        {
            if (Inputs[i].Kind == ReplayInputKind.Press) held = true;
            else if (Inputs[i].Kind == ReplayInputKind.Release) held = false;
        }
        return held;
    }

    public Replay WithHeader(ReplayHeader header) => new(header, Steps, Inputs);
}
