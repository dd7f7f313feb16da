using System.Collections;

namespace Vortana.Ads;

/// <summary>An ad network behind the facade. The two show operations return a routine that the facade runs
/// to its end; the provider reports the outcome through the callback before the routine ends.</summary>
public interface IAdManager
{
    void Init();
    void OnApplicationPause(bool isPaused);
    bool ShowBannerAd(string placement);
    bool HasBannerView();
    bool RemoveBannerView();
    /// <summary>The banner's height in pixels.</summary>
    int GetBannerHeight();
    IEnumerator ShowInterstitialAds(string placement, Action<RewardResult>? OnFinish);
    /// <summary>Starts loading the interstitial of one unit id.</summary>
    void PreLoadInterstitialAds(string placements);
    bool IsInterstitialAdsAvaliable(string placement);
    IEnumerator ShowRewardedAds(string placement, Action<RewardResult>? OnFinish);
    void PreLoadRewardedAd(string[] placements);
    /// <summary>Whether a rewarded video is ready now; when not, <paramref name="OnAdLoaded"/> may answer later.</summary>
    bool IsRewardViedoAvaliable(string placement, Action<bool>? OnAdLoaded);
}
