using System.Diagnostics;

namespace Vortana.Desktop.Window;

/// <summary>
/// The default warm-up of a bench in a window, so it answers in about a minute: the game's rules warm up
/// undrawn, as fast as a headless bench, until the bot has played its whole rounds and nears the end of the
/// next; the renderer then warms up drawing that round's end, its pages and the start of the round after;
/// the rest of that round goes undrawn again, and so on for <see cref="RendererRoundEnds"/> round ends (what a
/// round end shows differs from one to the next); measuring starts a few pieces before the next end, so the
/// measured frames hold play and a round's end. A run without a bot draws and measures as before.
/// </summary>
public sealed class WindowBenchWarmup
{
    /// <summary>Frames and seconds the renderer draws at least each time, its round end included.</summary>
    public const int RendererFrames = 240;
    public const double RendererSeconds = 2.0;
    /// <summary>Frames without a bot after which the run is taken for one that has none.</summary>
    public const int FramesWithoutBot = 1200;

    /// <summary>Round ends the renderer draws before the measured one.</summary>
    public const int RendererRoundEnds = 2;

    private enum Stage { Rules, Renderer, Approach, Measure }

    private readonly Func<double> seconds;
    private double rendererStart;
    private Stage stage;
    private int roundsAtRenderer, rendererFrames, botless, drawnEnds;

    /// <param name="seconds">The wall clock in seconds; the process's own by default.</param>
    public WindowBenchWarmup(Func<double>? seconds = null)
    {
        this.seconds = seconds ?? Clock;
    }

    private static double Clock() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>The coming frame is drawn.</summary>
    public bool Draws => stage is Stage.Renderer or Stage.Measure;

    /// <summary>The warm-up is over: measuring may start.</summary>
    public bool Ready => stage == Stage.Measure;

    /// <summary>Counts one finished frame, with the bot as it stands after it (null while none is installed).</summary>
    public void FrameDone(IBenchBot? bot)
    {
        switch (stage)
        {
            case Stage.Rules:
                if (bot == null)
                {
                    if (++botless >= FramesWithoutBot) stage = Stage.Measure;
                    return;
                }
                if (!bot.HasPlayedRound || !bot.EndsRoundSoon) return;
                stage = Stage.Renderer;
                roundsAtRenderer = bot.RoundsStarted;
                rendererStart = seconds();
                return;
            case Stage.Renderer:
                rendererFrames++;
                if (bot != null && bot.RoundsStarted <= roundsAtRenderer) return;
                if (rendererFrames < RendererFrames || seconds() - rendererStart < RendererSeconds) return;
                stage = Stage.Approach;
                drawnEnds++;
                return;
            case Stage.Approach:
                if (bot != null && !bot.EndsRoundSoon) return;
                if (bot == null || drawnEnds >= RendererRoundEnds)
                {
                    stage = Stage.Measure;
                    return;
                }
                stage = Stage.Renderer;
                roundsAtRenderer = bot.RoundsStarted;
                rendererFrames = 0;
                rendererStart = seconds();
                return;
        }
    }
}
