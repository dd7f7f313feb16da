/*
 * Tests the AdFactory facade, which takes ad requests, passes them to a provider and reports the
 * outcome through callbacks. AdTestRun supplies the engine, network state and log, and
 * ScriptedAdManager plays the provider. Time is counted in frames, 60 to a second, so a delay is
 * checked as an exact frame number. AdFactory.Instance is shared static state, so each test
 * creates its AdTestRun before touching it.
 */
using Vortana.Ads;

namespace Vortana.Tests.Ads;

public class AdFactoryTests
{
    /// <summary>
    /// Compared as a full line against the log lines holding its opening words, so both a changed
    /// text and a second copy fail.
    /// </summary>
    private const string NotReady = "Video is not ready please check your network or try again later.";

    /// <summary>Makes a request and records its notifications with the frame each came in.</summary>
    private static List<string> Request(AdTestRun run, bool rewarded, string placement, bool withFinish = true)
    {
        // The handlers are set before the request starts because OnBeforeAdShow fires in the
        // starting frame and would otherwise be missed. They are assigned, not added, so a second
        // call records into its own list only. The list keeps the order of arrival, which the
        // tests compare too.
        var events = new List<string>();
        var f = AdFactory.Instance;
        f.OnBeforeAdShow = () => events.Add($"before@{run.FrameCount}");
        f.OnAfterAdShow = () => events.Add($"after@{run.FrameCount}");
        f.OnAdResult = (kind, result, p) => events.Add($"result {kind} {result} {p}@{run.FrameCount}");
        Action<RewardResult>? finish = withFinish ? r => events.Add($"finish {r}@{run.FrameCount}") : null;
        var routine = rewarded ? f.ShowRewardedAds(finish, placement, "data") : f.ShowInterstitialAds(finish, placement);
        // Steps until the routine has ended, so the returned list is complete.
        run.StepUntil(() => !routine.IsRunning);
        return events;
    }

    /// <summary>
    /// With no provider the request still runs its full course: 2 s × 60 frames = 120 frames after
    /// the start. The run with a time scale of 0 shows that the wait uses real time, so an ad
    /// requested from a frozen game still ends.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_rewarded_request_before_Init_reports_Faild_two_real_seconds_later(float timeScale)
    {
        using var run = new AdTestRun();
        run.Step();
        run.GameEngine.Clock.TimeScale = timeScale;
        int start = run.FrameCount;
        var events = Request(run, rewarded: true, "shop");
        Assert.Equal(
            [$"before@{start}", $"finish Faild@{start + 120}", $"after@{start + 120}", $"result Reward Faild shop@{start + 120}"],
            events);
        Assert.Equal([NotReady], run.Lines("Video is not ready"));
    }

    /// <summary>
    /// A provider is installed here, so only the lost network causes the failure. It takes half a
    /// second longer than the case without a provider: 2.5 s × 60 = 150 frames.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void An_interstitial_without_network_reports_Faild_two_and_a_half_real_seconds_later(float timeScale)
    {
        using var run = new AdTestRun();
        var provider = new ScriptedAdManager();
        AdFactory.Instance.Init(provider);
        run.Os.Reachable = false;
        run.Step();
        run.GameEngine.Clock.TimeScale = timeScale;
        int start = run.FrameCount;
        var events = Request(run, rewarded: false, "level");
        Assert.Equal(
            [$"before@{start}", $"finish Faild@{start + 150}", $"after@{start + 150}", $"result Interstitial Faild level@{start + 150}"],
            events);
        // The provider must not even be asked when the network is down.
        Assert.Empty(provider.Shown);
        Assert.Equal([NotReady], run.Lines("Video is not ready"));
    }

