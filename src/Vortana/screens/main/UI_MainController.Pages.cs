using Vortana.Platform;

namespace Vortana.Screens;

public sealed partial class UI_MainController
{
    /// <summary>The gift flow behind the gift page.</summary>
    public IGiftPage? giftPage;
    /// <summary>The skin shop.</summary>
    public ISkinPage? skinUIView;
    /// <summary>The double-reward strip.</summary>
    public IDoubleRewardPanel? doubleMoneyCheck;

    public void OnGiftBtnClick()
    {
        StartRoutine(BlurGraber());
        SetUIState(UIState.Gift);
        giftPage?.OnGiftOpened();
    }

    /// <summary>Closes the gift page.</summary>
    public void OnGiftRecieveButtonClick()
    {
        SetUIState(UIState.Menu);
        giftPage?.OnGiftClosed();
    }

    /// <summary>The gift page's bonus button.</summary>
    public void OnGiftAdsButtonClick() => giftPage?.OnGiftAdsButtonClick();

    /// <summary>A burst of coin cones flying to the coin label.</summary>
    public void GiftPopConeIn(int amount, float popRange, float popTime) => giftPage?.GiftPopConeIn(amount, popRange, popTime);

    private void CloseDoubleRewardPanel()
    {
        // Returning here keeps the log line for presses that close an open strip.
        if (doubleMoneyCheck == null || !doubleMoneyCheck.IsPanelActive) return;
        doubleMoneyCheck.ForceClosePanel();
        Log.Info("ESC DoubleMoneyCheck");
    }
}
