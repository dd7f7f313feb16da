/*
 * Places a banner when CreateBanner makes it; IBannerView has no member to move it.
 */
namespace Vortana.Platform;

public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}