    /// <summary>
    /// The facade waits 60 frames before it turns to the provider, which reports after 30 more, so
    /// everything arrives at frame 60 + 30 = 90. Both kinds of request share this path and differ
    /// only in the provider method called and the AdType reported.
    /// </summary>
    [Theory]
    [InlineData(true, "rewarded:shop", AdType.Reward)]
    [InlineData(false, "interstitial:shop", AdType.Interstitial)]
    public void With_a_provider_and_network_the_providers_result_is_reported_once_after_a_second(bool rewarded, string shown, AdType kind)
    {
        using var run = new AdTestRun();
        var provider = new ScriptedAdManager { Reports = [RewardResult.Declined, RewardResult.Success], FramesBeforeReport = 30 };
        AdFactory.Instance.Init(provider);
        run.Step();
        int start = run.FrameCount;
        var events = Request(run, rewarded, "shop");
        Assert.Equal([shown], provider.Shown);
        // The later of two reports wins; the caller hears one.
        Assert.Equal(
            [$"before@{start}", $"finish Success@{start + 90}", $"after@{start + 90}", $"result {kind} Success shop@{start + 90}"],
            events);
        Assert.Empty(run.Lines("Video is not ready"));
    }

    /// <summary>
    /// A provider routine may end without calling back. The caller must still hear an outcome, so
    /// the result counts as Faild unless a report replaces it.
    /// </summary>
    [Fact]
    public void A_provider_routine_that_reports_nothing_gives_Faild()
    {
        using var run = new AdTestRun();
        AdFactory.Instance.Init(new ScriptedAdManager { Reports = [] });
        var events = Request(run, rewarded: true, "");
        Assert.Contains(events, e => e.StartsWith("finish Faild", StringComparison.Ordinal));
    }

    /// <summary>
    /// With null for the callback only the "finish" entry drops out: before, after and result
    /// remain, which puts the result at index 2.
    /// </summary>
    [Fact]
    public void A_request_without_a_callback_still_sends_every_notification()
    {
        using var run = new AdTestRun();
        var events = Request(run, rewarded: false, "p", withFinish: false);
        Assert.Equal(3, events.Count);
        Assert.StartsWith("result Interstitial Faild p", events[2]);
    }

    /// <summary>
    /// The request starts without a provider and gets one after 30 frames, halfway through the
    /// first second. It succeeds because the provider is looked up after that wait, not when the
    /// request is made.
    /// </summary>
    [Fact]
    public void A_provider_installed_during_the_first_second_is_used()
    {
        using var run = new AdTestRun();
        var provider = new ScriptedAdManager();
        var result = new List<RewardResult>();
        var routine = AdFactory.Instance.ShowRewardedAds(result.Add, "x");
        run.Step(30);
        AdFactory.Instance.Init(provider);
        run.StepUntil(() => !routine.IsRunning);
        Assert.Equal(["rewarded:x"], provider.Shown);
        Assert.Equal([RewardResult.Success], result);
    }

    /// <summary>
    /// No frame is stepped here, so these notifications are raised inside the call itself. A
    /// rewarded request gives two entries, analytics then before, and an interstitial only
    /// "before"; a request without data passes an empty text to the hook.
    /// </summary>
    [Fact]
    public void The_analytics_hook_hears_every_rewarded_request_first_and_no_interstitial()
    {
        using var run = new AdTestRun();
        var heard = new List<string>();
        var f = AdFactory.Instance;
        f.OnAdAnalysic += d => heard.Add("analytics " + d);
        f.OnBeforeAdShow = () => heard.Add("before");
        f.ShowRewardedAds(null, "a", "gift bonus");
        f.ShowInterstitialAds(null, "b");
        f.ShowRewardedAds(null, "c");
        Assert.Equal(["analytics gift bonus", "before", "before", "analytics ", "before"], heard);
    }

