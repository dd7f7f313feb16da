/*
 * Distinguishes three ad kinds, with None as the zero default of unset fields.
 */
namespace Vortana.Ads;

public enum AdType
{
    None = 0,
    Banner = 1,
    Reward = 2,
    Interstitial = 3,
}
