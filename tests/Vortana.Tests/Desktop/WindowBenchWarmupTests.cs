/*
 * Checks when the window bench draws its warm-up frames and when it starts measuring, with a
 * scripted bot and a hand-moved clock in place of a real game and real time. Tests set the bot's
 * fields, then run frames; each frame notes the warm-up's state as a letter and passes the bot to
 * FrameDone. The letter is noted before FrameDone, so a change on the bot shows only from the
 * second frame after it.
 */
using Vortana.Desktop.Window;

namespace Vortana.Tests.Desktop;

public class WindowBenchWarmupTests
{
    private sealed class ScriptedBot : IBenchBot
    {
        public bool Played, Soon;
        public int Rounds;
        public bool HasPlayedRound => Played;
        public bool EndsRoundSoon => Soon;
        public int RoundsStarted => Rounds;
        public void BeforeFrame(GameEngine e, int frame, bool measured) { }
        public string Describe() => "";
    }

    private sealed class Run
    {
        public double Now;
        public readonly WindowBenchWarmup Warmup;
        public readonly ScriptedBot Bot = new();
        public readonly List<char> Frames = new();

        /// <summary>
        /// The lambda reads Now at each call, so a test can move time after the warm-up has been
        /// built.
        /// </summary>
        public Run() { Warmup = new WindowBenchWarmup(() => Now); }

        // One frame: 'u' undrawn, 'd' drawn, 'm' ready to measure; a twentieth of a second each.
        public void Frame(int count = 1)
        {
            for (int i = 0; i < count; i++)
            {
                // Ready is asked first, so 'm' hides whatever Draws says.
                Frames.Add(Warmup.Ready ? 'm' : Warmup.Draws ? 'd' : 'u');
                Warmup.FrameDone(Bot);
                Now += 0.05;
            }
        }

        public char Last => Frames[^1];
    }

    [Fact]
    public void Rules_warm_undrawn_each_round_end_is_drawn_with_the_next_start_and_measuring_starts_before_the_third()
    {
        var run = new Run();
        run.Frame(50);
        // Near a round's end before the whole rounds are played: still undrawn.
        run.Bot.Soon = true;
        run.Frame(10);
        Assert.DoesNotContain('d', run.Frames);
        for (int end = 0; end < WindowBenchWarmup.RendererRoundEnds; end++)
        {
            run.Bot.Played = true;
            run.Frame();
            run.Frame();
            Assert.Equal('d', run.Last);
            // The round's end and its pages are drawn, then the next round's start for long enough.
            run.Bot.Soon = false;
            // The frame count is well exceeded here, yet drawing goes on because RoundsStarted has
            // not risen.
            run.Frame(WindowBenchWarmup.RendererFrames + 100);
            Assert.Equal('d', run.Last);
            run.Bot.Rounds++;
            run.Frame(WindowBenchWarmup.RendererFrames);
            run.Frame(2);
            Assert.Equal('u', run.Last);
            run.Frame(100);
            Assert.Equal('u', run.Last);
            // Sets up the next round end; after the last pass the same signal must give 'm'
            // instead of 'd'.
            run.Bot.Soon = true;
        }
        run.Frame(2);
        Assert.Equal('m', run.Last);
        run.Bot.Soon = false;
        run.Frame(10);
        Assert.Equal('m', run.Last);
    }

    [Fact]
    public void The_renderer_draws_for_its_least_time_even_when_the_next_round_comes_at_once()
    {
        var run = new Run { Bot = { Played = true, Soon = true } };
        run.Frame();
        run.Bot.Rounds++;
        run.Bot.Soon = false;
        // Many fast frames: the frame count is reached long before the seconds.
        for (int i = 0; i < WindowBenchWarmup.RendererFrames * 4; i++)
        {
            run.Frame();
            // Frame added 0.05 s, so each pass moves the clock by only 0.001 s.
            run.Now -= 0.049;
        }
        Assert.Equal('d', run.Last);
        run.Now += WindowBenchWarmup.RendererSeconds;
        // The first frame lets FrameDone see the later time, the second records the result.
        run.Frame(2);
        Assert.Equal('u', run.Last);
    }

    [Fact]
    public void A_run_without_a_bot_draws_and_measures_after_a_while()
    {
        // The clock stands still, so only the number of frames can bring Ready about.
        var warmup = new WindowBenchWarmup(() => 0);
        for (int i = 0; i < WindowBenchWarmup.FramesWithoutBot; i++)
        {
            Assert.False(warmup.Ready);
            warmup.FrameDone(null);
        }
        Assert.True(warmup.Ready);
        Assert.True(warmup.Draws);
    }
}
