/*
 * Runs a real HostRun in bench mode and checks the order of its stages. Game, Bot and
 * RecordingBench share one list of strings: Boot registers the bot as a service, the run then
 * calls the bot and the overridden hooks, and each of them appends a line. The test builds the
 * expected list for a given warm-up and compares the two, so a missing, extra or misplaced call
 * fails. The printed figures go to a separate writer and are matched by pattern, since times and
 * byte counts vary.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

// The bench is one stage of the run lifecycle: each host only says how it reads its devices, steps and draws a
// frame, and what it adds to the figures.
public class BenchLifecycleTests
{
    private sealed class Bot(List<string> calls) : IBenchBot
    {
        public void BeforeFrame(GameEngine e, int frame, bool measured) => calls.Add($"bot {frame} {(measured ? "measured" : "warm-up")}");
        public void Finish() => calls.Add("finish");
        public string Describe() => "the bot's line";
    }

    private sealed class Game(List<string> calls) : IGameBoot
    {
        public string FirstScene => "none";
        public void InstallDevices(GameEngine engine, HostOptions options) { }
        /// <summary>
        /// Boot opens no scene here; registering the bot is all it does, and that is how the bench
        /// comes to have a bot to call.
        /// </summary>
        public void Boot(GameEngine engine, string scene) => engine.SetService<IBenchBot>(new Bot(calls));
    }

    private sealed class RecordingBench : HostRun
    {
        private readonly List<string> calls;

        public RecordingBench(HostOptions options, List<string> calls, TextWriter figures) : base(options)
        {
            this.calls = calls;
            BenchOutput = figures;
        }

        protected override bool KeepsRecords => false;
        protected override int RendererRoundEnds => 2;
        protected override EngineOptions MakeEngineOptions(DataPaths paths) => new() { Seed = 0, Now = HeadlessRun.Start, LogToStderr = false };
        protected override int Loop(GameEngine engine) => Bench(engine);
        protected override void BeforeBenchFrame(GameEngine engine) => calls.Add("devices");

        /// <summary>
        /// Records before calling the base, so the entry marks the start of the frame's step and
        /// draw.
        /// </summary>
        protected override void BenchFrame(GameEngine engine, float step, bool drawn)
        {
            calls.Add(drawn ? "drawn" : "undrawn");
            base.BenchFrame(engine, step, drawn);
        }

        protected override void BenchMeasuring() => calls.Add("measuring");

        protected override void WriteBenchFigures(BenchResult result, IBenchBot? bot)
        {
            calls.Add($"figures {result.Frames}");
            base.WriteBenchFigures(result, bot);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Each_frame_reads_the_devices_lets_the_bot_play_then_steps_and_the_frames_after_the_warm_up_are_measured(int warmup)
    {
        using var dir = new TempFolder();
        var calls = new List<string>();
        var figures = new StringWriter();
        var options = new HostOptions { Bench = true, BenchWarmup = warmup, Frames = 2, Game = new Game(calls) };
        // Whatever variable the run asks for, it gets the temporary folder, so no path is taken
        // from the real environment.
        var run = new RecordingBench(options, calls, figures) { LogToStderr = false, Environment = _ => dir.Path };

        Assert.Equal(0, run.Run());

        var expected = new List<string>();
        for (int f = 0; f < warmup; f++) expected.AddRange(["devices", $"bot {f} warm-up", "drawn"]);
        expected.Add("measuring");
        // Frame numbers carry on from the warm-up: with a warm-up of 2 the measured frames are 2
        // and 3, and with 0 they are 0 and 1, with "measuring" as the very first entry.
        for (int f = warmup; f < warmup + 2; f++) expected.AddRange(["devices", $"bot {f} measured", "drawn"]);
        // The figures count the measured frames alone, so they say 2 for either warm-up.
        expected.AddRange(["finish", "figures 2"]);
        Assert.Equal(expected, calls);
        Assert.Matches(@"^bench: 2 frames in [0-9.]+ s \(bot playing\): .*\r?\nthe bot's line\r?\nsince the start: GC collections gen0 \d+, gen1 \d+, gen2 \d+; [0-9.]+ MB allocated\r?\n$", figures.ToString());
    }
}
