#pragma warning disable RS0030 // a host: the real start time, and the terminal

namespace Vortana.Engine.Host;

/// <summary>
/// One run of the game from its start to its end, the same for every host: take the data folder's lock, make
/// the engine, read the script, open the host's devices, boot the game, play frames until an end (a bench: warm
/// up, then measure, see <see cref="Bench"/>), then write the snapshot and let go of everything. The headless
/// run, the benches and the window override the hooks.
/// </summary>
public abstract class HostRun
{
    private volatile bool stopRequested;
    private volatile bool atFrames;
    private DataFolderLock? folderLock;

    protected HostRun(HostOptions options) { Options = options; }

    protected HostOptions Options { get; }

    /// <summary>The run's engine, from the moment it is made to the end of <see cref="Run"/>.</summary>
    protected GameEngine? RunEngine { get; private set; }

    /// <summary>The run's data folders, once resolved.</summary>
    protected DataPaths? Paths { get; private set; }

    /// <summary>The script being played, if the run has one.</summary>
    protected ScriptRunner? Script { get; private set; }

    /// <summary>Whether the game's log is echoed on standard error (tests turn it off).</summary>
    public bool LogToStderr { get; init; } = true;

    /// <summary>Where the host reports why a run stopped early when the log is not echoed there.</summary>
    public TextWriter Errors { get; init; } = Console.Error;

    /// <summary>Reads an environment variable (the data folder may come from one); null reads the process's own.</summary>
    public Func<string, string?>? Environment { get; init; }

    /// <summary>The folder of the data assets; null finds the shipped one (tests use a copy).</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Called once the first scene is loaded, before the first frame (tests install doubles here).</summary>
    public Action<GameEngine>? Setup { get; init; }

    /// <summary>Ends the run before its next frame, as an interruption (Ctrl+C). Safe from any thread.</summary>
    public void RequestStop() => stopRequested = true;

    protected bool StopRequested => stopRequested;

    /// <summary>The run has reached its frames (or its end): a stop request is taken up between two frames.
    /// Before that (starting) it may be stuck where no request reaches it. Safe from any thread.</summary>
    public bool AtFrames => atFrames;

    /// <summary>What the log calls this kind of run ("the headless run failed").</summary>
    protected virtual string RunName => "run";

    /// <summary>Whether the run keeps the player's records (and so takes the folder's lock); a bench keeps
    /// them in memory and never touches the player's own.</summary>
    protected virtual bool KeepsRecords => true;

    /// <summary>Whether the run plays a script (a bench plays its bot instead).</summary>
    protected virtual bool PlaysScript => true;

    /// <summary>The engine's options for a run on the data folders <paramref name="paths"/> (a run that keeps no
    /// records uses what it needs of them).</summary>
    protected abstract EngineOptions MakeEngineOptions(DataPaths paths);

    /// <summary>Checks the options before anything starts; returns an exit code to end the run, or null.</summary>
    protected virtual int? CheckOptions() => null;

    /// <summary>Opens what the host plays with (the window, its sound and drawing) before the game boots;
    /// returns an exit code to end the run, or null.</summary>
    protected virtual int? Open() => null;

    /// <summary>Installs the host's own services just before the game boots.</summary>
    protected virtual void BeforeBoot(GameEngine engine) { }

    /// <summary>Plays frames until the run ends; returns its exit code. A bench's host calls <see cref="Bench"/>.</summary>
    protected abstract int Loop(GameEngine engine);

    /// <summary>Frames a bench measures unless <c>--frames</c> says otherwise.</summary>
    protected virtual int BenchFrames => BenchRunner.DefaultFrames;

    /// <summary>Round ends the host's renderer draws in a bench's warm-up (see <see cref="Warmup"/>); 0 for a
    /// host that draws nothing.</summary>
    protected virtual int RendererRoundEnds => 0;

    /// <summary>Where a bench prints its figures.</summary>
    protected TextWriter BenchOutput { get; set; } = Console.Out;

    /// <summary>A bench frame's start, before the bot sets its input: the host reads its devices.</summary>
    protected virtual void BeforeBenchFrame(GameEngine engine) { }

    /// <summary>Steps one bench frame; <paramref name="drawn"/> when the warm-up or the measure draws it (a host
    /// that draws then shows it), else only the game's rules step.</summary>
    protected virtual void BenchFrame(GameEngine engine, float step, bool drawn) => engine.Step(step);

    /// <summary>The bench's warm-up is over: the measured frames start.</summary>
    protected virtual void BenchMeasuring() { }

    /// <summary>The host must end the bench now (its window is closing).</summary>
    protected virtual bool BenchClosing => false;

    /// <summary>Prints the bench's figures: frames, time, bytes and collections, then what the bot did.</summary>
    protected virtual void WriteBenchFigures(BenchResult result, IBenchBot? bot)
    {
        BenchOutput.WriteLine(result.Describe(bot != null));
        if (bot != null) BenchOutput.WriteLine(bot.Describe());
    }

