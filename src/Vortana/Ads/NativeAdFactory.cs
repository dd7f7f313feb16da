namespace Vortana.Ads;

/// <summary>The extension point for native ads: forwards the unit id to its provider. Nothing attaches a
/// provider yet; without one the call is logged and does nothing.</summary>
public sealed class NativeAdFactory : Component
{
    private INativeAdManager? nativeAdManager;

    /// <summary>Attaches the native-ad provider.</summary>
    public void SetManager(INativeAdManager manager) => nativeAdManager = manager;

    public void Init(string AD_UNIT)
    {
        if (nativeAdManager == null)
        {
            Log.Error("NativeAdFactory has no native ad provider");
            return;
        }
        nativeAdManager.Init(AD_UNIT);
    }
}
