using System.Numerics;
using Vortana.Native;
using Vortana.Platform;
using Vortana.Round;
using Vortana.Scenes;
using Vortana.Screens;
using Vortana.Tests.Native;

namespace Vortana.Tests.Screens;

/// <summary>The real game scene with its screens, a scripted plugin, stepped at 1/60 s; controls are clicked
/// by name where a player would click them.</summary>
internal sealed class ScreensScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly ScriptedNativePlugin Plugin = new();

    /// <param name="cacheDir">The temporary cache folder (the round's picture); null leaves the default.</param>
    public ScreensScene(Action<Engine>? beforeBoot = null, int width = 540, int height = 960, string? cacheDir = null)
    {
        Engine = new Engine(new EngineOptions { Seed = 1, LogToStderr = false, Now = new DateTime(2026, 5, 1, 10, 0, 0), CacheDir = cacheDir });
        Engine.Input.ScreenWidth = width;
        Engine.Input.ScreenHeight = height;
        Engine.SetService<INativePlugin>(Plugin);
        Services.Install(Engine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
        beforeBoot?.Invoke(Engine);
        GameScenes.Register(Engine);
        Engine.Scenes.LoadScene(GameARScene.Name);
        Step();
    }

    public Engine Engine { get; }
    public UI_MainController Ui => UI_MainController.Instance!;
    public GameController Game => GameController.Instance!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        for (int i = 0, n = (int)(maxSeconds / Frame); i < n; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new TimeoutException($"not reached within {maxSeconds} s of game time");
    }

    /// <summary>Waits out the opening: the screen animator shows the menu by itself.</summary>
    public void PastOpening() => StepUntil(() => Ui.AnimatorStateName == "Menu" && !Ui.ui_ani!.IsInTransition(0));

    public void Back()
    {
        Engine.Input.BackPressed = true;
        Step();
    }

    /// <summary>Presses and releases the pointer on the control named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var targets = Engine.RequireService<IPointerTargets>();
        if (!targets.TryGetClickPoint(name, out var p, out var reason))
            throw new InvalidOperationException($"{name} cannot be clicked: {reason}");
        Pointer(p, down: true);
        Pointer(p, down: false);
    }

    public bool Clickable(string name) =>
        Engine.RequireService<IPointerTargets>().TryGetClickPoint(name, out _, out _);

    private void Pointer(Vector2 p, bool down)
    {
        var input = Engine.Input;
        input.PointerPosition = p;
        input.PointerHeld = down;
        input.PointerPressedThisFrame = down;
        input.PointerReleasedThisFrame = !down;
        Step();
    }

    /// <summary>Ends the round with pieces wider than the one below until the lives are gone, and waits for
    /// the menu (closing the share screen if it shows).</summary>
    /// <param name="untilMenuState">Returns in the frame the screen state turns to the menu.</param>
    public void LoseRound(int points = 0, bool untilMenuState = false)
    {
        for (int i = 0; i < points; i++) Place(Game.lastCylinder!.width * 0.9f);
        while (Game.life > 0 && Game.isGaming) Place(Game.lastCylinder!.width + 0.2f);
        StepUntil(() =>
        {
            if (Ui.CurrentUIState == UIState.Share) Ui.OnShareCloseBtnClick();
            if (untilMenuState) return Ui.CurrentUIState == UIState.Menu;
            return !Game.isUIStart && Ui.CurrentUIState == UIState.Menu;
        }, 60f);
    }

    /// <summary>Holds just past the minimum hold time, sets the piece to <paramref name="width"/> and lets go.</summary>
    public void Place(float width)
    {
        var g = Game;
        Engine.Input.KeyDown(Inputer.HoldKey);
        StepUntil(() => g.currentCylinder != g.lastCylinder && !g.inputFinish && g.currentCylinder!.SceneObject.ActiveSelf);
        Wait(g.mEveryInputWaitTime + 0.05f);
        g.currentCylinder!.SetWidth(width);
        int placed = g.cylinders.Count, life = g.life;
        Engine.Input.KeyUp(Inputer.HoldKey);
        StepUntil(() => g.cylinders.Count != placed || g.life != life);
        Step();
    }

    public List<string> Toasts() =>
        Plugin.StaticCalls("VK_ShowToastMessage").Select(c => (string)c.Args[0]!).ToList();

    public bool Logged(string text) => Engine.Log.Lines.Any(l => l.Text == text);

    /// <summary>The text of the label on the object named <paramref name="name"/>.</summary>
    public string Text(string name) => Engine.Scenes.FindAny(name)!.GetComponent<Label>()!.Text;

    public void Dispose() => Engine.Dispose();
}
