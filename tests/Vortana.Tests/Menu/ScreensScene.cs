using System.Numerics;
using Vortana.Tests.Native;
using Vortana.Tests.Support;
using Vortana.Menu;
using Vortana.Round;
using Vortana.Scenes;
using Vortana.StandIns;

namespace Vortana.Tests.Menu;

/// <summary>The real game scene with its screens, a scripted plugin, stepped at 1/60 s; controls are clicked
/// by name where a player would click them.</summary>
internal sealed class ScreensScene : TestEngine
{
    public readonly ScriptedNativePlugin Plugin = new();

    /// <param name="cacheDir">The temporary cache folder (the round's picture); null leaves the default.</param>
    public ScreensScene(Action<GameEngine>? beforeBoot = null, int width = 540, int height = 960, string? cacheDir = null)
        : base(o => { o.Now = Morning; o.CacheDir = cacheDir; }, width, height)
    {
        GameEngine.SetService<INativePlugin>(Plugin);
        Services.Install(GameEngine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
        beforeBoot?.Invoke(GameEngine);
        GameScenes.Register(GameEngine);
        GameEngine.Scenes.LoadScene(GameARScene.Name);
        Step();
    }

    public UI_MainController Ui => GameEngine.Instances.Get<UI_MainController>()!;
    public GameController Game => GameEngine.Instances.Get<GameController>()!;

    /// <summary>Waits out the opening: the screen animator shows the menu by itself.</summary>
    public void PastOpening() => StepUntil(() => Ui.AnimatorStateName == "Menu" && !Ui.ui_ani!.IsInTransition(0));

    public void Back()
    {
        GameEngine.Input.BackPressed = true;
        Step();
    }

    /// <summary>Presses and releases the pointer on the control named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var targets = GameEngine.RequireService<IPointerTargets>();
        if (!targets.TryGetClickPoint(name, out var p, out var reason))
            throw new InvalidOperationException($"{name} cannot be clicked: {reason}");
        Pointer(p, down: true);
        Pointer(p, down: false);
    }

    public bool Clickable(string name) =>
        GameEngine.RequireService<IPointerTargets>().TryGetClickPoint(name, out _, out _);

    private void Pointer(Vector2 p, bool down)
    {
        var input = GameEngine.Input;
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
        GameEngine.Input.KeyDown(Inputer.HoldKey);
        StepUntil(() => g.currentCylinder != g.lastCylinder && !g.inputFinish && g.currentCylinder!.SceneObject.ActiveSelf);
        Seconds(g.mEveryInputWaitTime + 0.05f);
        g.currentCylinder!.SetWidth(width);
        int placed = g.PieceCount, life = g.life;
        GameEngine.Input.KeyUp(Inputer.HoldKey);
        StepUntil(() => g.PieceCount != placed || g.life != life);
        Step();
    }

    public List<string> Toasts() =>
        Plugin.StaticCalls("VK_ShowToastMessage").Select(c => (string)c.Args[0]!).ToList();

    public bool Logged(string text) => GameEngine.Log.Lines.Any(l => l.Text == text);

    /// <summary>The text of the label on the object named <paramref name="name"/>.</summary>
    public string Text(string name) => GameEngine.Scenes.FindAny(name)!.GetComponent<Label>()!.Text;
}
