/*
 * Checks the ads stack as the game sets it up, with a fake for the platform's network state and
 * the offline SDKs that never fill a request. SetUp installs that fake, then runs GameAds.Setup;
 * the tests send requests through AdFactory and ArAdManager and step frames until each routine
 * ends. Failure has to reach the caller as a normal Faild result or a false answer.
 */
using Vortana.Tests.Support;
using Vortana.Ads;
using Vortana.Native;
using Vortana.StandIns;

namespace Vortana.Tests.Ads;

public class OfflineAdsTests
{
    /// <summary>The game scene's set-up of the services, on a headless engine with nothing installed but the network.</summary>
    private static TestEngine SetUp(bool network)
    {
        var test = new TestEngine();
        test.GameEngine.SetService<IPlatformServices>(new FakePlatformServices { Reachable = network });
        // The callback throws, so the set-up counts on the request leaving it uncalled.
        VK_APIController.RequestIDFA(_ => throw new InvalidOperationException("never called"));
        GameAds.Setup();
        return test;
    }

    /// <summary>
    /// Steps until the routine stops, so one request is over before the next begins and the results
    /// arrive in request order.
    /// </summary>
    private static void Finish(TestEngine test, Routine r) => test.StepUntil(() => !r.IsRunning);

    [Fact]
    public void The_game_scenes_set_up_works_headless_and_every_offline_request_ends_Faild()
    {
        using var test = SetUp(network: true);
        var engine = test.GameEngine;
        Assert.True(AdFactory.Instance.CheckInit());
        Assert.True(engine.Log.Contains("Init AdFactory with AdMobManager"));
        Assert.Equal(ServiceIDs.ad_admobRewarded, AdMobManager.DefaultRewaredPlacement);
        Assert.Equal(ServiceIDs.ad_admobInterstitial, AdMobManager.DefaultIterstitialPlacement);
        Assert.Equal(ServiceIDs.ad_admobBannerID, AdMobManager.DefaultBannerPlacement);
        Assert.Equal(ServiceIDs.ad_admobAppID, AdMobManager.AppId);

        var results = new List<RewardResult>();
        Finish(test, AdFactory.Instance.ShowRewardedAds(results.Add, "", "continue"));
        Finish(test, AdFactory.Instance.ShowInterstitialAds(results.Add, ""));
        Finish(test, ArAdManager.instance.ShowArAd(results.Add));
        Assert.Equal([RewardResult.Faild, RewardResult.Faild, RewardResult.Faild], results);
        Assert.True(engine.Log.Contains("OnAdFailedToLoad event received ,msg : " + OfflineMobileAdsSdk.NoFill));
        // The count covers the whole log, so it is the total of load tries over the three requests
        // above.
        Assert.Equal(5, engine.Log.Lines.Count(l => l.Text.StartsWith("Try load times : ", StringComparison.Ordinal)));
        Assert.False(AdFactory.Instance.IsInterstitialAdsAvaliable(""));
        Assert.True(AdFactory.Instance.ShowBannerAd());
        // IsType demands this exact class, which shows that the set-up itself supplied the offline
        // SDK and gave it the configured game id.
        Assert.Equal(ServiceConfig.Current.arAdGameId, Assert.IsType<OfflinePlacementAdSdk>(engine.RequireService<IPlacementAdSdk>()).GameId);
    }

    [Fact]
    public void An_availability_query_of_the_offline_network_answers_false_after_the_failed_load()
    {
        using var test = SetUp(network: true);
        var engine = test.GameEngine;
        var answers = new List<bool>();
        // Two answers are checked: the return value tells what is loaded now, and the callback
        // tells how the load it started ended. The callback has 60 frames, one second, to arrive.
        Assert.False(AdFactory.Instance.IsRewardViedoAvaliabale("", answers.Add));
        test.Step(60);
        Assert.Equal([false], answers);
    }
}
