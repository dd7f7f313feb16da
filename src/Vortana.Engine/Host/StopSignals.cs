using System.Runtime.InteropServices;

#pragma warning disable RS0030 // the last resort for a start stuck outside the frames: a watcher thread waits, then ends the process

namespace Vortana.Engine.Host;

/// <summary>
/// Ctrl+C (INT) and the termination, hang-up and quit signals, for a host: each asks the run to stop, and the
/// run ends between two frames with its records and its snapshot. A run that is not at its frames yet (starting,
/// perhaps blocked in a file the system does not give back) and does not get there within a grace period is
/// ended there with <see cref="HostExitCodes.Interrupted"/>, so no signal is ever ignored.
/// </summary>
public sealed class StopSignals : IDisposable
{
    public const int DefaultGraceMilliseconds = 3000;

    private readonly Action requestStop;
    private readonly Func<bool> atFrames;
    private readonly Action<int> exit;
    private readonly int grace;
    private readonly List<PosixSignalRegistration> registrations = new();

    /// <param name="requestStop">Asks the run to stop before its next frame (called on the signal's thread).</param>
    /// <param name="atFrames">Whether the run is at its frames (or past them, ending): it then stops by itself.</param>
    /// <param name="exit">Ends the process (tests watch it); null ends it with <see cref="Environment.Exit"/>.</param>
    /// <param name="register">False for tests, which call <see cref="Handle"/> themselves.</param>
    public StopSignals(Action requestStop, Func<bool> atFrames, Action<int>? exit = null, int graceMilliseconds = DefaultGraceMilliseconds, bool register = true)
    {
        this.requestStop = requestStop;
        this.atFrames = atFrames;
        this.exit = exit ?? Environment.Exit;
        grace = graceMilliseconds;
        if (!register) return;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT })
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Handle();
    }

    /// <summary>What a signal does.</summary>
    public void Handle()
    {
        requestStop();
        if (atFrames()) return;
        var watch = new Thread(() =>
        {
            Thread.Sleep(grace);
            if (!atFrames()) exit(HostExitCodes.Interrupted);
        }) { IsBackground = true, Name = "stop signal" };
        watch.Start();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
