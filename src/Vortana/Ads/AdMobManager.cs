/*
 * Serves banner, interstitial and rewarded requests through the SDK object, with the two show
 * operations written as enumerators that a routine steps frame by frame. SDK event handlers set
 * fields, which the enumerators poll until an ad has loaded, closed or failed; OnFinish is then
 * called once as the last step. PreloadInterstitial and CreateAndLoadRewardedAd create the ads and
 * attach those handlers, and a shown ad is followed by a request for its successor. The close,
 * reward and failure flags belong to the instance and are reset when a show starts, so two shows
 * of the same kind must not overlap.
 */
using System.Collections;
using System.Globalization;
using Vortana.StandIns;

namespace Vortana.Ads;

/// <summary>
/// The ad provider of the AdMob network: one banner at the bottom, one interstitial, and a rewarded video per
/// placement (ad unit id). It keeps the load bookkeeping the SDK's events feed, and the retry and time-out
/// rules of the two show routines. The SDK's events arrive on the main thread.
/// </summary>
public sealed class AdMobManager : IAdManager
{
    private IBannerView? bannerView;
    /// <summary>Load state of the current interstitial; <c>Exception</c> until something has loaded.</summary>
    public AdsLoadState loadState_interstitialAds;
    private bool isInterstitialAdClose;
    private IInterstitialAd? interstitial;
    private bool isRewardAdClose;
    /// <summary>
    /// Set only by the reward event; a close without it is reported as Declined.
    /// </summary>
    private bool isRewarded;
    // A rewarded ad that fails to show may never close; this ends its wait.
    private bool isRewardAdShowFailed;

    // What all providers of one engine share: the placements last configured and the rewarded ads.
    private sealed class RunState
    {
        public string admobAppId = "";
        public string defaultRewaredPlacement = "";
        public string defaultIterstitialPlacement = "";
        public string defaultBannerPlacement = "";
        /// <summary>
        /// Keyed by placement. An entry is dropped when its load fails and overwritten when a new
        /// ad is requested for the same placement.
        /// </summary>
        public readonly Dictionary<string, IRewardedAd> rewardAdDict = new();
    }

    private static RunState State =>
        (GameEngine.Current ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new RunState());

    private readonly IMobileAdsSdk sdk;
    private readonly WaitRealSeconds interstitialFirstWait = new(1.0f);
    private readonly WaitRealSeconds rewardedFirstWait = new(0.2f);

