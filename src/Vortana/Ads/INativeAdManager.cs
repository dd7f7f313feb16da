namespace Vortana.Ads;

/// <summary>A provider of native ads.</summary>
public interface INativeAdManager
{
    void Init(string AD_UNIT);
}
