namespace Vortana.Engine.AdSdk;

public enum AdSize
{
    /// <summary>Full width, height by screen size.</summary>
    SmartBanner = 0,
    Banner = 1,
}
