/*
 * Runs ArAdManager against a placement SDK whose readiness and show reports the test controls.
 * Each test builds an AdTestRun first, because the manager takes its services and its state from
 * the engine that run sets up. A request passes from ShowArAd through the readiness check to Show;
 * the test then invokes the stored callback and steps a frame, and the routine hands its result to
 * the caller. The flags waitAdFinish and resultARAd are static and shared by overlapping requests,
 * which is why one test starts two at once.
 */
using Vortana.Ads;
using Vortana.Native;

namespace Vortana.Tests.Ads;

public class ArAdManagerTests
{
    [Fact]
    public void Init_passes_the_configured_game_id_only()
    {
        using var run = new AdTestRun();
        ArAdManager.instance.Init();
        Assert.Equal([ServiceConfig.Current.arAdGameId], run.Placement.InitializedWith);
        Assert.Matches("^[0-9]{7}$", ArAdManager.gameId);
    }

    [Fact]
    public void A_placement_that_is_not_ready_reports_Faild_at_the_first_check_without_showing()
    {
        using var run = new AdTestRun();
        var results = new List<RewardResult>();
        Assert.False(ArAdManager.instance.CheckARAdCanPlay());
        // The routine runs up to its first wait inside this call, so a placement that is not ready
        // has its result in the list and its routine ended before a frame is stepped.
        var routine = ArAdManager.instance.ShowArAd(results.Add);
        Assert.Equal([RewardResult.Faild], results);
        Assert.False(routine.IsRunning);
        Assert.Empty(run.Placement.Shows);
        Assert.All(run.Placement.ReadyAsked, p => Assert.Equal("arPlacement", p));
        Assert.DoesNotContain(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(["Show AR Ad in", "AR Ad Coroutine"], run.GameEngine.Log.Lines.Where(l => l.Text.Contains("AR Ad")).Select(l => l.Text));
    }

    /// <summary>
    /// The last row casts 9, a value outside the named results, to pin the fallback to Faild; its
    /// null line skips the check of the log text.
    /// </summary>
    [Theory]
    [InlineData(PlacementShowResult.Failed, RewardResult.Faild, "The ad failed to be shown.", LogLevel.Error)]
    [InlineData(PlacementShowResult.Skipped, RewardResult.Declined, "The ad was skipped before reaching the end.", LogLevel.Info)]
    [InlineData(PlacementShowResult.Finished, RewardResult.Success, "The ad was successfully shown.", LogLevel.Info)]
    [InlineData((PlacementShowResult)9, RewardResult.Faild, null, LogLevel.Info)]
    public void The_sdks_report_maps_to_one_result_after_the_report(PlacementShowResult sdk, RewardResult expected, string? line, LogLevel level)
    {
        using var run = new AdTestRun();
        run.Placement.Ready = true;
        var results = new List<RewardResult>();
        var routine = ArAdManager.instance.ShowArAd(results.Add);
        // Without a report the routine goes on waiting, however many frames pass.
        run.Step(5);
        Assert.Empty(results);
        var (placement, report) = Assert.Single(run.Placement.Shows);
        Assert.Equal("arPlacement", placement);
        report(sdk);
        // The report only records the outcome. The routine sees it when it next runs, so the
        // caller hears one frame later and not from inside the SDK's callback.
        Assert.Empty(results);
        run.Step();
        Assert.Equal([expected], results);
        Assert.False(routine.IsRunning);
        Assert.True(run.GameEngine.Log.Contains("HandleShowResult" + sdk));
        if (line != null) Assert.Contains(run.GameEngine.Log.Lines, l => l.Text == line && l.Level == level);
        // More frames after the end show that the caller is called once per request.
        run.Step(5);
        Assert.Single(results);
    }

    /// <summary>
    /// When ready, the second request clears the first's Finished, both wait, and the Skipped
    /// report gives both Declined. When not ready, the second leaves Faild in the shared result,
    /// and the first reports that too on the next frame.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_request_resets_the_shared_flags_and_both_report_the_same_result(bool readyForSecond)
    {
        using var run = new AdTestRun();
        run.Placement.Ready = true;
        var first = new List<RewardResult>();
        var second = new List<RewardResult>();
        var r1 = ArAdManager.instance.ShowArAd(first.Add);
        run.Step(2);
        run.Placement.Shows[0].onResult(PlacementShowResult.Finished);
        // The first has not looked at the flag yet when the second request resets it.
        Assert.True(ArAdManager.waitAdFinish);
        run.Placement.Ready = readyForSecond;
        var r2 = ArAdManager.instance.ShowArAd(second.Add);
        if (readyForSecond)
        {
            Assert.False(ArAdManager.waitAdFinish);
            Assert.Equal(RewardResult.Faild, ArAdManager.resultARAd);
            // Three frames would be enough for the first routine to report if its Finished had
            // outlived the reset.
            run.Step(3);
            Assert.Empty(first);
            run.Placement.Shows[1].onResult(PlacementShowResult.Skipped);
        }
        run.Step();
        var expected = readyForSecond ? RewardResult.Declined : RewardResult.Faild;
        Assert.Equal([expected], first);
        Assert.Equal([expected], second);
        Assert.False(r1.IsRunning || r2.IsRunning);
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_is_remade_after_being_destroyed()
    {
        using var run = new AdTestRun();
        run.GameEngine.Scenes.Register("Next", _ => { });
        var m = ArAdManager.instance;
        run.GameEngine.Scenes.LoadScene("Next");
        Assert.Same(m, ArAdManager.instance);
        // Destroying the scene object ends the cached instance, so the next access has to build a
        // new one.
        m.SceneObject.Destroy();
        Assert.NotSame(m, ArAdManager.instance);
    }

    [Fact]
    public void The_flags_start_over_in_a_new_run()
    {
        using (var run = new AdTestRun())
        {
            run.Placement.Ready = true;
            ArAdManager.instance.ShowArAd(_ => { });
            // Calls the handler directly, so the result changes at once without the SDK's callback
            // or a frame.
            ArAdManager.HandleShowResult(PlacementShowResult.Finished);
            Assert.Equal(RewardResult.Success, ArAdManager.resultARAd);
        }
        using (new AdTestRun())
        {
            Assert.Equal(RewardResult.Faild, ArAdManager.resultARAd);
            Assert.False(ArAdManager.waitAdFinish);
        }
    }
}
