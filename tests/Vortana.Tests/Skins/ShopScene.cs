using Vortana.Tests.Menu;
using Vortana.Menu;
using Vortana.Records;
using Vortana.Skins;

namespace Vortana.Tests.Skins;

/// <summary>The real game scene past its opening, with coins and finished rounds set before it boots, and
/// helpers to reach the shop and the gift page as a player does.</summary>
internal sealed class ShopScene : IDisposable
{
    public readonly ScreensScene Scene;

    public ShopScene(int coins = 0, int playedRounds = 1, Action<GameEngine>? beforeBoot = null)
    {
        Scene = new ScreensScene(e =>
        {
            if (playedRounds > 0) GameDataBridge.SetInt(RecordKeys.PP_TOTAL_PLAY_TIMES, playedRounds);
            if (coins > 0) GameDataManager.AddCurrency(coins);
            beforeBoot?.Invoke(e);
        });
        Scene.PastOpening();
    }

    public GameEngine GameEngine => Scene.GameEngine;
    public UI_MainController Ui => Scene.Ui;
    public SkinUIView Shop => GameEngine.Instances.Get<SkinUIView>()!;

    public void OpenShop()
    {
        Scene.Click("SkinButton");
        Scene.StepUntil(() => Ui.AnimatorStateName == "Skin" && !Ui.ui_ani!.IsInTransition(0));
    }

    /// <summary>Clicks a control of the shop's grid, scrolling it into sight first as the script does.</summary>
    public void ClickInGrid(string name)
    {
        var targets = GameEngine.RequireService<IPointerTargets>();
        for (int i = 0; i < 600 && targets.TryGetScrollIntoView(name, out var p, out float wheel); i++)
        {
            GameEngine.Input.PointerPosition = p;
            GameEngine.Input.Wheel = wheel;
            Scene.Step();
        }
        Scene.Click(name);
        // The buy or play button pops in over 0.3 s.
        Scene.Seconds(0.35f);
    }

    public Color CamBG => GameEngine.Scenes.FindAny(SkinManager.MainCameraName)!.GetComponent<Camera>()!.BackgroundColor;

    public void Dispose() => Scene.Dispose();
}