    /// <summary>A bench, the same in every host: the <see cref="Warmup"/> (the rules, then the host's renderer),
    /// then <c>--frames</c> measured frames (default <see cref="BenchFrames"/>), in fixed steps as fast as the
    /// host can, with the game's bot playing; then the figures.</summary>
    protected int Bench(GameEngine engine)
    {
        float step = 1f / (Options.Fps > 0 ? Options.Fps : 60);
        int measured = Options.Frames ?? BenchFrames;
        var meter = new FrameMeter(Options.BenchWarmup is int frames ? Warmup.Exactly(frames) : new Warmup(RendererRoundEnds));
        if (meter.IsWarm) BenchMeasuring();
        for (int frame = 0; meter.Measured < measured && !engine.QuitRequested && !StopRequested && !BenchClosing; frame++)
        {
            bool warm = meter.IsWarm;
            BeforeBenchFrame(engine);
            // The bot may be installed late (after the splash), so it is looked up every frame.
            engine.GetService<IBenchBot>()?.BeforeFrame(engine, frame, warm);
            BenchFrame(engine, step, warm || meter.Warmup.Draws);
            meter.FrameDone(engine.GetService<IBenchBot>());
            if (!warm && meter.IsWarm) BenchMeasuring();
        }
        var bot = engine.GetService<IBenchBot>();
        bot?.Finish();
        WriteBenchFigures(meter.Result() ?? new BenchResult(0, 0, 0, 0, 0, 0), bot);
        BenchOutput.WriteLine(BenchResult.SinceStart());
        return HostExitCodes.Ok;
    }

    /// <summary>Closes what <see cref="Open"/> opened; called however the run ends.</summary>
    protected virtual void Close() { }

    /// <summary>A second game holds the data folder (or its lock cannot be taken): the run changes nothing.</summary>
    protected virtual int Refused(GameEngine engine, string message) => Report(HostExitCodes.Failure, message);

    /// <summary>A shipped asset is missing or broken: a fault of the installation, told without a stack trace.</summary>
    protected virtual int CannotStart(GameEngine engine, AssetException e) => Report(HostExitCodes.Failure, $"the game cannot start: {e.Message}");

    /// <summary>Plays the run to its end and returns the exit code: 0 at the end of the script, after the frame
    /// limit or when the game quits; 2 for a bad option value or a script line that cannot be played; 1 for any
    /// other failure; 130 when interrupted. The snapshot is written whatever the end.</summary>
    public int Run()
    {
        int code;
        try
        {
            code = Play();
        }
        catch (Exception e)
        {
            code = Report(HostExitCodes.Failure, $"the {RunName} failed: {e}");
        }
        finally
        {
            atFrames = true;
            Close();
        }
        if (RunEngine is { } engine)
        {
            code = RunEnding.Finish(engine, Options, code, m => Report(HostExitCodes.Failure, m));
            engine.Dispose();
        }
        folderLock?.Dispose();
        folderLock = null;
        return code;
    }

    private int Play()
    {
        var paths = Paths = DataPaths.Resolve(Options.DataDir, Environment);
        // A snapshot onto the records would replace them; one onto a device would replace the node.
        if (Options.DumpFile != null && OutputPaths.Problem(Options.DumpFile, paths) is string refused)
        {
            // No engine yet: nothing is written, the snapshot included.
            return Report(HostExitCodes.BadInput, $"--dump: '{Options.DumpFile}' {refused}: give another file");
        }
        if (KeepsRecords)
        {
            // A second game on the same folder would write over the first one's records: it changes nothing, and
            // its snapshot (written from memory alone) says why.
            try { folderLock = DataFolderLock.Acquire(paths.DataDir); }
            catch (Exception e) when (e is DataFolderInUseException or DataFolderLockException)
            {
                var alone = MakeEngineOptions(paths);
                alone.PrefsFile = alone.LogFile = alone.CacheDir = alone.PicturesDir = null;
                RunEngine = new GameEngine(alone);
                return Refused(RunEngine, e.Message);
            }
        }
        if (folderLock != null)
        {
            // What a killed run was writing goes before anything reads: the files read late included.
            AtomicFile.RemoveStaleTemporariesIn(paths.DataDir);
            AtomicFile.RemoveStaleTemporariesIn(Path.Combine(paths.DataDir, DataPaths.ReplaysFolder));
        }
        var options = MakeEngineOptions(paths);
        options.FolderLock = folderLock;
        var engine = RunEngine = new GameEngine(options);
        if (CheckOptions() is int bad) return bad;
        if (PlaysScript && Options.ScriptFile != null)
        {
            try
            {
                var commands = ScriptParser.ParseFile(Options.ScriptFile);
                if (OutputPaths.CheckScript(commands, paths) is { } badLine) throw badLine;
                Script = new ScriptRunner(engine, commands);
            }
            catch (ScriptException e) { return RunEnding.ScriptFailed(Options, e, m => Report(HostExitCodes.BadInput, m)); }
        }
        if (Open() is int failed) return failed;
        BeforeBoot(engine);
        try { Options.Boot(engine); }
        catch (AssetException e) { return CannotStart(engine, e); }
        Setup?.Invoke(engine);
        atFrames = true;
        return Loop(engine);
    }

    /// <summary>The reason goes into the game's log (so the snapshot and the log file keep it) and onto standard
    /// error; returns <paramref name="code"/>.</summary>
    protected int Report(int code, string message)
    {
        RunEngine?.Log.Error(message);
        // A standard error that is gone (a closed pipe) must not turn the report into a crash.
        if (RunEngine == null || !LogToStderr)
        {
            try { Errors.WriteLine(message); }
            catch (IOException) { }
        }
        return code;
    }

    /// <summary>Ends a run whose script cannot go on, or the run's own end when the script is over (null while it
    /// goes on). Call before each frame.</summary>
    protected int? ScriptBeforeFrame(double seconds)
    {
        if (Script == null || Script.BeforeFrame(seconds)) return null;
        if (Script.Failure is { } f) return RunEnding.ScriptFailed(Options, f, m => Report(HostExitCodes.BadInput, m));
        return HostExitCodes.Ok;
    }
}
