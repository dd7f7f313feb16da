using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>The gift flow behind the main screen's gift page: what happens once the page has opened or closed,
/// and the coin-cone burst that the end of a round also uses.</summary>
public interface IGiftPage
{
    /// <summary>The page has just opened (the screen state is already <see cref="UIState.Gift"/>).</summary>
    void OnGiftOpened();
    /// <summary>The page has just closed (the screen state is already <see cref="UIState.Menu"/>).</summary>
    void OnGiftClosed();
    /// <summary>The bonus button of the page was pressed.</summary>
    void OnGiftAdsButtonClick();
    /// <summary>A burst of <paramref name="amount"/> coin cones flying to the coin label.</summary>
    void GiftPopConeIn(int amount, float popRange, float popTime);
}
