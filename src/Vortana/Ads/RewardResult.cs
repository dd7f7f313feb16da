namespace Vortana.Ads;

/// <summary>Outcome of an offer or an ad request.</summary>
public enum RewardResult
{
    Success = 0,
    Declined = 1,
    Faild = 2,
    Error = 3,
}
