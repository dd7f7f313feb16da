/*
 * Tests AdMobManager, the provider that loads and shows rewarded, interstitial and banner ads,
 * against a simulated SDK. run.Sdk keeps a list of the ads the manager creates, and a test plays
 * the ad network by raising events on them. Show routines are run through the Show helper, whose
 * per-frame callback lets a test answer at the right moment. The manager keeps its ids and the
 * rewarded ad table in static members, so they are shared between instances.
 */
using System.Collections;
using Vortana.Ads;

namespace Vortana.Tests.Ads;

public class AdMobManagerTests
{
    /// <summary>
    /// The ids all differ, so a check on AdUnitId tells which one the manager used.
    /// </summary>
    private const string App = "ca-app-pub-1111111111111111~2222222222";
    private const string RewardedUnit = "ca-app-pub-1111111111111111/0000000001";
    private const string InterstitialUnit = "ca-app-pub-1111111111111111/0000000002";
    private const string BannerUnit = "ca-app-pub-1111111111111111/0000000003";

    /// <summary>
    /// Constructing a provider also replaces the ids that earlier instances use, so a second call
    /// is not free of side effects.
    /// </summary>
    private static AdMobManager Provider() => new(App, RewardedUnit, InterstitialUnit, BannerUnit);

    /// <summary>
    /// The provider returns a bare IEnumerator, which does not advance by itself; this component
    /// gives it something to run on.
    /// </summary>
    private sealed class Runner : Component
    {
        public Routine Run(IEnumerator body) => StartRoutine(body);
    }

    /// <summary>Runs a show routine of the provider; the result and the frames it took.</summary>
    private static (List<RewardResult> results, int frames) Show(AdTestRun run, Func<Action<RewardResult>, IEnumerator> show, Action<int>? eachFrame = null)
    {
        // Collects results in a list, not a single variable, so a missing or repeated report shows
        // up in the tests.
        var results = new List<RewardResult>();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var routine = runner.Run(show(results.Add));
        // The stop condition doubles as the frame hook: eachFrame acts first, then the routine's
        // end is checked. Callbacks that read the first ad by index rely on the routine having
        // created it by the first check.
        int frames = run.StepUntil(() =>
        {
            eachFrame?.Invoke(run.FrameCount);
            return !routine.IsRunning;
        });
        return (results, frames);
    }

    /// <summary>
    /// The tries only wait for the one ad already requested, unlike those for interstitials, which
    /// request a new one. The bounds come to 282 to 285 frames.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_that_never_loads_gives_three_tries_then_Faild()
    {
        using var run = new AdTestRun();
        var p = Provider();
        var (results, frames) = Show(run, f => p.ShowRewardedAds("", f));
        Assert.Equal([RewardResult.Faild], results);
        Assert.Equal(["Try load times : 1", "Try load times : 2", "Try load times : 3"], run.Lines("Try load times : "));
        // 0.2 s of real time, then three periods of about 1.5 s of game time (summed frame times may fall a hair
        // short of 1.5 and take a frame more); no new load while waiting.
        Assert.InRange(frames, 12 + 270, 12 + 270 + 3);
        var ad = Assert.Single(run.Sdk.RewardedAds);
        Assert.Equal(1, ad.Loads);
    }

    /// <summary>
    /// Closing the ad ends the request in both cases; what decides between Success and Declined is
    /// whether the reward event came before the close.
    /// </summary>
    [Theory]
    [InlineData(true, RewardResult.Success)]
    [InlineData(false, RewardResult.Declined)]
    public void A_loaded_rewarded_ad_closed_with_or_without_the_reward(bool earned, RewardResult expected)
    {
        using var run = new AdTestRun();
        // Marks the ad as loaded the moment loading is requested. It has to be set before the
        // preload, which is where that request happens.
        run.Sdk.OnRewardedLoad = ad => ad.Loaded = true;
        var p = Provider();
        p.PreLoadRewardedAd([RewardedUnit]);
        var shown = run.Sdk.RewardedAds[0];
        var (results, frames) = Show(run, f => p.ShowRewardedAds(RewardedUnit, f), frame =>
        {
            // Shows stays at 1 once the ad is up, so the frame test is what delays the answer: an
            // ad shown at frame 31 stays open until frame 60, and the routine has to wait for it.
            if (shown.Shows == 1 && frame % 30 == 0)
            {
                shown.RaiseOpening();
                if (earned) shown.RaiseEarned();
                shown.RaiseClosed();
            }
        });
        Assert.Equal([expected], results);
        Assert.Equal(1, shown.Shows);
        Assert.Empty(run.Lines("Try load times : "));
        // The shown ad is let go and a fresh one for the same placement starts loading.
        Assert.Equal(0, shown.HandlerCount);
        Assert.Equal(2, run.Sdk.RewardedAds.Count);
        // The table must already point to the replacement, or the next request would pick up the
        // ad that was just used.
        Assert.Same(run.Sdk.RewardedAds[1], AdMobManager.rewardAdDict[RewardedUnit]);
        Assert.Equal(1, run.Sdk.RewardedAds[1].Loads);
        Assert.Equal(earned, run.GameEngine.Log.Contains("OnUserEarnedReward event received"));
        Assert.True(run.GameEngine.Log.Contains("OnAdClosed event received"));
    }

