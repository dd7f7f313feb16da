namespace Vortana.Tests.Engine.Host;

public class StopSignalTests
{
    // A run blocked before its first frame (a file the system did not give back) ignored INT, TERM, HUP and QUIT
    // until SIGKILL: one such process sat 49 minutes.
    [Theory]
    [InlineData(false, 130)]
    [InlineData(true, null)]
    public void A_signal_outside_the_frames_ends_the_process_when_the_run_does_not_take_it_over(bool atFrames, int? exitCode)
    {
        int stops = 0;
        using var exited = new ManualResetEventSlim();
        int? code = null;
        using var signals = new StopSignals(() => stops++, () => atFrames, c => { code = c; exited.Set(); }, graceMilliseconds: 50, register: false);

        signals.Handle();

        Assert.Equal(1, stops);
        Assert.Equal(exitCode != null, exited.Wait(TimeSpan.FromSeconds(exitCode != null ? 10 : 1)));
        Assert.Equal(exitCode, code);
    }

    // The run reaches its frames within the grace: it ends there, with its snapshot, and nothing is cut short.
    [Fact]
    public void A_run_that_reaches_its_frames_within_the_grace_is_not_cut_short()
    {
        bool atFrames = false;
        int? code = null;
        using var signals = new StopSignals(() => { }, () => atFrames, c => code = c, graceMilliseconds: 300, register: false);
        signals.Handle();
        atFrames = true;
        Thread.Sleep(900);
        Assert.Null(code);
    }
}
