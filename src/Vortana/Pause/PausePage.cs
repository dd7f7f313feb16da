using Vortana.Options;

namespace Vortana.Pause;

/// <summary>The pause page: a dimmed card with Resume, Options (the settings page over it), Quit to menu
/// (in a round) and Quit game; and the big count before a round goes on.</summary>
public sealed class PausePage : Component, IPausePage
{
    public SceneObject? Panel;
    public SceneObject? QuitToMenu;
    /// <summary>The card and its last button, which close up where Quit to menu is hidden.</summary>
    public RectTransform? Card;
    public RectTransform? QuitGame;
    public SceneObject? CountdownRoot;
    public Label? CountdownText;

    /// <summary>The card's height with all four buttons, the last button's place, and the room one button takes.</summary>
    public const float CardHeight = 1040, LastButtonY = -820, ButtonStep = 160;

    private int shownCount = -1;
    private static readonly string[] counts = ["", "1", "2", "3"];

    public bool IsCovered => SettingsPage.Current is { IsOpen: true };

    public void Show(bool inRound)
    {
        QuitToMenu?.SetActive(inRound);
        if (Card != null) Card.SizeDelta = new System.Numerics.Vector2(Card.SizeDelta.X, inRound ? CardHeight : CardHeight - ButtonStep);
        if (QuitGame != null) QuitGame.AnchoredPosition = new System.Numerics.Vector2(0, inRound ? LastButtonY : LastButtonY + ButtonStep);
        Panel?.SetActive(true);
    }

    public void Hide() => Panel?.SetActive(false);

    public void ShowCountdown(int seconds)
    {
        if (seconds == shownCount) return;
        shownCount = seconds;
        CountdownRoot?.SetActive(seconds > 0);
        if (CountdownText != null) CountdownText.Text = counts[Math.Clamp(seconds, 0, counts.Length - 1)];
    }

    public void OnResumeClick() => PauseController.Of(GameEngine).Resume();
    public void OnOptionsClick() => SettingsPage.Current?.Open();
    public void OnQuitToMenuClick() => PauseController.Of(GameEngine).QuitToMenu();
    public void OnQuitGameClick() => PauseController.Of(GameEngine).QuitGame();

    protected override void OnDestroy()
    {
        var c = GameEngine.GetService<PauseController>();
        if (c != null && ReferenceEquals(c.Page, this)) c.Page = null;
    }
}