    /// <summary>
    /// No close event follows a failed show, so the routine must also end on the failure itself, or
    /// it would wait on.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_that_fails_to_show_and_never_closes_ends_with_Faild()
    {
        using var run = new AdTestRun();
        run.Sdk.OnRewardedLoad = ad => ad.Loaded = true;
        var p = Provider();
        var (results, _) = Show(run, f => p.ShowRewardedAds("", f), _ =>
        {
            var ad = run.Sdk.RewardedAds[0];
            // Shows remains 1, so the log line written on the first failure is what keeps the
            // event from being raised again.
            if (ad.Shows == 1 && !run.GameEngine.Log.Contains("OnAdFailedToShow event received ,msg : cannot show")) ad.RaiseFailedToShow();
        });
        Assert.Equal([RewardResult.Faild], results);
        // A failed show uses up the ad too: a replacement is requested just as after a normal
        // close.
        Assert.Equal(2, run.Sdk.RewardedAds.Count);
    }

    /// <summary>
    /// Empty and null placements both mean the default unit. If the table were keyed by the text
    /// passed in, the second request would miss the replacement and create an additional ad.
    /// </summary>
    [Fact]
    public void An_empty_placement_uses_the_default_for_the_lookup_the_new_ad_and_its_replacement()
    {
        using var run = new AdTestRun();
        run.Sdk.OnRewardedLoad = ad => ad.Loaded = true;
        var p = Provider();
        Show(run, f => p.ShowRewardedAds("", f), _ => { if (run.Sdk.RewardedAds[0].Shows == 1) run.Sdk.RewardedAds[0].RaiseClosed(); });
        Assert.Equal([RewardedUnit, RewardedUnit], run.Sdk.RewardedAds.Select(a => a.AdUnitId));
        Assert.Equal([RewardedUnit], AdMobManager.rewardAdDict.Keys);
        // A second request finds the replacement in the table.
        Show(run, f => p.ShowRewardedAds(null!, f), _ => { if (run.Sdk.RewardedAds[1].Shows == 1) run.Sdk.RewardedAds[1].RaiseClosed(); });
        // The first ad, its replacement, and the replacement of that one; a failed lookup would
        // have made a fourth.
        Assert.Equal(3, run.Sdk.RewardedAds.Count);
    }

    /// <summary>
    /// The load event comes during the first try, and the single log line shows that the ad is then
    /// shown without a second try starting.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_that_loads_while_waited_for_is_shown()
    {
        using var run = new AdTestRun();
        var p = Provider();
        var (results, frames) = Show(run, f => p.ShowRewardedAds("", f), frame =>
        {
            var ad = run.Sdk.RewardedAds[0];
            if (!ad.Loaded && run.Lines("Try load times : ").Count == 1) ad.RaiseLoaded();
            if (ad.Shows == 1) { ad.RaiseEarned(); ad.RaiseClosed(); }
        });
        Assert.Equal([RewardResult.Success], results);
        Assert.Single(run.Lines("Try load times : "));
    }

    [Fact]
    public void A_failed_load_drops_the_ad_from_the_table_and_the_next_request_makes_a_new_one()
    {
        using var run = new AdTestRun();
        var p = Provider();
        p.PreLoadRewardedAd(["u1"]);
        run.Sdk.RewardedAds[0].RaiseFailedToLoad("timeout");
        Assert.Empty(AdMobManager.rewardAdDict);
        Assert.True(run.GameEngine.Log.Contains("OnAdFailedToLoad event received ,msg : timeout"));
        // Naming a placement twice creates two ads, at index 1 and 2 after the failed one at index
        // 0. The table has one entry per placement, so the later ad takes it.
        p.PreLoadRewardedAd(["u1", "u1"]);
        Assert.Same(run.Sdk.RewardedAds[2], Assert.Single(AdMobManager.rewardAdDict).Value);
    }

