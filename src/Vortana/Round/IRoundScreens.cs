namespace Vortana.Round;

/// <summary>What the round asks of the main screen: its labels, buttons and screen changes.</summary>
public interface IRoundScreens
{
    /// <summary>The menu shows the best and the last score.</summary>
    void RefreshMenuScoreView();
    /// <summary>The hammer count label shows the stock.</summary>
    void UpdateGameHammerText();
    void SwitchHammerBtn(bool on);
    void SetLifeBarActive(bool isActive);
    /// <summary>Switch to the share screen; its close button sets <see cref="GameController.sharePanelFinish"/>.</summary>
    void OnGameShare();
    /// <summary>Switch back to the menu at the end of a round.</summary>
    void OnGameOver();
    /// <summary>Count the coin label to <paramref name="targetValue"/>.</summary>
    void AddCurrencyText(int targetValue, float duration, float delay);
    /// <summary>A burst of <paramref name="amount"/> coin cones flying to the coin label.</summary>
    void GiftPopConeIn(int amount, float popRange, float popTime);
    /// <summary>The share screen shows the round's picture.</summary>
    void SetScreenShotTexture(Vortana.Engine.Gui.Texture texture);
    /// <summary>The rate-us dialog; it also restarts the rate-us wait.</summary>
    void ShowRateUsPopUp();
}
