/*
 * Stands in for the mobile ads SDK and leaves the timing of every ad event to the test. The Create
 * methods keep each ad in a list, so a test can pick up the object that the code under test asked
 * for, read its counters and call its Raise methods. Loading and showing only count; the one
 * automatic path is OnRewardedLoad, which lets a rewarded ad answer from inside its own LoadAd.
 */
namespace Vortana.Tests.Ads;

/// <summary>An ads SDK whose ad objects the test drives: it marks them loaded and raises their events.</summary>
internal sealed class ScriptedAdsSdk : IMobileAdsSdk
{
    public int Initialized;
    public readonly List<Banner> Banners = new();
    public readonly List<Interstitial> Interstitials = new();
    public readonly List<Rewarded> RewardedAds = new();
    /// <summary>Runs when a rewarded ad is asked to load (mark it loaded, raise an event …).</summary>
    public Action<Rewarded>? OnRewardedLoad;

    /// <summary>
    /// Completes with success before returning, so code that waits for initialization can go on
    /// without a frame being stepped.
    /// </summary>
    public void Initialize(Action<AdInitializationStatus> onComplete)
    {
        Initialized++;
        onComplete(new AdInitializationStatus(true));
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var b = new Banner(adUnitId, size, position);
        Banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var i = new Interstitial(adUnitId);
        Interstitials.Add(i);
        return i;
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        // The ad gets the SDK itself and not the hook's current value, so OnRewardedLoad may be
        // set or replaced after the ad was created.
        var r = new Rewarded(adUnitId, this);
        RewardedAds.Add(r);
        return r;
    }

    public sealed class Banner(string unit, AdSize size, AdPosition position) : IBannerView
    {
        public string AdUnitId => unit;
        public AdSize Size => size;
        public AdPosition Position => position;
        public int Loads, Hides;
        public void LoadAd(AdRequest request) => Loads++;
        public void Show() { }
        public void Hide() => Hides++;
        public void Destroy() { }
    }

    /// <summary>
    /// Loaded stays false after LoadAd until the test sets it or calls RaiseLoaded.
    /// </summary>
    public sealed class Interstitial(string unit) : IInterstitialAd
    {
        public string AdUnitId => unit;
        public bool Loaded, Destroyed;
        public int Loads, Shows;
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdClosed;
        public void LoadAd(AdRequest request) => Loads++;
        public bool IsLoaded() => Loaded;
        public void Show() => Shows++;
        /// <summary>
        /// Only notes the call. Handlers stay attached, so a test can still raise events afterwards
        /// and see whether the owner unsubscribed.
        /// </summary>
        public void Destroy() => Destroyed = true;
        /// <summary>
        /// Loaded is set before the event, so a handler that asks IsLoaded gets true.
        /// </summary>
        public void RaiseLoaded() { Loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); }
        public void RaiseFailedToLoad() => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs("no fill"));
        public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
        /// <summary>
        /// An event field is null once its last handler is removed, so this turns false only when
        /// all three are unsubscribed.
        /// </summary>
        public bool HasHandlers => OnAdLoaded != null || OnAdFailedToLoad != null || OnAdClosed != null;
    }

    /// <summary>
    /// Events come only from the Raise methods: Show adds to a counter, and the test plays out
    /// opening, reward and closing in the order it wants to check.
    /// </summary>
    public sealed class Rewarded(string unit, ScriptedAdsSdk sdk) : IRewardedAd
    {
        public string AdUnitId => unit;
        public bool Loaded;
        public int Loads, Shows;
        public event EventHandler<EventArgs>? OnAdLoaded;
        public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
        public event EventHandler<EventArgs>? OnAdOpening;
        public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
        public event EventHandler<RewardEventArgs>? OnUserEarnedReward;
        public event EventHandler<EventArgs>? OnAdClosed;
        /// <summary>
        /// The count goes up before the hook runs, so a hook can use Loads to fail the first try
        /// and fill the second. Events it raises reach the handlers before LoadAd returns, so they
        /// must be attached by then.
        /// </summary>
        public void LoadAd(AdRequest request) { Loads++; sdk.OnRewardedLoad?.Invoke(this); }
        public bool IsLoaded() => Loaded;
        public void Show() => Shows++;
        public void RaiseLoaded() { Loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); }
        /// <summary>
        /// Leaves Loaded as it was; a test that failed an ad after loading it must clear the field
        /// itself.
        /// </summary>
        public void RaiseFailedToLoad(string message = "no fill") => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(message));
        public void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);
        public void RaiseFailedToShow() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("cannot show"));
        public void RaiseEarned() => OnUserEarnedReward?.Invoke(this, new RewardEventArgs("coins", 1));
        public void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
        /// <summary>
        /// Adds up the subscriptions of the six events, with zero for an event nobody listens to. A
        /// handler added twice counts as two, which exposes repeated subscription as well as
        /// missing removal.
        /// </summary>
        public int HandlerCount =>
            (OnAdLoaded?.GetInvocationList().Length ?? 0) + (OnAdFailedToLoad?.GetInvocationList().Length ?? 0)
            + (OnAdOpening?.GetInvocationList().Length ?? 0) + (OnAdFailedToShow?.GetInvocationList().Length ?? 0)
            + (OnUserEarnedReward?.GetInvocationList().Length ?? 0) + (OnAdClosed?.GetInvocationList().Length ?? 0);
    }
}
