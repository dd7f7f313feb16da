using System.Collections;

namespace Vortana.Ads;

/// <summary>
/// The one ad facade: banner, interstitial and rewarded-video requests, served by the provider installed with
/// <see cref="Init"/>. Around each interstitial or rewarded request it gives a notification before, a second of
/// real time, a fallback when there is no provider or no network, exactly one result and three notifications
/// after. The facade's object survives scene loads, so its requests are not stopped with a caller.
/// </summary>
public sealed class AdFactory : Component
{
    private const string NotReady = "Video is not ready please check your network or try again later.";

    private IAdManager? adManager;

    public RewardResult EditorTestResult = RewardResult.Success;
    public bool IsRewardViedoAvaliableDirectResult;
    public bool IsRewardViedoAvaliableLoadedResult = true;
    public bool IsInterstitialAvaliable = true;
    /// <summary>Seconds of real time before the test routine answers.</summary>
    public float IsRewardViedoAvaliableLoadedTime = 2f;

    /// <summary>Fired with the caller's analytics text at the start of every rewarded request.</summary>
    public event AdViewEventAnalysic? OnAdAnalysic;
    /// <summary>Called at the start of every interstitial or rewarded request.</summary>
    public System.Action? OnBeforeAdShow;
    /// <summary>Called at the end of every interstitial or rewarded request.</summary>
    public System.Action? OnAfterAdShow;
    /// <summary>Called last at the end of every interstitial or rewarded request: kind, result, placement.</summary>
    public Action<AdType, RewardResult, string>? OnAdResult;

    private readonly WaitRealSeconds firstWait = new(1.0f);
    private readonly WaitRealSeconds rewardFallbackWait = new(1.0f);
    private readonly WaitRealSeconds interstitialFallbackWait = new(1.5f);

    /// <summary>The live facade; made on first use (and again after it was destroyed).</summary>
    public static AdFactory Instance
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var i = engine.Instances.Get<AdFactory>();
            if (i == null || i.IsDestroyed || i.SceneObject.IsDestroyed)
            {
                i = Initiate();
                engine.Instances.Set(i);
            }
            return i;
        }
    }

    /// <summary>The platform reports the network as reachable (by carrier data or local network).</summary>
    public static bool IsInternetAvaliable => Application.isNetworkReachable;

    private static AdFactory Initiate()
    {
        var o = new SceneObject("AdFactory");
        o.DontDestroyOnLoad();
        return o.AddComponent<AdFactory>();
    }

    /// <summary>Installs the provider once and initialises it.</summary>
    public void Init(IAdManager? provider)
    {
        if (adManager != null)
        {
            Log.Error("AdFactory is Inited Return");
            return;
        }
        if (provider == null)
        {
            Log.Error("AdFactory provider is null, Return");
            return;
        }
        Log.Warning("Init AdFactory with " + provider.GetType().Name);
        adManager = provider;
        adManager.Init();
    }

    public bool CheckInit() => adManager != null;

    /// <summary>Shows a rewarded video; <paramref name="OnFinish"/> gets exactly one result. The handle ends after
    /// the end notifications.</summary>
    public Routine ShowRewardedAds(Action<RewardResult>? OnFinish, string placement = "", string analysicData = "")
    {
        OnAdAnalysic?.Invoke(analysicData);
        return StartRoutine(ShowRewardedAdsRunner(OnFinish, placement));
    }

    /// <summary>Shows an interstitial; <paramref name="OnFinish"/> gets exactly one result.</summary>
    public Routine ShowInterstitialAds(Action<RewardResult>? OnFinish, string placement = "") =>
        StartRoutine(ShowInterstitialAdsRunner(OnFinish, placement));

    private sealed class ResultHolder
    {
        public RewardResult Value;
        public void Set(RewardResult r) => Value = r;
    }

    private IEnumerator ShowRewardedAdsRunner(Action<RewardResult>? OnFinish, string placement)
    {
        var holder = new ResultHolder();
        OnBeforeAdShow?.Invoke();
        yield return firstWait;
        holder.Value = RewardResult.Faild;
        if (adManager != null && IsInternetAvaliable)
        {
            yield return adManager.ShowRewardedAds(placement, holder.Set);
        }
        else
        {
            yield return rewardFallbackWait;
            Log.Info(NotReady);
        }
        OnFinish?.Invoke(holder.Value);
        OnAfterAdShow?.Invoke();
        OnAdResult?.Invoke(AdType.Reward, holder.Value, placement);
    }

    private IEnumerator ShowInterstitialAdsRunner(Action<RewardResult>? OnFinish, string placement)
    {
        var holder = new ResultHolder();
        OnBeforeAdShow?.Invoke();
        yield return firstWait;
        holder.Value = RewardResult.Faild;
        if (adManager != null && IsInternetAvaliable)
        {
            yield return adManager.ShowInterstitialAds(placement, holder.Set);
        }
        else
        {
            yield return interstitialFallbackWait;
            Log.Info(NotReady);
        }
        OnFinish?.Invoke(holder.Value);
        OnAfterAdShow?.Invoke();
        OnAdResult?.Invoke(AdType.Interstitial, holder.Value, placement);
    }

    public bool IsRewardViedoAvaliabale(string placement = "", Action<bool>? OnAdLoaded = null) =>
        Provider.IsRewardViedoAvaliable(placement, OnAdLoaded);

    public bool IsInterstitialAdsAvaliable(string placement) => Provider.IsInterstitialAdsAvaliable(placement);

    public void PreLoadRewardedAd(string[] placements) => Provider.PreLoadRewardedAd(placements);

    public void PreLoadInterstitialAds(string placements) => Provider.PreLoadInterstitialAds(placements);

    // These have no guard of their own: the caller must have installed a provider.
    private IAdManager Provider => adManager ?? throw new InvalidOperationException("AdFactory is not Init");

    public bool ShowBannerAd(string placement = "")
    {
        if (adManager == null) { Log.Error("AdFactory is not Init"); return false; }
        return adManager.ShowBannerAd(placement);
    }

    public int GetBannerHeight()
    {
        if (adManager == null) { Log.Error("AdFactory is not Init"); return 0; }
        return adManager.GetBannerHeight();
    }

    public bool HasBannerView()
    {
        if (adManager == null) { Log.Error("AdFactory is not Init"); return false; }
        return adManager.HasBannerView();
    }

    public bool RemoveBannerView()
    {
        if (adManager == null) { Log.Error("AdFactory is not Init"); return false; }
        return adManager.RemoveBannerView();
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "The editor's test routine under the game's name; no operation of the device build starts it.")]
    private IEnumerator EditorIsRewardVideoAvaliabale(Action<bool>? OnAdLoaded)
    {
        yield return new WaitRealSeconds(IsRewardViedoAvaliableLoadedTime);
        OnAdLoaded?.Invoke(IsRewardViedoAvaliableLoadedResult);
    }

    protected override void OnApplicationPause(bool paused) => adManager?.OnApplicationPause(paused);
}
