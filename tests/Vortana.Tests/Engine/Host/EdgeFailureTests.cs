/*
 * Drives the game to the last dates a DateTime can hold and to signals from the system, and checks
 * the exit code, the message and what is left on disk. Bad start dates go through the launcher in
 * process, a script goes through HeadlessRun, and the clock is stepped directly on an engine. The
 * signal cases start a real child process, since a signal is delivered to a whole process.
 */
using Vortana.Desktop.Cli;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

/// <summary>Runs that meet the edges of the calendar, of the scenes and of the process's signals end cleanly.</summary>
public class EdgeFailureTests
{
    private static (int Code, string Errors) Launch(params string[] args)
    {
        var err = new StringWriter();
        int code = new Launcher(new StringWriter(), err, _ => null, _ => 0) { LogToStderr = false }.Run(args);
        return (code, err.ToString());
    }

    [Theory]
    [InlineData("--now 9999-12-31T23:59:59", "--now needs a date before the year 9999, not '9999-12-31T23:59:59'")]
    [InlineData("--now 9999-01-01T00:00:00", "--now needs a date before the year 9999")]
    public void A_start_too_close_to_the_end_of_the_calendar_is_a_bad_option(string args, string message)
    {
        using var dir = new TempFolder();
        var (code, errors) = Launch([.. args.Split(' '), "--headless", "--frames", "600", "--data-dir", dir.File("data")]);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        // Three spaces and "at" open each frame of a .NET stack trace, so this proves the error is
        // a plain message. The missing data folder below shows the option is refused before
        // anything is created.
        Assert.DoesNotContain("   at ", errors);
        Assert.False(Directory.Exists(dir.File("data")));
    }

    [Fact]
    public void Away_past_the_end_of_the_calendar_stops_the_script_at_its_line()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "wait 0.1\naway 60\naway 315360000\nwait 1\n", now: new DateTime(9998, 12, 1, 0, 0, 0));
        Assert.Equal(2, run.Code);
        Assert.Contains("line 3: away 315360000: from 9998-12-01T00:01:00 the date would reach the year 9999", run.Errors + run.DumpText);
        Assert.DoesNotContain("   at ", run.DumpText);
        Assert.StartsWith("9998-12-01T00:01:00", run.Dump.GetProperty("now").GetString());
    }

    [Fact]
    public void The_clock_stops_at_the_last_moment_of_the_calendar_instead_of_failing()
    {
        // One step of 1/60 s (about 0.017) already overshoots the 0.01 s left, so the first step
        // has to clamp and the other nine must stay there.
        using var e = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false, Now = DateTime.MaxValue.AddSeconds(-0.01) });
        for (int i = 0; i < 10; i++) e.Step(1f / 60);
        Assert.Equal(DateTime.MaxValue, e.Clock.Now);
        e.Away(TimeSpan.FromDays(1));
        Assert.Equal(DateTime.MaxValue, e.Clock.Now);
        Assert.Empty(e.Log.Lines);
    }

    // A closed terminal or the quit key used to end the run at once, without its snapshot.
    [UnixTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public void A_hang_up_or_quit_signal_ends_a_run_like_a_termination_with_its_snapshot(string signal)
    {
        using var dir = new TempFolder();
        string dump = dir.File("dump.json");
        // With neither a script nor a frame limit given, the signal is what ends this run.
        using var game = new GameChild(["--headless", "--data-dir", dir.File("data"), "--dump", dump, "--now", "2025-03-14T09:30:00"]);
        Assert.True(game.WaitForErrorLine(TimeSpan.FromSeconds(60)), game.Errors);
        Thread.Sleep(200);
        game.Signal(signal);
        Assert.Equal(130, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("the headless run was interrupted", File.ReadAllText(dump));
    }
}
