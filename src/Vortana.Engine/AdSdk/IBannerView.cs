namespace Vortana.Engine.AdSdk;

/// <summary>A banner of the ads SDK, placed on the screen once loaded.</summary>
public interface IBannerView
{
    string AdUnitId { get; }
    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}
