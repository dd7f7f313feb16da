namespace Vortana.Ads;

/// <summary>The load state a provider keeps for an ad.</summary>
public enum AdsLoadState
{
    Loading = 0,
    Loaded = 1,
    Failed = 2,
    Rewarded = 3,
    RewardSuccess = 4,
    Declined = 5,
    /// <summary>Nothing has loaded yet.</summary>
    Exception = 6,
    Complete = 7,
}
