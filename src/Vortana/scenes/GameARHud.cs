using System.Numerics;
using Vortana.Cosmetics;
using Vortana.Platform;
using Vortana.Round;
using Vortana.Screens;

namespace Vortana.Scenes;

/// <summary>The round's screen of the game scene: score, best score, coins, lives, the hold hint, the start
/// control, the play area, the blocking overlay and the floating label templates.</summary>
public static class GameARHud
{
    /// <summary>What the scene builder wires into the round controller.</summary>
    public sealed class Parts
    {
        public required RoundScreens Screens { get; init; }
        public required JuicyTextMeshPro ScoreText { get; init; }
        public required JuicyTextMeshPro TopScoreText { get; init; }
        public required LifeBarView LifeBar { get; init; }
        public required SceneObject HoldHint { get; init; }
        public required SceneObject PlusOne { get; init; }
        public required SceneObject PlusThree { get; init; }
        public required SceneObject PlusLife { get; init; }
    }

    public static Parts Build(Engine engine, Transform templates, Camera uiCam)
    {
        var hud = new SceneObject("HUD");

        var score = Label("ScoreText", hud.Transform, "");
        var scoreJuicy = Juicy(score, GameSounds.LabelTick);
        var top = Label("TopScoreText", hud.Transform, "");
        var topJuicy = Juicy(top, null);
        var coins = Label("CurrencyText", hud.Transform, "0");
        var coinJuicy = Juicy(coins, GameSounds.LabelTick);

        var lifeBarObject = new SceneObject("LifeBar", hud.Transform);
        var lifeBar = lifeBarObject.AddComponent<LifeBarView>();
        var icons = new SceneObject[GameController.lifeCount];
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i] = new SceneObject("Life" + (i + 1), lifeBarObject.Transform);
            icons[i].AddComponent<ImageView>();
        }
        lifeBar.lifeIcons = icons;
        var lifeTone = lifeBarObject.AddComponent<AudioSource>();
        lifeTone.PlayOnAwake = false;
        lifeTone.Clip = GameSounds.LifeTone;
        lifeBar.plusLifeSound = lifeTone;

        var hint = Label("HoldHint", hud.Transform, "HOLD TO GROW");
        hint.AddComponent<TextMeshProAlphaSineBehavior>().duration = 1.6f;

        var playArea = new SceneObject("PlayArea", hud.Transform);
        playArea.AddComponent<Inputer>();

        var screens = hud.AddComponent<RoundScreens>();
        var start = new SceneObject("StartButton", hud.Transform);
        screens.startButton = start;
        screens.currencyText = coinJuicy;
        screens.lifeBar = lifeBarObject;

        var overlay = new SceneObject("LoadingBlock", hud.Transform);
        var block = overlay.AddComponent<UILoadingBlock>();
        var visuals = new SceneObject("Visuals", overlay.Transform);
        visuals.AddComponent<AlphaGroup>().alpha = 0f;
        visuals.SetActive(false);
        block.canvasGroup = visuals;

        return new Parts
        {
            Screens = screens,
            ScoreText = scoreJuicy,
            TopScoreText = topJuicy,
            LifeBar = lifeBar,
            HoldHint = hint,
            PlusOne = FloatingLabel("PlusOne", templates, "+1"),
            PlusThree = FloatingLabel("PlusThree", templates, "+3"),
            PlusLife = FloatingLabel("PlusLife", templates, "+1 LIFE"),
        };
    }

    private static SceneObject Label(string name, Transform parent, string text)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<TextView>().text = text;
        return o;
    }

    private static JuicyTextMeshPro Juicy(SceneObject label, AudioClip? sfx)
    {
        var j = label.AddComponent<JuicyTextMeshPro>();
        j._sfxToPlay = sfx;
        return j;
    }

    private static SceneObject FloatingLabel(string name, Transform templates, string text)
    {
        var o = new SceneObject(name, templates);
        o.AddComponent<TextView>().text = text;
        o.Transform.LocalScale = Vector3.Zero;
        return o;
    }
}