    /// <summary>
    /// Each try that runs out requests a new interstitial, so two tries make three requests
    /// counting the first.
    /// </summary>
    [Fact]
    public void An_interstitial_that_never_loads_gives_two_tries_three_load_requests_and_Faild()
    {
        using var run = new AdTestRun();
        var p = Provider();
        var (results, frames) = Show(run, f => p.ShowInterstitialAds("any placement", f));
        Assert.Equal([RewardResult.Faild], results);
        Assert.Equal(["Try load times : 1", "Try load times : 2"], run.Lines("Try load times : "));
        Assert.Equal(3, run.Sdk.Interstitials.Count);
        // The placement passed in does not choose the unit: all three use the id given to the
        // constructor.
        Assert.All(run.Sdk.Interstitials, i => Assert.Equal((InterstitialUnit, 1), (i.AdUnitId, i.Loads)));
        // Each new interstitial replaces the last, which is destroyed and let go.
        Assert.All(run.Sdk.Interstitials.Take(2), i => Assert.True(i.Destroyed && !i.HasHandlers));
        // One second up front (60 frames), then four seconds shared by the two tries (240), with
        // two frames to spare for summed frame times.
        Assert.InRange(frames, 60 + 240, 60 + 240 + 2);
    }

    [Fact]
    public void An_interstitial_loaded_on_the_second_try_is_shown_and_Success_comes_after_the_close()
    {
        using var run = new AdTestRun();
        var p = Provider();
        var (results, _) = Show(run, f => p.ShowInterstitialAds("", f), _ =>
        {
            if (run.Sdk.Interstitials.Count == 2 && !run.Sdk.Interstitials[1].Loaded) run.Sdk.Interstitials[1].RaiseLoaded();
            // Waiting for the Loaded state makes the close fire once, because closing moves the
            // state to Complete while Shows stays at 1.
            if (run.Sdk.Interstitials.Count >= 2 && run.Sdk.Interstitials[1].Shows == 1 && p.loadState_interstitialAds == AdsLoadState.Loaded)
                run.Sdk.Interstitials[1].RaiseClosed();
        });
        Assert.Equal([RewardResult.Success], results);
        // The state still reads Complete although a third interstitial has been requested by now:
        // a request alone does not change it, only an event does.
        Assert.Equal(AdsLoadState.Complete, p.loadState_interstitialAds);
        Assert.Equal(3, run.Sdk.Interstitials.Count);
    }

    /// <summary>
    /// The load state and the ad itself can disagree. The manager asks the ad again just before
    /// showing it, reports Error instead of Faild, and requests a replacement.
    /// </summary>
    [Fact]
    public void An_interstitial_whose_load_event_came_but_that_is_not_loaded_is_not_shown_and_gives_Error()
    {
        using var run = new AdTestRun();
        var p = Provider();
        p.PreLoadInterstitialAds(InterstitialUnit);
        var first = run.Sdk.Interstitials[0];
        first.RaiseLoaded();
        first.Loaded = false;
        Assert.Equal(AdsLoadState.Loaded, p.loadState_interstitialAds);
        var (results, frames) = Show(run, f => p.ShowInterstitialAds("", f));
        Assert.Equal([RewardResult.Error], results);
        Assert.Equal(0, first.Shows);
        Assert.Equal(2, run.Sdk.Interstitials.Count);
        // About 60 frames: only the opening second passes, with no tries, since the state already
        // says Loaded.
        Assert.InRange(frames, 59, 62);
    }

    /// <summary>
    /// Walks through the states in order, starting from Exception before any request. A new request
    /// after a failure leaves Failed in place until its own event arrives, so Failed does not mean
    /// that nothing is loading.
    /// </summary>
    [Fact]
    public void The_interstitial_load_state_follows_the_sdks_events()
    {
        using var run = new AdTestRun();
        var p = Provider();
        Assert.Equal(AdsLoadState.Exception, p.loadState_interstitialAds);
        Assert.False(p.IsInterstitialAdsAvaliable("x"));
        p.PreLoadInterstitialAds("u");
        run.Sdk.Interstitials[0].RaiseFailedToLoad();
        Assert.Equal(AdsLoadState.Failed, p.loadState_interstitialAds);
        p.PreLoadInterstitialAds("u");
        Assert.Equal(AdsLoadState.Failed, p.loadState_interstitialAds);
        run.Sdk.Interstitials[1].RaiseLoaded();
        Assert.True(p.IsInterstitialAdsAvaliable("other"));
        run.Sdk.Interstitials[1].RaiseClosed();
        Assert.Equal(AdsLoadState.Complete, p.loadState_interstitialAds);
    }

