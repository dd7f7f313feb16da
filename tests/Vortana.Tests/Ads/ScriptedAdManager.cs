/*
 * Stands in for a real ad provider behind IAdManager, recording the calls it gets and answering
 * from fields the test sets. Both show methods feed one iterator, which notes the request, waits
 * FramesBeforeReport frames and then passes every entry of Reports to the callback.
 */
using System.Collections;
using Vortana.Ads;

namespace Vortana.Tests.Ads;

/// <summary>An ad provider whose show routines wait a number of frames and then report what the test set.</summary>
internal sealed class ScriptedAdManager : IAdManager
{
    public int Inits;
    public readonly List<bool> Pauses = new();
    /// <summary>
    /// Entries carry the kind before the placement, such as "rewarded:continue", so one list keeps
    /// the order across both kinds.
    /// </summary>
    public readonly List<string> Shown = new();
    /// <summary>What the show routines report, in order; empty reports nothing.</summary>
    public RewardResult[] Reports = [RewardResult.Success];
    public int FramesBeforeReport;
    public bool Banner;

    public void Init() => Inits++;
    public void OnApplicationPause(bool isPaused) => Pauses.Add(isPaused);
    /// <summary>
    /// The assignment is also the return value, so this sets the flag and answers true.
    /// </summary>
    public bool ShowBannerAd(string placement) => Banner = true;
    public bool HasBannerView() => Banner;
    public bool RemoveBannerView() => Banner;
    public int GetBannerHeight() => 77;

    public IEnumerator ShowInterstitialAds(string placement, Action<RewardResult>? OnFinish) => Show("interstitial:" + placement, OnFinish);
    public IEnumerator ShowRewardedAds(string placement, Action<RewardResult>? OnFinish) => Show("rewarded:" + placement, OnFinish);

    /// <summary>
    /// As an iterator it does nothing until first advanced: a routine that is created but never run
    /// leaves no entry in Shown. With FramesBeforeReport at 0, the reports come in that first
    /// advance.
    /// </summary>
    private IEnumerator Show(string what, Action<RewardResult>? OnFinish)
    {
        Shown.Add(what);
        for (int i = 0; i < FramesBeforeReport; i++) yield return null;
        foreach (var r in Reports) OnFinish?.Invoke(r);
    }

    public void PreLoadInterstitialAds(string placements) { }
    public bool IsInterstitialAdsAvaliable(string placement) => true;
    public void PreLoadRewardedAd(string[] placements) { }
    public bool IsRewardViedoAvaliable(string placement, Action<bool>? OnAdLoaded) => true;
}
