using Vortana.Native;

namespace Vortana.Ads;

/// <summary>The game scene's ad set-up: the AdMob provider with the configured ids goes into the facade, and
/// the AR placement ad is initialised. No flow of the game shows an ad.</summary>
public static class GameAds
{
    public static void Setup()
    {
        AdFactory.Instance.Init(new AdMobManager(ServiceIDs.ad_admobAppID, ServiceIDs.ad_admobRewarded, ServiceIDs.ad_admobInterstitial, ServiceIDs.ad_admobBannerID));
        ArAdManager.instance.Init();
    }
}
