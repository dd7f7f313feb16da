namespace Vortana.Engine.AdSdk;

/// <summary>The mobile ads SDK of the ad network: initialisation and the banner, interstitial and rewarded
/// ad objects. Its events must reach the game on the main thread.</summary>
public interface IMobileAdsSdk
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs when it is ready.</summary>
    void Initialize(Action<AdInitializationStatus> onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);
}
