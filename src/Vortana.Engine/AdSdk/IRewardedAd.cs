namespace Vortana.Engine.AdSdk;

/// <summary>A rewarded video of the ads SDK. The sender of each event is the ad object.</summary>
public interface IRewardedAd
{
    string AdUnitId { get; }
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    event EventHandler<RewardEventArgs>? OnUserEarnedReward;
    event EventHandler<EventArgs>? OnAdClosed;
    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
}
