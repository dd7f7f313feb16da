#pragma warning disable RS0030 // a host: the real start time, and the terminal

namespace Vortana.Engine.Host;

/// <summary>
/// Measures whole frames headless: after the <see cref="FrameMeter"/>'s warm-up, steps a number of frames as
/// fast as it can (with the game's <see cref="IBenchBot"/> playing, when one is installed) and prints frames
/// per second, the bytes allocated per frame and the garbage collections. Records stay in memory, so a bench never touches the
/// player's own.
/// </summary>
public sealed class BenchRunner
{
    public const int DefaultFrames = 20000;
    public const int DefaultWarmupFrames = FrameMeter.DefaultWarmupFrames;

    private readonly HostOptions options;

    public BenchRunner(HostOptions options) { this.options = options; }

    public int WarmupFrames { get; init; } = DefaultWarmupFrames;
    /// <summary>The least wall-clock time the warm-up lasts.</summary>
    public double WarmupSeconds { get; init; } = FrameMeter.DefaultWarmupSeconds;
    public bool LogToStderr { get; init; } = true;

    /// <summary>The figures of the last run.</summary>
    public BenchResult? Result { get; private set; }

    public int Run(TextWriter output)
    {
        int fps = options.Fps > 0 ? options.Fps : 60;
        int measured = options.Frames ?? DefaultFrames;
        float step = 1f / fps;
        using var engine = new GameEngine(new EngineOptions
        {
            Seed = options.Seed ?? 0,
            Now = options.Now ?? DateTime.Now,
            LogToStderr = LogToStderr,
            Headless = true,
        });
        engine.Input.ScreenWidth = Math.Max(1, options.ScreenWidth);
        engine.Input.ScreenHeight = Math.Max(1, options.ScreenHeight);
        engine.SetService(new BenchSettings { Tower = options.BenchTower });
        try { options.Boot(engine); }
        catch (AssetException e)
        {
            engine.Log.Error($"the game cannot start: {e.Message}");
            if (!LogToStderr) Console.Error.WriteLine($"the game cannot start: {e.Message}");
            return HostExitCodes.Failure;
        }
        var meter = options.BenchWarmup != null ? options.BenchMeter() : new FrameMeter(WarmupFrames, WarmupSeconds) { WaitsForRound = true };
        for (int frame = 0; meter.Measured < measured && !engine.QuitRequested; frame++)
        {
            Frame(engine, frame, step, meter.IsWarm);
            meter.FrameDone(engine.GetService<IBenchBot>()?.HasPlayedRound ?? true);
        }
        var bot = engine.GetService<IBenchBot>();
        bot?.Finish();
        Result = meter.Result() ?? new BenchResult(0, 0, 0, 0, 0, 0);
        output.WriteLine(Result.Describe(bot != null));
        if (bot != null) output.WriteLine(bot.Describe());
        return HostExitCodes.Ok;
    }

    private static void Frame(GameEngine engine, int frame, float step, bool measured)
    {
        // The bot may be installed late (after the splash), so it is looked up every frame.
        engine.GetService<IBenchBot>()?.BeforeFrame(engine, frame, measured);
        engine.Step(step);
    }
}
