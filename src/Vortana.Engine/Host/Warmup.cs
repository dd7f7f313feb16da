using System.Diagnostics;

namespace Vortana.Engine.Host;

/// <summary>
/// The warm-up of every bench, headless or in a window, before its frames are measured. The game's rules warm
/// up first: at least <see cref="Frames"/> frames and <see cref="Seconds"/> of wall-clock time (so the runtime
/// has finished recompiling the hot code) and until the bench bot has played its whole rounds (so every kind of
/// frame has been seen and the game's pools have grown to what play needs). These frames need not be drawn, so
/// a window warms its rules as fast as a headless bench. A host with a renderer to warm then draws
/// <see cref="RendererRoundEnds"/> round ends, each from a few pieces before it through its pages into the
/// next round (what a round end shows differs from one to the next), undrawn again in between; measuring
/// starts a few pieces before the next end, so the measured frames hold play and a round's end.
/// <see cref="Exactly"/> warms up for a given number of frames instead, all of them drawn.
/// </summary>
public sealed class Warmup
{
    public const int DefaultFrames = 1200;
    public const double DefaultSeconds = 2.0;
    /// <summary>Frames and seconds the renderer draws at least each time, its round end included.</summary>
    public const int RendererFrames = 240;
    public const double RendererSeconds = 2.0;

    private enum Stage { Rules, Renderer, Approach, Measure }

    private readonly Func<double> seconds;
    private readonly double start;
    private readonly bool exact;
    private Stage stage;
    private int done, rendererFrames, roundsAtRenderer, drawnEnds;
    private double rendererStart;

    /// <param name="rendererRoundEnds">Round ends the renderer draws before the measured one (0: a host that
    /// draws nothing).</param>
    /// <param name="clock">The wall clock in seconds; the process's own by default.</param>
    public Warmup(int rendererRoundEnds = 0, int frames = DefaultFrames, double seconds = DefaultSeconds, Func<double>? clock = null)
        : this(rendererRoundEnds, frames, seconds, clock, exact: false) { }

    private Warmup(int rendererRoundEnds, int frames, double seconds, Func<double>? clock, bool exact)
    {
        RendererRoundEnds = rendererRoundEnds;
        Frames = frames;
        Seconds = seconds;
        this.seconds = clock ?? Clock;
        this.exact = exact;
        start = this.seconds();
        if (exact && frames <= 0) stage = Stage.Measure;
    }

    /// <summary>A warm-up of exactly <paramref name="frames"/> frames, all of them drawn, whatever the bot does
    /// (the tests' short benches).</summary>
    public static Warmup Exactly(int frames) => new(0, frames, 0, null, exact: true);

    private static double Clock() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>The least number of frames the rules warm up.</summary>
    public int Frames { get; }
    /// <summary>The least wall-clock time the rules warm up.</summary>
    public double Seconds { get; }
    /// <summary>Round ends the renderer draws before measuring.</summary>
    public int RendererRoundEnds { get; }

    /// <summary>The coming frame is drawn (by a host that draws).</summary>
    public bool Draws => exact || stage is Stage.Renderer or Stage.Measure;

    /// <summary>The warm-up is over: the coming frames are measured.</summary>
    public bool Ready => stage == Stage.Measure;

    /// <summary>Counts one finished frame, with the bot as it stands after it (null while none is installed).</summary>
    public void FrameDone(IBenchBot? bot)
    {
        switch (stage)
        {
            case Stage.Rules:
                done++;
                if (done < Frames || seconds() - start < Seconds) return;
                if (exact)
                {
                    stage = Stage.Measure;
                    return;
                }
                if (bot != null && !bot.HasPlayedRound) return;
                stage = Stage.Approach;
                Approach(bot);
                return;
            case Stage.Renderer:
                rendererFrames++;
                if (bot != null && bot.RoundsStarted <= roundsAtRenderer) return;
                if (rendererFrames < RendererFrames || seconds() - rendererStart < RendererSeconds) return;
                stage = Stage.Approach;
                drawnEnds++;
                return;
            case Stage.Approach:
                Approach(bot);
                return;
        }
    }

    // Undrawn until the bot nears its round's end; then the renderer draws that end, or, after the last one,
    // the frames are measured from there.
    private void Approach(IBenchBot? bot)
    {
        if (bot == null || drawnEnds >= RendererRoundEnds)
        {
            if (bot == null || RendererRoundEnds == 0 || bot.EndsRoundSoon) stage = Stage.Measure;
            return;
        }
        if (!bot.EndsRoundSoon) return;
        stage = Stage.Renderer;
        roundsAtRenderer = bot.RoundsStarted;
        rendererFrames = 0;
        rendererStart = seconds();
    }
}
