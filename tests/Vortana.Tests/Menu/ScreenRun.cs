using Vortana.Tests.Native;
using Vortana.Tests.Support;
using Vortana.Menu;
using Vortana.Scenes;
using Vortana.StandIns;

namespace Vortana.Tests.Menu;

/// <summary>An engine with a scripted plugin and a main screen controller over a game camera, stepped at a
/// fixed frame time.</summary>
internal sealed class ScreenRun : TestEngine
{
    public readonly ScriptedNativePlugin Plugin = new();
    public readonly UI_MainController Ui;
    public readonly Camera MainCam;

    /// <param name="prepare">Runs on the engine before the services are set up and the controller is created
    /// (records, test doubles of services).</param>
    /// <param name="scene">Sets the controller's scene references before it wakes.</param>
    public ScreenRun(Action<GameEngine>? prepare = null, Action<UI_MainController>? scene = null)
    {
        GameEngine.SetService<INativePlugin>(Plugin);
        prepare?.Invoke(GameEngine);
        Services.Install(GameEngine, new ServicesOptions { PicturesFolder = Path.Combine(Path.GetTempPath(), "vortana-tests-unused") });
        using (GameEngine.BeginBuild())
        {
            var root = new SceneObject("CameraRoot");
            var cam = new SceneObject("Main Camera", root.Transform);
            MainCam = cam.AddComponent<Camera>();
            var ui = new SceneObject("UI_Main");
            Ui = ui.AddComponent<UI_MainController>();
            var animator = ui.AddComponent<Animator>();
            animator.Controller = GameARScreens.ScreenController();
            Ui.ui_ani = animator;
            Ui.mainCam = MainCam;
            Ui.postProcessCamera = MainCam;
            Ui.MaskImg = new SceneObject("Mask").AddComponent<Image>();
            Ui.MaskImg.Alpha = 0;
            scene?.Invoke(Ui);
        }
    }

    /// <summary>Waits out the opening and puts the screen in the menu state.</summary>
    public void ToMenu()
    {
        StepUntil(() => Ui.AnimatorStateName == "Menu" && !Ui.ui_ani!.IsInTransition(0), 10f);
        Ui.OnGameOver();
        Step();
    }

    /// <summary>One frame with the back key pressed.</summary>
    public void Back()
    {
        GameEngine.Input.BackPressed = true;
        Step();
    }

    /// <summary>The texts of the toasts shown so far.</summary>
    public List<string> Toasts() =>
        Plugin.StaticCalls("VK_ShowToastMessage").Select(c => (string)c.Args[0]!).ToList();

    public bool Logged(string text) => GameEngine.Log.Lines.Any(l => l.Text == text);
}
