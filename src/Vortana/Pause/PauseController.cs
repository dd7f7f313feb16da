using Vortana.Menu;
using Vortana.Options;
using Vortana.Round;

namespace Vortana.Pause;

/// <summary>
/// Pauses the game: P, the gamepad's Start or the window losing its focus stop game time and show the pause
/// page; Resume (or P, or the back key) goes on, after a <see cref="CountdownSeconds"/> count in a round. While
/// paused the round's hold keeps the value it had (<see cref="Inputer.Freeze"/>). One per engine, run before the
/// components so the back key of a paused game never reaches the pages beneath.
/// </summary>
public sealed class PauseController : IFrameSystem
{
    public const string PauseKey = "P";
    public const int CountdownSeconds = 3;

    private readonly GameEngine engine;
    private float countdownLeft;
    private float timeScaleBefore = 1f;

    private PauseController(GameEngine engine) { this.engine = engine; }

    /// <summary>The engine's pause controller, made on first use.</summary>
    public static PauseController Of(GameEngine engine)
    {
        var c = engine.GetService<PauseController>();
        if (c != null) return c;
        c = new PauseController(engine);
        engine.SetService(c);
        engine.AddSystem(c);
        engine.Snapshot.Add(new PauseSnapshotSection(c));
        return c;
    }

    public int Order => -65;

    /// <summary>Game time stands still (the page is up, or the count before the round goes on runs).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The pause page is showing.</summary>
    public bool PageShown { get; private set; }

    /// <summary>The whole seconds the count before the round goes on still shows (3, 2, 1); 0 when none runs.</summary>
    public int Countdown => countdownLeft > 0 ? (int)MathF.Ceiling(countdownLeft - 1e-4f) : 0;

    /// <summary>The page the controller shows and hides; the scene builder sets it.</summary>
    public IPausePage? Page { get; set; }

    /// <summary>A round is being played (the pause page offers to quit it).</summary>
    public static bool InRound =>
        GameController.Instance is { isGaming: true, isUIStart: true } && UI_MainController.Instance?.CurrentUIState == UIState.Game;

    /// <summary>Stops game time and shows the pause page; nothing outside the game scene.</summary>
    public void Pause()
    {
        if (Page == null || UI_MainController.Instance == null) return;
        if (PageShown) return;
        if (!IsPaused)
        {
            timeScaleBefore = engine.Clock.TimeScale;
            engine.Clock.TimeScale = 0f;
            Inputer.Freeze();
        }
        IsPaused = true;
        PageShown = true;
        countdownLeft = 0;
        Page.Show(InRound);
        engine.Log.Info("pause");
    }

    /// <summary>Hides the page; in a round the count runs first, elsewhere the game goes on at once.</summary>
    public void Resume()
    {
        if (!PageShown) return;
        PageShown = false;
        Page?.Hide();
        if (InRound)
        {
            countdownLeft = CountdownSeconds;
            Page?.ShowCountdown(Countdown);
            return;
        }
        GoOn();
    }

    /// <summary>The window lost the system's focus.</summary>
    public void OnFocusLost() => Pause();

    /// <summary>Leaves the round for the menu: the round ends now (as if its lives ran out, with no continue
    /// offer) and game time goes on at once.</summary>
    public void QuitToMenu()
    {
        if (!PageShown) return;
        PageShown = false;
        Page?.Hide();
        GameController.Instance?.QuitRound();
        GoOn();
    }

    public void QuitGame() => Application.Quit();

    public void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var input = engine.Input;
        // A P typed into the player's name is a letter; the settings page over the game keeps the keys.
        if (SettingsPage.Current is { IsOpen: true }) return;
        bool pauseKey = input.GetKeyDown(PauseKey) || input.PausePressed;
        if (PageShown)
        {
            if (Page is { IsCovered: true }) return;
            if (pauseKey || input.BackPressed)
            {
                input.BackPressed = false;
                Resume();
            }
            return;
        }
        if (countdownLeft > 0)
        {
            if (pauseKey || input.BackPressed) { input.BackPressed = false; Pause(); return; }
            countdownLeft -= unscaledDeltaTime;
            if (countdownLeft <= 0) GoOn();
            else Page?.ShowCountdown(Countdown);
            return;
        }
        if (pauseKey) Pause();
    }

    private void GoOn()
    {
        countdownLeft = 0;
        Page?.ShowCountdown(0);
        if (!IsPaused) return;
        IsPaused = false;
        engine.Clock.TimeScale = timeScaleBefore;
        Inputer.Thaw();
        engine.Log.Info("resume");
    }
}
