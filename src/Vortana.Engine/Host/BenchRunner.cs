#pragma warning disable RS0030 // a host: the real start time

namespace Vortana.Engine.Host;

/// <summary>
/// Measures whole frames headless: the run lifecycle's <see cref="HostRun.Bench"/> with nothing drawn (the
/// <see cref="Warmup"/> of the game's rules, then a number of frames stepped as fast as it can, with the game's
/// <see cref="IBenchBot"/> playing when one is installed), printing frames per second, the bytes allocated per
/// frame and the garbage collections. Records stay in memory, so a bench never touches the player's own.
/// </summary>
public sealed class BenchRunner : HostRun
{
    public const int DefaultFrames = 20000;

    public BenchRunner(HostOptions options) : base(options) { BenchOutput = TextWriter.Null; }

    protected override string RunName => "bench";
    protected override bool KeepsRecords => false;
    protected override bool PlaysScript => false;

    /// <summary>Runs the bench and prints its figures to <paramref name="figures"/>.</summary>
    public int Run(TextWriter figures)
    {
        BenchOutput = figures;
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

    protected override int Loop(GameEngine engine) => Bench(engine);
}
