namespace Vortana.Engine.Host;

/// <summary>
/// How every host ends a run: a script line that cannot be played is reported with its file and ends the
/// run with <see cref="HostExitCodes.BadInput"/>; whatever the end, the snapshot is written when one was asked
/// for, and a snapshot that cannot be written turns a good end into <see cref="HostExitCodes.Failure"/>.
/// </summary>
public static class RunEnding
{
    /// <summary>Reports a bad script line through <paramref name="report"/> and returns the exit code.</summary>
    public static int ScriptFailed(HostOptions options, ScriptException failure, Action<string> report)
    {
        report($"{options.ScriptFile}: {failure.Message}");
        return HostExitCodes.BadInput;
    }

    /// <summary>Writes the snapshot when <see cref="HostOptions.DumpFile"/> is set and returns the run's final exit code.</summary>
    public static int Finish(GameEngine engine, HostOptions options, int code, Action<string> report)
    {
        if (options.DumpFile == null) return code;
        try
        {
            SnapshotWriter.WriteFile(engine, options.DumpFile);
            return code;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            report($"the snapshot cannot be written to '{options.DumpFile}': {e.Message}");
            return code == HostExitCodes.Ok ? HostExitCodes.Failure : code;
        }
    }
}
