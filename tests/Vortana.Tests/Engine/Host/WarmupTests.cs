namespace Vortana.Tests.Engine.Host;

public class WarmupTests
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
        public readonly Warmup Warmup;
        public ScriptedBot? Bot = new();
        public readonly List<char> Frames = new();

        public Run(int rendererRoundEnds = 2, int frames = 0, double seconds = 0)
        {
            Warmup = new Warmup(rendererRoundEnds, frames, seconds, () => Now);
        }

        // One frame: 'u' undrawn, 'd' drawn, 'm' ready to measure; a twentieth of a second each.
        public void Frame(int count = 1, double seconds = 0.05)
        {
            for (int i = 0; i < count; i++)
            {
                Frames.Add(Warmup.Ready ? 'm' : Warmup.Draws ? 'd' : 'u');
                Warmup.FrameDone(Bot);
                Now += seconds;
            }
        }

        public char Last => Frames[^1];
    }

    [Fact]
    public void Rules_warm_undrawn_each_round_end_is_drawn_with_the_next_start_and_measuring_starts_before_the_third()
    {
        var run = new Run();
        var bot = run.Bot!;
        run.Frame(50);
        // Near a round's end before the whole rounds are played: still undrawn.
        bot.Soon = true;
        run.Frame(10);
        Assert.DoesNotContain('d', run.Frames);
        for (int end = 0; end < 2; end++)
        {
            bot.Played = true;
            run.Frame();
            run.Frame();
            Assert.Equal('d', run.Last);
            // The round's end and its pages are drawn, then the next round's start for long enough.
            bot.Soon = false;
            run.Frame(Warmup.RendererFrames + 100);
            Assert.Equal('d', run.Last);
            bot.Rounds++;
            run.Frame(Warmup.RendererFrames);
            run.Frame(2);
            Assert.Equal('u', run.Last);
            run.Frame(100);
            Assert.Equal('u', run.Last);
            bot.Soon = true;
        }
        run.Frame(2);
        Assert.Equal('m', run.Last);
        bot.Soon = false;
        run.Frame(10);
        Assert.Equal('m', run.Last);
    }

    [Fact]
    public void The_renderer_draws_for_its_least_time_even_when_the_next_round_comes_at_once()
    {
        var run = new Run { Bot = new ScriptedBot { Played = true, Soon = true } };
        run.Frame();
        run.Bot!.Rounds++;
        run.Bot.Soon = false;
        // Many fast frames: the frame count is reached long before the seconds.
        run.Frame(Warmup.RendererFrames * 4, seconds: 0.001);
        Assert.Equal('d', run.Last);
        run.Now += Warmup.RendererSeconds;
        run.Frame(2);
        Assert.Equal('u', run.Last);
    }

    // A host that draws nothing (headless) measures as soon as the rules are warm, wherever the round stands;
    // so does a run without a bot, in any host.
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_rules_warm_for_their_least_frames_and_time_then_the_frames_are_measured(int rendererRoundEnds, bool withBot)
    {
        var run = new Run(rendererRoundEnds, frames: 1200, seconds: 2);
        if (!withBot) run.Bot = null;
        else run.Bot!.Played = true;
        // 1200 quick frames: the least time is not reached yet.
        run.Frame(1200, seconds: 0.001);
        Assert.False(run.Warmup.Ready);
        run.Now += 1;
        run.Frame();
        Assert.True(run.Warmup.Ready);
        Assert.True(run.Warmup.Draws);
        Assert.DoesNotContain('d', run.Frames);
    }

    [Fact]
    public void The_rules_wait_for_the_bots_whole_rounds()
    {
        var run = new Run(0, frames: 10, seconds: 0);
        run.Frame(500);
        Assert.False(run.Warmup.Ready);
        run.Bot!.Played = true;
        run.Frame();
        Assert.True(run.Warmup.Ready);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void An_exact_warm_up_draws_its_frames_and_ends_after_them_whatever_the_bot_does(int frames)
    {
        var warmup = Warmup.Exactly(frames);
        var bot = new ScriptedBot();
        for (int i = 0; i < frames; i++)
        {
            Assert.False(warmup.Ready);
            Assert.True(warmup.Draws);
            warmup.FrameDone(bot);
        }
        Assert.True(warmup.Ready);
    }

    [Fact]
    public void The_meter_counts_only_the_frames_after_the_warm_up()
    {
        var meter = new FrameMeter(Warmup.Exactly(3));
        for (int i = 0; i < 10; i++) meter.FrameDone();
        Assert.Equal(7, meter.Measured);
        Assert.Equal(7, meter.Result()!.Frames);
        Assert.Null(new FrameMeter(Warmup.Exactly(3)).Result());
    }
}
