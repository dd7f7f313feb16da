namespace Vortana.Engine.Host;

/// <summary>The exit codes of a run, the same for both hosts.</summary>
public static class HostExitCodes
{
    /// <summary>The script ended, the frame limit was reached or the game quit.</summary>
    public const int Ok = 0;
    /// <summary>The run failed for another reason (the game crashed, no display, the snapshot not written).</summary>
    public const int Failure = 1;
    /// <summary>A bad option value, a bad script line or a click that never became possible.</summary>
    public const int BadInput = 2;
    /// <summary>Stopped from outside (Ctrl+C).</summary>
    public const int Interrupted = 130;
}
