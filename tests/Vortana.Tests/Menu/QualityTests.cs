/*
 * Checks how the picture level is chosen, where level 0 keeps post-processing on and level 1 turns
 * it off. With no round played, a benchmark of about ten seconds measures the frame rate and
 * stores a level. Once AddPlayTime has recorded a round, the stored level is applied at the first
 * step instead.
 */
using Vortana.Menu;
using Vortana.Records;

namespace Vortana.Tests.Menu;

public class QualityTests
{
    /// <summary>
    /// The rows put the switch between 35 and 45 frames per second: 35 still gives level 1, 45
    /// gives level 0.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(35, 1)]
    [InlineData(45, 0)]
    [InlineData(60, 0)]
    public void The_first_run_benchmark_picks_the_level_by_a_steady_frame_rate(int fps, int level)
    {
        using var run = new ScreenRun { FrameTime = 1f / fps };
        run.Step();
        // Measured with the effect on.
        Assert.Equal(0, run.Ui.AppliedQuality);
        Assert.True(run.MainCam.PostProcessing);
        Assert.True(run.Logged("BenchMark Start"));
        run.Seconds(9.8f);
        // The first step plus 9.8 s is still short of the end; 0.5 s more, about 10.3 s in all,
        // passes it.
        Assert.False(run.Logged("BenchMark Done"));
        run.Seconds(0.5f);
        Assert.True(run.Logged("BenchMark Done"));
        Assert.Equal(level, run.Ui.AppliedQuality);
        Assert.Equal(level, UI_MainController.QUALITY_SETTING);
        Assert.Equal(level == 0, run.MainCam.PostProcessing);
        // Lowering the picture is said once, in words that tell where to change it back; keeping it says nothing.
        run.Seconds(5f);
        Assert.Equal(level == 1 ? 1 : 0, run.Toasts().Count(t => t == "Picture set to SD for smooth play — change it in Options"));
        Assert.Equal(level == 1 ? 1 : 0, run.Toasts().Count);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void The_quality_button_toggles_the_stored_level(int stored, int next)
    {
        // The setup runs before the controller exists, so it finds a played round and starts no
        // benchmark that could override the toggle.
        using var run = new ScreenRun(_ => { GameDataManager.AddPlayTime(); UI_MainController.QUALITY_SETTING = stored; });
        run.Step();
        Assert.Equal(stored, run.Ui.AppliedQuality);
        run.Ui.OnQualityBtnClick();
        Assert.Equal(next, UI_MainController.QUALITY_SETTING);
        Assert.Equal(next, run.Ui.AppliedQuality);
        Assert.Equal(next == 0, run.MainCam.PostProcessing);
    }

    [Fact]
    public void After_a_first_round_the_stored_level_is_applied_without_measuring()
    {
        using var run = new ScreenRun(e => { GameDataManager.AddPlayTime(); UI_MainController.QUALITY_SETTING = 1; });
        // Set to 30 first, so the 60 checked below has to come from the step.
        run.GameEngine.Clock.TargetFrameRate = 30;
        run.Step();
        Assert.Equal(1, run.Ui.AppliedQuality);
        Assert.False(run.MainCam.PostProcessing);
        Assert.Null(run.Ui.BenchMarkRoutine);
        Assert.False(run.Logged("BenchMark Start"));
        Assert.Equal(60, run.GameEngine.Clock.TargetFrameRate);
    }

    [Fact]
    public void A_choice_made_during_the_benchmark_is_overwritten_when_it_ends()
    {
        using var run = new ScreenRun { FrameTime = 1f / 60 };
        run.Step();
        run.Ui.OnQualityBtnClick();
        Assert.Equal(1, run.Ui.AppliedQuality);
        // Runs past the benchmark's end: 60 frames per second gives level 0, which replaces the
        // chosen 1.
        run.Seconds(10.5f);
        Assert.Equal(0, run.Ui.AppliedQuality);
    }
}
