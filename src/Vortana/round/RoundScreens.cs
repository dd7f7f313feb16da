using Vortana.Platform;
using Vortana.Records;
using Vortana.Screens;

namespace Vortana.Round;

/// <summary>
/// The round's screen where the scene has no main screen: a start control, the coin label and the life
/// bar. The start control prepares the view and starts the round, as the main screen's start button does;
/// there is no share screen, so the game-over sequence never waits on one.
/// </summary>
public sealed class RoundScreens : Component, IRoundScreens
{
    /// <summary>The control that starts a round; shown between rounds.</summary>
    public SceneObject? startButton;
    /// <summary>The coin balance label.</summary>
    public JuicyTextMeshPro? currencyText;
    /// <summary>The row of life icons.</summary>
    public SceneObject? lifeBar;

    private static GameController Game =>
        GameController.Instance ?? throw new InvalidOperationException("the scene has no round controller");

    // As the main screen does when it is created: the mute record sets the global volume.
    protected internal override void Awake() => SettingManager.RefreshMuteFunction();

    protected internal override void Start() => currencyText?.SetTextInstant(Digits(GameDataManager.Currency));

    /// <summary>Starts a round once: the view is prepared and the round loop sees the start.</summary>
    public void OnStartBtnClick()
    {
        var game = Game;
        if (game.isUIStart) return;
        startButton?.SetActive(false);
        game.ViewInit();
        game.isUIStart = true;
    }

    public void RefreshMenuScoreView() => Game.SetTopScoreText(GameDataManager.TopScore);

    // No hammer button in this screen.
    public void UpdateGameHammerText() { }
    public void SwitchHammerBtn(bool on) { }

    public void SetLifeBarActive(bool isActive) => lifeBar?.SetActive(isActive);

    public void OnGameShare() => Game.sharePanelFinish = true;

    public void OnGameOver()
    {
        startButton?.SetActive(true);
        Game.SetTopScoreText(GameDataManager.TopScore);
    }

    public void AddCurrencyText(int targetValue, float duration, float delay) =>
        currencyText?.SetNumberAnimation(targetValue, duration, "", delay);

    // No coin cones in this screen.
    public void GiftPopConeIn(int amount, float popRange, float popTime) { }

    public void ShowRateUsPopUp()
    {
        Log.Info("rate us: no dialog in this screen");
        GameDataManager.RefreshRateUsCD();
    }

    private static string Digits(int v) => NumberText.Of(v);
}
