/*
 * Builds the in-round HUD in code and hands back the references that the round controller needs.
 * Build creates each widget, wires it to its component or handler, and gathers the results in a
 * Parts object. At play time the start button calls RoundScreens, which prepares the view and sets
 * isUIStart on the game controller. Creation order counts: the play area goes in first and the
 * blocking overlay last under the same root. The floating labels stand apart from that canvas,
 * under the templates transform.
 */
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
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Rose = Color.FromHex("#FF7AA8");
    public static readonly Color Cream = Color.FromHex("#FFE9CC");
    /// <summary>
    /// The alpha of 0.55 is the shadow's full strength. A pop in JuicyTextMeshPro scales it by
    /// elapsed time, so halfway through it stands at 0.275.
    /// </summary>
    private static readonly Color TextShadow = new(0.08f, 0.05f, 0.2f, 0.55f);

    /// <summary>What the scene builder wires into the round controller.</summary>
    public sealed class Parts
    {
        public required RoundScreens Screens { get; init; }
        public required JuicyTextMeshPro ScoreText { get; init; }
        /// <summary>
        /// This component and BestLabel sit on the same scene object, a child of BestMarker, so
        /// moving the marker takes both along.
        /// </summary>
        public required JuicyTextMeshPro TopScoreText { get; init; }
        public required LifeBarView LifeBar { get; init; }
        public required SceneObject HoldHint { get; init; }
        public required SceneObject PlusOne { get; init; }
        public required SceneObject PlusThree { get; init; }
        public required SceneObject PlusLife { get; init; }
        public required SceneObject BestMarker { get; init; }
        public required Label BestLabel { get; init; }
    }

    public static Parts Build(Engine engine, Transform templates, Camera worldCamera)
    {
        var canvas = Ui.Canvas("HUD");
        var root = canvas.Transform;

        var playArea = Ui.PlayArea(root);
        var inputer = playArea.SceneObject.AddComponent<Inputer>();
        // A press reaches the inputer twice, as enter and as down, while a release sends a single
        // up.
        playArea.Pressed.AddListener(inputer.SetInputEnter);
        playArea.Pressed.AddListener(inputer.SetInputDown);
        playArea.Released.AddListener(inputer.SetInputUp);

        var score = Shadowed(Ui.Label(root, "ScoreText", "", 200, Color.white));
        score.Bold = true;
        score.Place(new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(900, 240));
        var scoreJuicy = Juicy(score, GameSounds.LabelTick);

        // The best score sits in a marker the screenshot can move aside; it is centred when in place.
        var bestMarker = Ui.Node(root, "HighScoreInGame");
        bestMarker.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.74f));
        bestMarker.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 80);
        Ui.Image(bestMarker.Transform, "TopScoreIcon", Icons.Trophy, Gold).Place(new Vector2(0.5f, 0.5f), new Vector2(-64, 0), new Vector2(60, 60));
        var top = Shadowed(Ui.Label(bestMarker.Transform, "TopScoreText", "", 54, Cream));
        // Left alignment lets a longer score grow away from the trophy. The icon ends at -64 + 30
        // = -34 and the text box starts at 126 - 150 = -24, which leaves a gap of 10.
        top.Alignment = TextAlign.Left;
        top.Place(new Vector2(0.5f, 0.5f), new Vector2(126, 0), new Vector2(300, 80));
        var topJuicy = Juicy(top, null);

        Ui.Image(root, "CurrencyIcon", Icons.Coin, Gold).Place(new Vector2(1f, 1f), new Vector2(-48, -56), new Vector2(64, 64));
        // Keep this text a bare number: a count in JuicyTextMeshPro starts from the integer it
        // parses here, and from 0 when parsing fails.
        var coins = Shadowed(Ui.Label(root, "CurrencyText", "0", 56, Color.white));
        coins.Alignment = TextAlign.Right;
        coins.Place(new Vector2(1f, 1f), new Vector2(-128, -48), new Vector2(320, 80));
        var coinJuicy = Juicy(coins, null);

        var lifeBarNode = Ui.Node(root, "LifeBar");
        lifeBarNode.GetComponent<RectTransform>()!.Anchor(new Vector2(0f, 1f));
        lifeBarNode.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(40, -40);
        lifeBarNode.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300, 80);
        var lifeBar = lifeBarNode.AddComponent<LifeBarView>();
        lifeBar.activeColor = Rose;
        lifeBar.disactiveColor = new Color(0.42f, 0.38f, 0.55f, 0.75f);
        // One icon per life. They stand 84 apart (36, 120, 204 and so on) and are 70 wide, so 14
        // remains between them; the bar's width of 300 does not grow with lifeCount.
        var icons = new Image[GameController.lifeCount];
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i] = Ui.Image(lifeBarNode.Transform, "Life" + (i + 1), Icons.Heart, Rose);
            icons[i].Place(new Vector2(0f, 0.5f), new Vector2(36 + i * 84, 0), new Vector2(70, 70));
        }
        lifeBar.lifeIcons = icons;
        var lifeTone = lifeBarNode.AddComponent<AudioSource>();
        lifeTone.PlayOnAwake = false;
        lifeTone.Clip = GameSounds.LifeTone;
        lifeBar.plusLifeSound = lifeTone;

        var hint = Shadowed(Ui.LocalizedLabel(root, "HoldHint", "HOLD", 72, Cream));
        hint.Bold = true;
        hint.Place(new Vector2(0.5f, 0.17f), Vector2.Zero, new Vector2(900, 120));
        var pulse = hint.SceneObject.AddComponent<TextMeshProAlphaSineBehavior>();
        pulse.duration = 1.6f;
        pulse.initAlpha = 0.6f;
        pulse.magnetude = 0.4f;
        // Shown when a round's view is prepared.
        hint.SceneObject.SetActive(false);

        // Created before the button because the click handler is bound to this instance.
        // RoundScreens reads the fields filled below through null checks, so a forgotten
        // assignment raises no error and just leaves that widget unchanged.
        var screens = canvas.SceneObject.AddComponent<RoundScreens>();
        var start = Ui.Button(root, "StartButton", Icons.Play, Gold, screens.OnStartBtnClick);
        start.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(260, 260));
        var motion = start.SceneObject.AddComponent<SimpleUIButtonMotion>();
        motion.pressDownSFX = GameSounds.PressDown;
        motion.pressUpSFX = GameSounds.PressUp;
        screens.startButton = start.SceneObject;
        screens.currencyText = coinJuicy;
        screens.lifeBar = lifeBarNode;

        // The overlay lies above everything and takes every touch while it shows.
        var overlay = Ui.Node(root, "LoadingBlock");
        overlay.GetComponent<RectTransform>()!.Stretch();
        // The component sits on the overlay node, which stays active; only the Visuals child is
        // switched off at first.
        var block = overlay.AddComponent<UILoadingBlock>();
        var visuals = Ui.Page(overlay.Transform, "Visuals");
        visuals.Alpha = 0f;
        Ui.Image(visuals.Transform, "Dim", null, new Color(0.07f, 0.05f, 0.16f, 0.72f)).Fill();
        var dots = Ui.Label(visuals.Transform, "Dots", "• • •", 90, Cream);
        dots.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 140));
        dots.SceneObject.AddComponent<TextMeshProAlphaSineBehavior>().duration = 1.2f;
        visuals.SceneObject.SetActive(false);
        block.canvasGroup = visuals;

        return new Parts
        {
            Screens = screens,
            ScoreText = scoreJuicy,
            TopScoreText = topJuicy,
            LifeBar = lifeBar,
            HoldHint = hint.SceneObject,
            BestMarker = bestMarker,
            BestLabel = top,
            PlusOne = FloatingLabel("PlusOne", templates, worldCamera, "+1", Color.white),
            PlusThree = FloatingLabel("PlusThree", templates, worldCamera, "+3", Gold),
            PlusLife = FloatingLabel("PlusLife", templates, worldCamera, "+1 <sprite=3>", Rose),
        };
    }

    /// <summary>
    /// Returns the label it was given, so calls can be nested. Each call adds another Shadow.
    /// </summary>
    private static Label Shadowed(Label label)
    {
        var shadow = label.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = TextShadow;
        shadow.EffectDistance = new Vector2(0, -6);
        return label;
    }

    /// <summary>
    /// Call this after Shadowed: Awake of the new component looks for a Shadow once, and one added
    /// later would not fade with the pops. A null sfx makes the pops silent.
    /// </summary>
    private static JuicyTextMeshPro Juicy(Label label, AudioClip? sfx)
    {
        var j = label.SceneObject.AddComponent<JuicyTextMeshPro>();
        j._sfxToPlay = sfx;
        return j;
    }

    /// <summary>A label that floats up from a piece: a plain node (scale 1, which the pop animates) holding a
    /// small world-space canvas that faces the game camera.</summary>
    private static SceneObject FloatingLabel(string name, Transform templates, Camera camera, string text, Color color)
    {
        var o = new SceneObject(name, templates);
        // At a node scale of 1, 420 by 160 times 0.0022 comes to about 0.92 by 0.35 world units.
        var canvas = Ui.WorldCanvas("Canvas", camera, new Vector2(420, 160), 0.0022f, o.Transform);
        // The offset belongs to the canvas, which leaves the node's own position free for placing
        // the label. It scales with the pop: at a node scale of 0.5 the lift of 0.16 becomes 0.08.
        canvas.Transform.LocalPosition = new Vector3(0f, 0.16f, -0.8f);
        var label = Shadowed(Ui.Label(canvas.Transform, "Text", text, 104, color));
        label.Bold = true;
        label.WordWrap = false;
        label.Fill();
        return o;
    }
}