    /// <summary>
    /// A null provider is refused with an error but does not use up the one initialisation, so the
    /// next Init still works. After that a further provider is refused and its own Init is not
    /// called, which the counts 1 and 0 show.
    /// </summary>
    [Fact]
    public void Init_keeps_the_first_provider_and_an_empty_Init_leaves_the_facade_waiting_for_one()
    {
        using var run = new AdTestRun();
        var f = AdFactory.Instance;
        f.Init(null);
        Assert.False(f.CheckInit());
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "AdFactory provider is null, Return");
        var first = new ScriptedAdManager();
        var second = new ScriptedAdManager();
        f.Init(first);
        f.Init(second);
        Assert.True(f.CheckInit());
        Assert.Equal((1, 0), (first.Inits, second.Inits));
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Init AdFactory with ScriptedAdManager");
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "AdFactory is Inited Return");
        // The same call answers 0 before Init, so this value shows that the query now reaches a
        // provider.
        Assert.Equal(77, f.GetBannerHeight());
    }

    /// <summary>
    /// Each row holds a label for the failure message, the operation and its expected answer.
    /// Results are object so that bool and int fit one theory, and the operation takes the facade
    /// as a parameter so that Instance is read only once the test has its AdTestRun.
    /// </summary>
    public static TheoryData<string, Func<AdFactory, object>, object> BannerOperations => new()
    {
        { "show", f => f.ShowBannerAd(), false },
        { "height", f => f.GetBannerHeight(), 0 },
        { "has", f => f.HasBannerView(), false },
        { "remove", f => f.RemoveBannerView(), false },
    };

    [Theory]
    [MemberData(nameof(BannerOperations))]
    public void Banner_operations_before_Init_log_and_answer_false_or_zero(string label, Func<AdFactory, object> op, object answer)
    {
        using var run = new AdTestRun();
        Assert.Equal(answer, op(AdFactory.Instance));
        Assert.True(run.GameEngine.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "AdFactory is not Init") == 1, label);
    }

    /// <summary>
    /// Unlike the banner operations, this query has no fallback answer: without a provider it
    /// throws.
    /// </summary>
    [Fact]
    public void Unguarded_operations_before_Init_fail_with_a_clear_message()
    {
        using var run = new AdTestRun();
        var e = Assert.Throws<InvalidOperationException>(() => AdFactory.Instance.IsInterstitialAdsAvaliable("x"));
        Assert.Equal("AdFactory is not Init", e.Message);
    }

    /// <summary>
    /// Instance must notice that its object was destroyed, with no frame stepped in between, and
    /// build another. The provider is not carried over, so the caller has to call Init again.
    /// </summary>
    [Fact]
    public void A_destroyed_facade_is_replaced_by_a_new_uninitialised_one()
    {
        using var run = new AdTestRun();
        var first = AdFactory.Instance;
        first.Init(new ScriptedAdManager());
        Assert.Same(first, AdFactory.Instance);
        first.SceneObject.Destroy();
        var second = AdFactory.Instance;
        Assert.NotSame(first, second);
        Assert.Equal("AdFactory", second.SceneObject.Name);
        Assert.False(second.CheckInit());
    }

    /// <summary>
    /// The scene changes 10 frames into the request, while its routine is still waiting. The
    /// routine runs on the facade's own object, so a result arrives only if that object outlives
    /// the load.
    /// </summary>
    [Fact]
    public void The_facade_and_its_requests_survive_a_scene_load_and_the_pause_reaches_the_provider()
    {
        using var run = new AdTestRun();
        run.GameEngine.Scenes.Register("Next", _ => { });
        var provider = new ScriptedAdManager();
        AdFactory.Instance.Init(provider);
        var results = new List<RewardResult>();
        var routine = AdFactory.Instance.ShowRewardedAds(results.Add);
        run.Step(10);
        run.GameEngine.Scenes.LoadScene("Next");
        run.StepUntil(() => !routine.IsRunning);
        Assert.Equal([RewardResult.Success], results);
        run.GameEngine.SetPaused(true);
        run.GameEngine.SetPaused(false);
        Assert.Equal([true, false], provider.Pauses);
    }
}
