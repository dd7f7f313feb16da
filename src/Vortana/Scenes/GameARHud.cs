using System.Numerics;
using Vortana.Common;
using Vortana.Hud;
using Vortana.Round;

namespace Vortana.Scenes;

/// <summary>The round's layer of the game scene's screens: the play area under the screens, the blocking
/// overlay over them and the floating label templates.</summary>
public static class GameARHud
{
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Rose = Color.FromHex("#FF7AA8");
    public static readonly Color Cream = Color.FromHex("#FFE9CC");
    private static readonly Color TextShadow = new(0.08f, 0.05f, 0.2f, 0.55f);

    /// <summary>What the scene builder wires into the round controller.</summary>
    public sealed class Parts
    {
        public required SceneObject PlusOne { get; init; }
        public required SceneObject PlusThree { get; init; }
        public required SceneObject PlusLife { get; init; }
    }

    public static Parts Build(GameEngine engine, Transform templates, Camera worldCamera)
    {
        // Under the screens' canvas, so their buttons take the touches they cover.
        var canvas = Ui.Canvas("HUD");
        var root = canvas.Transform;

        var playArea = Ui.PlayArea(root);
        var inputer = playArea.SceneObject.AddComponent<Inputer>();
        playArea.Pressed.AddListener(inputer.SetInputEnter);
        playArea.Pressed.AddListener(inputer.SetInputDown);
        playArea.Released.AddListener(inputer.SetInputUp);

        // The overlay lies above everything and takes every touch while it shows.
        var overlayCanvas = Ui.Canvas("LoadingCanvas", sortOrder: 100);
        var overlay = Ui.Node(overlayCanvas.Transform, "LoadingBlock");
        overlay.GetComponent<RectTransform>()!.Stretch();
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
            PlusOne = FloatingLabel("PlusOne", templates, worldCamera, "+1", Color.white),
            PlusThree = FloatingLabel("PlusThree", templates, worldCamera, "+3", Gold),
            PlusLife = FloatingLabel("PlusLife", templates, worldCamera, "+1 <sprite=3>", Rose),
        };
    }

    private static Label Shadowed(Label label)
    {
        var shadow = label.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = TextShadow;
        shadow.EffectDistance = new Vector2(0, -6);
        return label;
    }

    /// <summary>A label that floats up from a piece: a plain node (scale 1, which the pop animates) holding a
    /// small world-space canvas that faces the game camera.</summary>
    private static SceneObject FloatingLabel(string name, Transform templates, Camera camera, string text, Color color)
    {
        var o = new SceneObject(name, templates);
        var canvas = Ui.WorldCanvas("Canvas", camera, new Vector2(420, 160), 0.0022f, o.Transform);
        canvas.Transform.LocalPosition = new Vector3(0f, 0.16f, -0.8f);
        var label = Shadowed(Ui.Label(canvas.Transform, "Text", text, 104, color));
        // A dark outline, so the label reads on a piece's light top from its first frame.
        var outline = label.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.16f, 0.08f, 0.3f, 0.9f);
        outline.Width = 6f;
        label.Bold = true;
        label.WordWrap = false;
        label.LayoutRoom = text.Length;
        label.Fill();
        return o;
    }
}
