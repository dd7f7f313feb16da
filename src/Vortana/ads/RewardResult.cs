namespace Vortana.Ads;

/// <summary>The outcome of an offer or an ad request.</summary>
public enum RewardResult
{
    /// <summary>Shown, and for a rewarded video the reward was earned.</summary>
    Success = 0,
    /// <summary>A rewarded video closed before the reward.</summary>
    Declined = 1,
    /// <summary>Nothing could be shown: no provider, no network, or no ad in time.</summary>
    Faild = 2,
    /// <summary>An interstitial reported loaded that could not be shown.</summary>
    Error = 3,
}
