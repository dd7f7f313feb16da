using Vortana.Round;

namespace Vortana.History;

/// <summary>
/// Records the round in play: each frame's length and the hold, and the hammers and the continue offer's
/// answers as they come, by the round's frame (0 is the frame the round started in). Its lists are made
/// once, large enough for a long round, so recording a frame allocates nothing.
/// </summary>
public sealed class RoundRecorder
{
    private readonly List<float> steps = new(60 * 60 * 10);
    private readonly List<ReplayInput> inputs = new(4096);
    private int startFrame = -1;
    private bool held;

    public bool IsRecording => startFrame >= 0;
    /// <summary>Frames recorded so far.</summary>
    public int Frames => steps.Count;

    /// <summary>The round started in <paramref name="frame"/> of the engine, whose length was <paramref name="step"/>.</summary>
    public void Begin(int frame, float step, bool holding)
    {
        steps.Clear();
        inputs.Clear();
        startFrame = frame;
        held = false;
        steps.Add(step);
        Hold(holding);
    }

    /// <summary>The frame <paramref name="frame"/> of the engine, before the round's routines ran in it.</summary>
    public void Frame(int frame, float step, bool holding)
    {
        if (!IsRecording || frame <= startFrame) return;
        steps.Add(step);
        Hold(holding);
    }

    private void Hold(bool holding)
    {
        if (holding == held) return;
        held = holding;
        inputs.Add(new ReplayInput(steps.Count - 1, holding ? ReplayInputKind.Press : ReplayInputKind.Release));
    }

    /// <summary>An input other than the hold, in the current frame.</summary>
    public void Add(ReplayInputKind kind)
    {
        if (IsRecording) inputs.Add(new ReplayInput(steps.Count - 1, kind));
    }

    /// <summary>Ends the recording: the replay of the round, whose header the caller completes.</summary>
    public Replay End(ReplayHeader header)
    {
        startFrame = -1;
        var s = steps.ToArray();
        double seconds = 0;
        for (int i = 0; i < s.Length; i++) seconds += s[i];
        return new Replay(header with { Frames = s.Length, Seconds = seconds }, s, inputs.ToArray());
    }

    /// <summary>Drops the recording (a round abandoned).</summary>
    public void Cancel() => startFrame = -1;

    /// <summary>The header a round starting now gets, from the controller and the records.</summary>
    public static ReplayHeader StartHeader(GameController game, DateTime now, bool ar) => new()
    {
        GameVersion = Application.version,
        Skin = Skins.SkinManager.AppliedSkinID ?? Records.GameDataManager.GetLastSkinID(),
        Ar = ar,
        Date = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond),
        Tuning = new ReplayTuning(game.growDuration, game.snapRatio, game.everyInputWaitTime),
        Records = new ReplayRecords(Records.GameDataManager.TopScore, Records.GameDataManager.Total_Play_Times,
            Records.GameDataManager.Hammer, Records.GameDataManager.Currency),
    };
}