    /// <summary>
    /// The cases fit a density of dpi / 160 cut to a whole number. The screen height divided by it
    /// picks 32 (up to 400), 50 (up to 720) or 90, and that is multiplied back. For 1920 at 480
    /// dpi: density 3, 1920 / 3 = 640, so 50 × 3 = 150. For 1000 at 400 dpi, 2.5 counts as 2,
    /// giving 500 and 50 × 2 = 100. Below 160 dpi the density can become 0, and so does the height.
    /// </summary>
    [Theory]
    [InlineData(1920, 480f, 150)]
    [InlineData(1920, 160f, 90)]
    [InlineData(640, 160f, 50)]
    [InlineData(400, 160f, 32)]
    [InlineData(401, 160f, 50)]
    [InlineData(720, 160f, 50)]
    [InlineData(721, 160f, 90)]
    [InlineData(1000, 400f, 100)]
    [InlineData(1000, 79f, 0)]
    public void The_banner_height_follows_the_screen_height_and_density(int height, float dpi, int expected)
    {
        using var run = new AdTestRun();
        run.GameEngine.Input.ScreenHeight = height;
        run.GameEngine.Input.Dpi = dpi;
        Assert.Equal(expected, Provider().GetBannerHeight());
        Assert.Equal(height.ToString(System.Globalization.CultureInfo.InvariantCulture), run.GameEngine.Log.Lines[^1].Text);
    }

    /// <summary>
    /// Removing hides the banner but keeps the object, so HasBannerView answers true afterwards and
    /// cannot be used to tell whether a banner is visible.
    /// </summary>
    [Fact]
    public void The_banner_is_made_for_the_default_unit_at_the_bottom_and_only_hidden()
    {
        using var run = new AdTestRun();
        var p = Provider();
        Assert.False(p.RemoveBannerView());
        Assert.False(p.HasBannerView());
        Assert.True(p.ShowBannerAd("ignored"));
        var b = Assert.Single(run.Sdk.Banners);
        Assert.Equal((BannerUnit, AdSize.SmartBanner, AdPosition.Bottom, 1), (b.AdUnitId, b.Size, b.Position, b.Loads));
        Assert.True(p.RemoveBannerView());
        Assert.True(p.HasBannerView());
        Assert.Equal(1, b.Hides);
    }

    /// <summary>
    /// The callback is called before the method returns, so a caller must be ready for it at once.
    /// No ad is requested without network.
    /// </summary>
    [Fact]
    public void The_availability_query_answers_false_at_once_without_network()
    {
        using var run = new AdTestRun();
        run.Os.Reachable = false;
        var answers = new List<bool>();
        Assert.False(Provider().IsRewardViedoAvaliable("", answers.Add));
        Assert.Equal([false], answers);
        Assert.Empty(run.Sdk.RewardedAds);
    }

    /// <summary>
    /// The immediate false means "not yet"; the real answer comes through the callback once the SDK
    /// reports.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_availability_query_answers_later_when_the_ad_loads_or_fails(bool loads)
    {
        using var run = new AdTestRun();
        var p = Provider();
        var answers = new List<bool>();
        Assert.False(p.IsRewardViedoAvaliable("", answers.Add));
        var ad = Assert.Single(run.Sdk.RewardedAds);
        Assert.Equal(RewardedUnit, ad.AdUnitId);
        if (loads) ad.RaiseLoaded(); else ad.RaiseFailedToLoad();
        Assert.Equal([loads], answers);
        // A loaded ad stays in the table for the request to come, while a failed one is removed so
        // that a later query starts afresh.
        Assert.Equal(loads, AdMobManager.rewardAdDict.ContainsKey(RewardedUnit));
        if (loads) Assert.True(p.IsRewardViedoAvaliable("", null));
    }

    /// <summary>
    /// The ids are static, so the first instance uses those of the second: its banner gets "b2".
    /// Constructing two providers starts nothing; the SDK is initialised once, by the single Init
    /// call.
    /// </summary>
    [Fact]
    public void The_last_constructed_providers_ids_apply_and_Init_starts_the_sdk()
    {
        using var run = new AdTestRun();
        var first = Provider();
        _ = new AdMobManager("ca-app-pub-9999999999999999~9999999999", "r2", "i2", "b2");
        first.Init();
        Assert.Equal(1, run.Sdk.Initialized);
        first.ShowBannerAd("");
        Assert.Equal("b2", run.Sdk.Banners[0].AdUnitId);
        Assert.Equal("ca-app-pub-9999999999999999~9999999999", AdMobManager.AppId);
    }
}
