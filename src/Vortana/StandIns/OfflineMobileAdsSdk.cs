/*
 * Answers the game's ad calls without any network, so that its callbacks for failed ads still run.
 * Interstitial and rewarded ads get the SDK's own DelayedCalls, and Tick drives that one queue for
 * all of them. Completion and failure callbacks therefore go through the queue, while banners
 * accept every call and report nothing.
 */
namespace Vortana.StandIns;

/// <summary>
/// The desktop's ads SDK: an ad network that cannot be reached. It initialises, then reports every load as
/// failed after <see cref="LoadFailSeconds"/> of real time; nothing is ever shown.
/// </summary>
public sealed class OfflineMobileAdsSdk : IMobileAdsSdk, IFrameSystem
{
    public const float LoadFailSeconds = 0.5f;
    public const string NoFill = "No fill: the ad network cannot be reached from this desktop";

    private readonly DelayedCalls calls = new();

    public int Order => 70;
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The flag is set inside the queued call and before onComplete, so a callback that checks
    /// IsInitialized already sees true.
    /// </summary>
    public void Initialize(Action<AdInitializationStatus> onComplete) => calls.After(0, () =>
    {
        IsInitialized = true;
        onComplete(new AdInitializationStatus(true));
    });

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new Banner(adUnitId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new Interstitial(adUnitId, calls);

    public IRewardedAd CreateRewarded(string adUnitId) => new Rewarded(adUnitId, calls);

    /// <summary>
    /// Only the unscaled time is passed on, so slowing or pausing the game's time scale does not
    /// stretch the delays.
    /// </summary>
    public void Tick(float deltaTime, float unscaledDeltaTime) => calls.Tick(unscaledDeltaTime);

    private sealed class Banner(string unit) : IBannerView
    {
        public string AdUnitId => unit;
        public void LoadAd(AdRequest request) { }
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
    }

    private sealed class Interstitial(string unit, DelayedCalls calls) : IInterstitialAd
    {
        /// <summary>
        /// Read when the delayed failure runs, not when the load is asked for: a Destroy within the
        /// half second after LoadAd silences the event.
        /// </summary>
        private bool destroyed;
        public string AdUnitId => unit;
        // Nothing loads, so nothing is loaded or closed.
        public event EventHandler<EventArgs>? OnAdLoaded { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }

        public void LoadAd(AdRequest request) => calls.After(LoadFailSeconds, () =>
        {
            if (!destroyed) OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(NoFill));
        });

        public bool IsLoaded() => false;
        public void Show() { }
        public void Destroy() => destroyed = true;
    }

    private sealed class Rewarded(string unit, DelayedCalls calls) : IRewardedAd
    {
        public string AdUnitId => unit;
        // Nothing loads, so nothing opens, rewards or closes.
        public event EventHandler<EventArgs>? OnAdLoaded { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening { add { } remove { } }
        public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
        public event EventHandler<RewardEventArgs>? OnUserEarnedReward { add { } remove { } }
        public event EventHandler<EventArgs>? OnAdClosed { add { } remove { } }

        /// <summary>
        /// The handlers are looked up when the delay ends, so one added after LoadAd but before
        /// then is still called.
        /// </summary>
        public void LoadAd(AdRequest request) => calls.After(LoadFailSeconds, () => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(NoFill)));

        public bool IsLoaded() => false;

        /// <summary>
        /// IsLoaded is false throughout, so a show can only fail; the failure is raised through the
        /// queue, giving a waiting caller its answer.
        /// </summary>
        public void Show() => calls.After(0, () => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("the ad is not loaded")));
    }
}
