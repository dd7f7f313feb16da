using System.Diagnostics;
using Vortana.Scenes;

namespace Vortana.Platform;

/// <summary>
/// Measures whole frames headless: after a warm-up, steps a number of frames as fast as it can (with the
/// game's <see cref="IBenchBot"/> playing, when one is installed) and prints frames per second, the bytes
/// allocated per frame and the garbage collections. Records stay in memory, so a bench never touches the
/// player's own.
/// </summary>
public sealed class BenchRunner
{
    public const int DefaultFrames = 20000;
    public const int DefaultWarmupFrames = 1200;

    private readonly HostOptions options;

    public BenchRunner(HostOptions options) { this.options = options; }

    public int WarmupFrames { get; init; } = DefaultWarmupFrames;
    /// <summary>The least wall-clock time the warm-up lasts.</summary>
    public double WarmupSeconds { get; init; } = 2.0;
    public bool LogToStderr { get; init; } = true;

    /// <summary>The figures of the last run.</summary>
    public BenchResult? Result { get; private set; }

    public int Run(TextWriter output)
    {
        int fps = options.Fps > 0 ? options.Fps : 60;
        int measured = options.Frames ?? DefaultFrames;
        float step = 1f / fps;
        using var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? 0,
            Now = options.Now ?? DateTime.Now,
            LogToStderr = LogToStderr,
            Headless = true,
        });
        engine.Input.ScreenWidth = Math.Max(1, options.ScreenWidth);
        engine.Input.ScreenHeight = Math.Max(1, options.ScreenHeight);
        GameScenes.Boot(engine);
        int frame = 0;
        // The runtime recompiles hot code in the background for a while after start; measuring before that has
        // settled times the first, slower code. Warm up for the frames asked and at least WarmupSeconds.
        var warm = Stopwatch.StartNew();
        for (int i = 0; (i < WarmupFrames || warm.Elapsed.TotalSeconds < WarmupSeconds) && !engine.QuitRequested; i++)
            Frame(engine, frame++, step);

        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        int done = 0;
        for (; done < measured && !engine.QuitRequested; done++) Frame(engine, frame++, step);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Result = new BenchResult(
            done,
            watch.Elapsed.TotalSeconds,
            done > 0 ? (double)allocated / done : 0,
            GC.CollectionCount(0) - gen0,
            GC.CollectionCount(1) - gen1,
            GC.CollectionCount(2) - gen2);
        output.WriteLine(Result.Describe(engine.GetService<IBenchBot>() != null));
        return HostExitCodes.Ok;
    }

    private static void Frame(Engine engine, int frame, float step)
    {
        // The bot may be installed late (after the splash), so it is looked up every frame.
        engine.GetService<IBenchBot>()?.BeforeFrame(engine, frame);
        engine.Step(step);
    }
}