    /// <param name="AppId">The network's application id ("ca-app-pub-…~…"); stored only.</param>
    public AdMobManager(string AppId, string DefaultRewaredPlacement, string DefaultIterstitialPlacement, string DefaultBannerPlacement)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
        sdk = Services.MobileAds(engine);
        loadState_interstitialAds = AdsLoadState.Exception;
        // GetOrAdd returns the engine's existing record, so constructing a second provider
        // replaces the ids for the first one too, while rewarded ads already held stay available
        // to both.
        var state = engine.Instances.GetOrAdd(static () => new RunState());
        state.admobAppId = AppId;
        state.defaultRewaredPlacement = DefaultRewaredPlacement;
        state.defaultIterstitialPlacement = DefaultIterstitialPlacement;
        state.defaultBannerPlacement = DefaultBannerPlacement;
    }

    /// <summary>The rewarded ad of each placement, shared by all providers of an engine.</summary>
    internal static Dictionary<string, IRewardedAd> rewardAdDict => State.rewardAdDict;

    internal static string AppId => State.admobAppId;
    internal static string DefaultRewaredPlacement => State.defaultRewaredPlacement;
    internal static string DefaultIterstitialPlacement => State.defaultIterstitialPlacement;
    internal static string DefaultBannerPlacement => State.defaultBannerPlacement;

    public void Init() => sdk.Initialize(static _ => { });

    public void OnApplicationPause(bool isPaused) { }

    public void Destroy() { }

    /// <summary>
    /// The placement argument is not read; the configured default is used. True means a load was
    /// requested, not that a banner is visible yet.
    /// </summary>
    public bool ShowBannerAd(string placement)
    {
        bannerView = sdk.CreateBanner(DefaultBannerPlacement, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.LoadAd(new AdRequest());
        return true;
    }

    public bool HasBannerView() => bannerView != null;

    public bool RemoveBannerView()
    {
        if (bannerView == null) return false;
        bannerView.Hide();
        return true;
    }

    /// <summary>32, 50 or 90 density-independent pixels by screen height, in pixels.</summary>
    public int GetBannerHeight()
    {
        var input = GameEngine.Current!.Input;
        int h = input.ScreenHeight;
        Log.Info(h.ToString(CultureInfo.InvariantCulture));
        // Pixels per density-independent pixel as a whole number, with halves going to the even
        // neighbour: 400 dpi gives 2.5 and so 2, 420 dpi gives 2.625 and so 3. At 420 dpi a height
        // of 1920 lies between 400 * 3 = 1200 and 720 * 3 = 2160, so the result is 50 * 3 = 150.
        int s = (int)Math.Round(input.Dpi / 160f, MidpointRounding.ToEven);
        if (h <= 400 * s) return 32 * s;
        if (h <= 720 * s) return 50 * s;
        return 90 * s;
    }

    /// <summary>
    /// Ends in Success once the ad has been shown and closed, Faild when no load arrived in time,
    /// and Error when the load state says Loaded but the ad itself does not. The placement argument
    /// is not read.
    /// </summary>
    public IEnumerator ShowInterstitialAds(string placement, Action<RewardResult>? OnFinish)
    {
        var result = RewardResult.Error;
        isInterstitialAdClose = false;
        int try_preload_times = 0;
        yield return interstitialFirstWait;
        if (loadState_interstitialAds != AdsLoadState.Loaded)
        {
            bool loaded = false;
            while (!loaded)
            {
                // Allows two load attempts of about two seconds each, so the caller waits roughly
                // four seconds of frame time at worst before Faild.
                if (try_preload_times > 1)
                {
                    result = RewardResult.Faild;
                    break;
                }
                // Each attempt discards the current interstitial and requests a new one, unlike
                // the rewarded routine, which keeps waiting for the same ad.
                PreloadInterstitial(DefaultIterstitialPlacement);
                float waited = 0;
                while (true)
                {
                    waited += Time.deltaTime;
                    // Only Loaded ends the wait early; a Failed state still lets the attempt run
                    // its full time. The test comes before the yield, so a load that has already
                    // finished costs no extra frame.
                    if (loadState_interstitialAds == AdsLoadState.Loaded) { loaded = true; break; }
                    yield return null;
                    if (waited < 2.0f) continue;
                    try_preload_times++;
                    Log.Info("Try load times : " + try_preload_times);
                    break;
                }
            }
            // Skips the show but not the steps after the label, so a failed request still asks for
            // another ad and still reports its result.
            if (!loaded) goto end;
        }
        if (interstitial != null && interstitial.IsLoaded())
        {
            result = RewardResult.Success;
            _ShowInterstitialAds();
            while (!isInterstitialAdClose) yield return null;
        }
    // Every path comes through here. The next ad is requested before the caller hears the result,
    // which gives it time to load before the next show.
    end:
        PreloadInterstitial(DefaultIterstitialPlacement);
        OnFinish?.Invoke(result);
    }

    public void PreLoadInterstitialAds(string placements) => PreloadInterstitial(placements);

    public bool IsInterstitialAdsAvaliable(string placement) => interstitial != null && interstitial.IsLoaded();

    /// <summary>
    /// Reports Faild if the ad never loads or cannot be shown, Success if the reward was earned,
    /// and Declined if it was closed without one.
    /// </summary>
    public IEnumerator ShowRewardedAds(string placement, Action<RewardResult>? OnFinish)
    {
        int try_preload_times = 0;
        isRewardAdClose = false;
        isRewarded = false;
        isRewardAdShowFailed = false;
        if (string.IsNullOrEmpty(placement)) placement = DefaultRewaredPlacement;
        // Reuses an ad requested earlier for this placement, so preloading can spare the player
        // the wait below.
        if (!rewardAdDict.TryGetValue(placement, out var ad)) ad = CreateAndLoadRewardedAd(placement);
        RewardResult result;
        yield return rewardedFirstWait;
        if (!ad.IsLoaded())
        {
            while (true)
            {
                // Three rounds of 1.5 seconds, about 4.5 seconds of frame time in all. No new
                // request is made between rounds; they only prolong the wait for the same ad and
                // log progress.
                if (try_preload_times > 2) break;
                float waited = 0;
                bool loaded = false;
                while (true)
                {
                    if (waited >= 1.5f)
                    {
                        try_preload_times++;
                        Log.Info("Try load times : " + try_preload_times);
                        break;
                    }
                    waited += Time.deltaTime;
                    if (ad.IsLoaded()) { loaded = true; break; }
                    yield return null;
                }
                if (loaded) break;
            }
        }
        if (ad.IsLoaded())
        {
            ad.Show();
            while (!isRewardAdClose && !isRewardAdShowFailed) yield return null;
            // A show failure is tested first, so it gives Faild whatever the reward flag holds.
            result = isRewardAdShowFailed ? RewardResult.Faild : isRewarded ? RewardResult.Success : RewardResult.Declined;
            // The used ad is detached before its replacement is requested, so late events from it
            // cannot set the flags of a later show.
            ad.OnAdLoaded -= OnAdLoaded;
            ad.OnAdFailedToLoad -= OnAdFailedToLoad;
            ad.OnAdOpening -= OnAdOpening;
            ad.OnAdFailedToShow -= OnAdFailedToShow;
            ad.OnUserEarnedReward -= OnUserEarnedReward;
            ad.OnAdClosed -= OnAdClosed;
            CreateAndLoadRewardedAd(placement);
        }
        else
        {
            result = RewardResult.Faild;
        }
        OnFinish?.Invoke(result);
    }

    public void PreLoadRewardedAd(string[] placements)
    {
        foreach (var p in placements) CreateAndLoadRewardedAd(p);
    }

    /// <summary>
    /// The return value is the state at this moment, while the callback reports load events that
    /// come later. Without a network the callback gets false before the method returns, and no ad
    /// is requested.
    /// </summary>
    public bool IsRewardViedoAvaliable(string placement, Action<bool>? OnAdLoaded)
    {
        if (!AdFactory.IsInternetAvaliable)
        {
            OnAdLoaded?.Invoke(false);
            return false;
        }
        if (string.IsNullOrEmpty(placement)) placement = DefaultRewaredPlacement;
        if (!rewardAdDict.TryGetValue(placement, out var ad)) ad = CreateAndLoadRewardedAd(placement);
        ad.OnAdLoaded += (_, _) => CheckingLoadSuccess(ad, OnAdLoaded);
        ad.OnAdFailedToLoad += (_, _) => CheckingLoadFaild(ad, OnAdLoaded);
        return ad.IsLoaded();
    }

    /// <summary>
    /// Replaces the current interstitial. Handlers are attached before LoadAd so that no load event
    /// can be missed.
    /// </summary>
    private void PreloadInterstitial(string id)
    {
        DestroyInterstitial();
        var ad = sdk.CreateInterstitial(id);
        ad.OnAdLoaded += HandleOnInterstitialLoaded;
        ad.OnAdFailedToLoad += HandleOnInterstitialFailedToLoad;
        ad.OnAdClosed += HandleOnInterstitialClosed;
        interstitial = ad;
        ad.LoadAd(new AdRequest());
    }

    /// <summary>
    /// Handlers come off before Destroy, so a discarded ad can no longer change the load state that
    /// now describes its successor. The field keeps the old reference until PreloadInterstitial
    /// assigns the new ad.
    /// </summary>
    private void DestroyInterstitial()
    {
        if (interstitial == null) return;
        interstitial.OnAdLoaded -= HandleOnInterstitialLoaded;
        interstitial.OnAdFailedToLoad -= HandleOnInterstitialFailedToLoad;
        interstitial.OnAdClosed -= HandleOnInterstitialClosed;
        interstitial.Destroy();
    }

    private void HandleOnInterstitialLoaded(object? sender, EventArgs e) => loadState_interstitialAds = AdsLoadState.Loaded;

    private void HandleOnInterstitialFailedToLoad(object? sender, AdErrorEventArgs e) => loadState_interstitialAds = AdsLoadState.Failed;

    private void HandleOnInterstitialClosed(object? sender, EventArgs e)
    {
        isInterstitialAdClose = true;
        // Moves the state away from Loaded, so the next show waits for the successor's own load
        // event instead of trusting the ad just used.
        loadState_interstitialAds = AdsLoadState.Complete;
    }

    private void _ShowInterstitialAds()
    {
        if (interstitial == null || !interstitial.IsLoaded())
        {
            Log.Info("Cannot show interstitialAds, Handler is loaded, but somehow IsLoaded is still not loaded.");
            return;
        }
        interstitial.Show();
    }

    /// <summary>
    /// Stores the ad under its placement before loading starts, so a load failure finds the entry
    /// to remove. An earlier ad under that key is replaced in the dictionary.
    /// </summary>
    private IRewardedAd CreateAndLoadRewardedAd(string placement)
    {
        var ad = sdk.CreateRewarded(placement);
        ad.OnAdLoaded += OnAdLoaded;
        ad.OnAdFailedToLoad += OnAdFailedToLoad;
        ad.OnAdOpening += OnAdOpening;
        ad.OnAdFailedToShow += OnAdFailedToShow;
        ad.OnUserEarnedReward += OnUserEarnedReward;
        ad.OnAdClosed += OnAdClosed;
        rewardAdDict[placement] = ad;
        ad.LoadAd(new AdRequest());
        return ad;
    }

    private static void RemoveRewardAdByValue(IRewardedAd? rewardedAd)
    {
        if (rewardedAd == null) return;
        var dict = rewardAdDict;
        // Matching by reference leaves a newer ad under the same placement untouched. Keys are
        // collected first so that the dictionary is not changed while it is being enumerated.
        var keys = new List<string>();
        foreach (var kv in dict)
            if (ReferenceEquals(kv.Value, rewardedAd)) keys.Add(kv.Key);
        foreach (var k in keys) dict.Remove(k);
    }

    private static void CheckingLoadSuccess(IRewardedAd rewardedAd, Action<bool>? OnAdLoaded) => OnAdLoaded?.Invoke(true);

    private static void CheckingLoadFaild(IRewardedAd rewardedAd, Action<bool>? OnAdLoaded)
    {
        OnAdLoaded?.Invoke(false);
        RemoveRewardAdByValue(rewardedAd);
    }

    private void OnAdLoaded(object? sender, EventArgs e) => Log.Info("OnAdLoaded event received");

    private void OnAdFailedToLoad(object? sender, AdErrorEventArgs e)
    {
        Log.Info("OnAdFailedToLoad event received ,msg : " + e.Message);
        // With the entry gone, the next request for this placement creates and loads a fresh ad
        // instead of finding the failed one.
        RemoveRewardAdByValue(sender as IRewardedAd);
    }

    private void OnAdOpening(object? sender, EventArgs e) => Log.Info("OnAdOpening event received");

    private void OnAdFailedToShow(object? sender, AdErrorEventArgs e)
    {
        Log.Info("OnAdFailedToShow event received ,msg : " + e.Message);
        // Ends the show routine's wait in place of a close event.
        isRewardAdShowFailed = true;
    }

    private void OnUserEarnedReward(object? sender, RewardEventArgs e)
    {
        Log.Info("OnUserEarnedReward event received");
        isRewarded = true;
    }

    private void OnAdClosed(object? sender, EventArgs e)
    {
        Log.Info("OnAdClosed event received");
        isRewardAdClose = true;
    }
}
