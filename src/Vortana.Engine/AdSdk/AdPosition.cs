/*
 * Tells `IMobileAdsSdk.CreateBanner` where on the screen the new banner goes.
 */
namespace Vortana.Engine.AdSdk;

public enum AdPosition
{
    Top = 0,
    Bottom = 1,
}
