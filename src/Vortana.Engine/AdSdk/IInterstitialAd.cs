namespace Vortana.Engine.AdSdk;

/// <summary>A full-screen ad of the ads SDK. The sender of each event is the ad object.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdClosed;
    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}
