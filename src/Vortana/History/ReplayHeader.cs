namespace Vortana.History;

/// <summary>What a replay file says about its round before its inputs.</summary>
public sealed record ReplayHeader
{
    /// <summary>The replay format this program writes; a file of a higher one is skipped.</summary>
    public const int CurrentFormat = 1;

    public int Format { get; init; } = CurrentFormat;
    /// <summary>The version of the game that recorded the round.</summary>
    public string GameVersion { get; init; } = "";
    /// <summary>The id of the skin the round was played in.</summary>
    public int Skin { get; init; }
    /// <summary>Played in AR mode.</summary>
    public bool Ar { get; init; }
    public ReplayTuning Tuning { get; init; }
    public ReplayRecords Records { get; init; }
    /// <summary>The local date and time the round started.</summary>
    public DateTime Date { get; init; }
    /// <summary>The round's final score.</summary>
    public int Score { get; init; }
    /// <summary>The round's length in frames, from its start to the end of its play.</summary>
    public int Frames { get; init; }
    /// <summary>The round's length in seconds of game time.</summary>
    public double Seconds { get; init; }
    /// <summary>The player keeps this one whatever the retention rules say.</summary>
    public bool Pinned { get; init; }
}
