#pragma warning disable RS0030 // a host: the real start time

namespace Vortana.Engine.Host;

/// <summary>
/// Measures whole frames headless: after the <see cref="FrameMeter"/>'s warm-up, steps a number of frames as
/// fast as it can (with the game's <see cref="IBenchBot"/> playing, when one is installed) and prints frames
/// per second, the bytes allocated per frame and the garbage collections. Records stay in memory, so a bench never touches the
/// player's own.
/// </summary>
public sealed class BenchRunner : HostRun
{
    public const int DefaultFrames = 20000;
    public const int DefaultWarmupFrames = FrameMeter.DefaultWarmupFrames;

    private TextWriter output = TextWriter.Null;

    public BenchRunner(HostOptions options) : base(options) { }

    public int WarmupFrames { get; init; } = DefaultWarmupFrames;
    /// <summary>The least wall-clock time the warm-up lasts.</summary>
    public double WarmupSeconds { get; init; } = FrameMeter.DefaultWarmupSeconds;

    /// <summary>The figures of the last run.</summary>
    public BenchResult? Result { get; private set; }

    protected override string RunName => "bench";
    protected override bool KeepsRecords => false;
    protected override bool PlaysScript => false;

    /// <summary>Runs the bench and prints its figures to <paramref name="figures"/>.</summary>
    public int Run(TextWriter figures)
    {
        output = figures;
        return Run();
    }

    protected override EngineOptions MakeEngineOptions(DataPaths paths) => new()
    {
        Seed = Options.Seed ?? 0,
        Now = Options.Now ?? DateTime.Now,
        AssetsDir = AssetsDir,
        LogToStderr = LogToStderr,
        Headless = true,
    };

    protected override void BeforeBoot(GameEngine engine)
    {
        engine.Input.ScreenWidth = Math.Max(1, Options.ScreenWidth);
        engine.Input.ScreenHeight = Math.Max(1, Options.ScreenHeight);
        engine.SetService(new BenchSettings { Tower = Options.BenchTower });
    }

    protected override int Loop(GameEngine engine)
    {
        int fps = Options.Fps > 0 ? Options.Fps : 60;
        int measured = Options.Frames ?? DefaultFrames;
        float step = 1f / fps;
        var meter = Options.BenchWarmup != null ? Options.BenchMeter() : new FrameMeter(WarmupFrames, WarmupSeconds) { WaitsForRound = true };
        for (int frame = 0; meter.Measured < measured && !engine.QuitRequested && !StopRequested; frame++)
        {
            Frame(engine, frame, step, meter.IsWarm);
            meter.FrameDone(engine.GetService<IBenchBot>()?.HasPlayedRound ?? true);
        }
        var bot = engine.GetService<IBenchBot>();
        bot?.Finish();
        Result = meter.Result() ?? new BenchResult(0, 0, 0, 0, 0, 0);
        output.WriteLine(Result.Describe(bot != null));
        if (bot != null) output.WriteLine(bot.Describe());
        output.WriteLine(BenchResult.SinceStart());
        return HostExitCodes.Ok;
    }

    private static void Frame(GameEngine engine, int frame, float step, bool measured)
    {
        // The bot may be installed late (after the splash), so it is looked up every frame.
        engine.GetService<IBenchBot>()?.BeforeFrame(engine, frame, measured);
        engine.Step(step);
    }
}
