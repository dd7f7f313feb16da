namespace Vortana.Platform;

/// <summary>
/// Runs the game with no window and no audio: fixed steps of 1/fps of both game and real time, a seeded
/// random source, the local date and time starting at a given moment. The same script, seed, start time
/// and data give the same snapshot, frame for frame. Usable from tests as well as from the command line.
/// </summary>
public sealed class HeadlessHost
{
    private readonly HostOptions options;
    private volatile bool stopRequested;
    private DataFolderLock? folderLock;

    public HeadlessHost(HostOptions options) { this.options = options; }

    /// <summary>Whether the game's log is echoed on standard error (tests turn it off).</summary>
    public bool LogToStderr { get; init; } = true;

    /// <summary>Where the host reports why a run stopped early when the log is not echoed there.</summary>
    public TextWriter Errors { get; init; } = Console.Error;

    /// <summary>Reads an environment variable (the data folder may come from one); null reads the process's own.</summary>
    public Func<string, string?>? Environment { get; init; }

    /// <summary>The folder of the data assets; null finds the shipped one (tests use a copy).</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Called once the first scene is loaded, before the first frame (tests install doubles here).</summary>
    public Action<Engine>? Setup { get; init; }

    /// <summary>Ends the run before its next frame, as an interruption (Ctrl+C). Safe from any thread.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>The run has reached its frames (or its end): a stop request is taken up between two frames.
    /// Before that (starting) it may be stuck where no request reaches it. Safe from any thread.</summary>
    public bool AtFrames => atFrames;

    private volatile bool atFrames;

    /// <summary>Plays the run to its end and returns the exit code: 0 at the end of the script, after the frame
    /// limit or when the game quits; 2 for a script line that cannot be played; 1 for any other failure; 130
    /// when interrupted. The snapshot is written whatever the end.</summary>
    public int Run()
    {
        Engine? engine = null;
        int code;
        try
        {
            code = Play(ref engine);
        }
        catch (Exception e)
        {
            code = Report(engine, HostExitCodes.Failure, $"the headless run failed: {e}");
        }
        atFrames = true;
        if (engine != null)
        {
            var e = engine;
            code = RunEnding.Finish(e, options, code, m => Report(e, HostExitCodes.Failure, m));
            engine.Dispose();
        }
        folderLock?.Dispose();
        folderLock = null;
        return code;
    }

    private int Play(ref Engine? engine)
    {
        var paths = DataPaths.Resolve(options.DataDir, Environment);
        // A snapshot onto the records would replace them; one onto a device would replace the node.
        if (options.DumpFile != null && OutputPaths.Problem(options.DumpFile, paths) is string refused)
        {
            // No engine yet: nothing is written, the snapshot included.
            return Report(null, HostExitCodes.BadInput, $"--dump: '{options.DumpFile}' {refused}: give another file");
        }
        // A second game on the same folder would write over the first one's records: it changes nothing, and
        // its snapshot (written from memory alone) says why.
        try { folderLock = DataFolderLock.Acquire(paths.DataDir); }
        catch (Exception e) when (e is DataFolderInUseException or DataFolderLockException)
        {
            engine = new Engine(new EngineOptions { Seed = options.Seed ?? 0, Now = options.Now ?? DateTime.Now, AssetsDir = AssetsDir, LogToStderr = LogToStderr, Headless = true });
            return Report(engine, HostExitCodes.Failure, e.Message);
        }
        engine = new Engine(new EngineOptions
        {
            FolderLock = folderLock,
            Seed = options.Seed ?? 0,
            Now = options.Now ?? DateTime.Now,
            PrefsFile = paths.PrefsFile,
            LogFile = paths.LogFile,
            CacheDir = paths.CacheDir,
            AssetsDir = AssetsDir,
            LogToStderr = LogToStderr,
            Headless = true,
        });
        if (options.Fps <= 0) return Report(engine, HostExitCodes.BadInput, $"--fps must be 1 or more, not {options.Fps}");
        ScriptRunner? runner = null;
        if (options.ScriptFile != null)
        {
            try
            {
                var commands = ScriptParser.ParseFile(options.ScriptFile);
                if (OutputPaths.CheckScript(commands, paths) is { } badLine) throw badLine;
                runner = new ScriptRunner(engine, commands);
            }
            catch (ScriptException e) { var run = engine; return RunEnding.ScriptFailed(options, e, m => Report(run, HostExitCodes.BadInput, m)); }
        }
        engine.Input.ScreenWidth = Math.Max(1, options.ScreenWidth);
        engine.Input.ScreenHeight = Math.Max(1, options.ScreenHeight);
        SimulatedArDevice.Install(engine, options.Ar);
        // A broken shipped file is a fault of the installation, not of the program: no stack trace.
        try { options.Boot(engine); }
        catch (AssetException e) { return Report(engine, HostExitCodes.Failure, $"the game cannot start: {e.Message}"); }
        Setup?.Invoke(engine);
        atFrames = true;
        return Loop(engine, runner);
    }

    private int Loop(Engine engine, ScriptRunner? runner)
    {
        float step = 1f / options.Fps;
        double stepSeconds = 1.0 / options.Fps;
        while (true)
        {
            if (stopRequested) return Report(engine, HostExitCodes.Interrupted, "the headless run was interrupted");
            if (engine.QuitRequested) return HostExitCodes.Ok;
            if (options.Frames is int limit && engine.Clock.FrameCount >= limit) return HostExitCodes.Ok;
            if (runner != null && !runner.BeforeFrame(stepSeconds))
            {
                if (runner.Failure is { } f) return RunEnding.ScriptFailed(options, f, m => Report(engine, HostExitCodes.BadInput, m));
                return HostExitCodes.Ok;
            }
            engine.Step(step);
            runner?.AfterFrame();
        }
    }

    // The reason goes into the game's log (so the snapshot and the log file keep it) and onto standard error.
    private int Report(Engine? engine, int code, string message)
    {
        if (engine != null) engine.Log.Error(message);
        // A standard error that is gone (a closed pipe) must not turn the report into a crash.
        if (engine == null || !LogToStderr)
        {
            try { Errors.WriteLine(message); }
            catch (IOException) { }
        }
        return code;
    }
}
