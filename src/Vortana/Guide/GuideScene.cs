using System.Numerics;

namespace Vortana.Guide;

/// <summary>Builds the guide into the game scene: its layer on the round's page (the hand low on the screen,
/// where a thumb rests, and the words above it) and the dotted outline beside the tower's pieces.</summary>
public static class GuideScene
{
    public const string LayerName = "Guide";
    public const string OutlineName = "GuideOutline";
    /// <summary>Dots of the outline's circle.</summary>
    public const int OutlineDots = 40;

    private static readonly Color Ink = Color.FromHex("#1B1433");
    private static readonly Color Cream = Color.FromHex("#FFE9CC");
    private static readonly Color Gold = Color.FromHex("#FFD166");
    private static readonly Color Warning = Color.FromHex("#FF8FB3");

    /// <summary>Builds the guide on <paramref name="gamePage"/>, its outline under <paramref name="tower"/>; the
    /// round's <paramref name="holdHint"/> gives way to it.</summary>
    public static GuideController Build(GameEngine engine, Transform gamePage, Transform tower, SceneObject holdHint)
    {
        var layer = Ui.Node(gamePage, LayerName);
        layer.GetComponent<RectTransform>()!.Stretch();
        var group = layer.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var words = Ui.LocalizedLabel(layer.Transform, "GuideWords", GuideTerms.HoldTouch, 84, Cream);
        words.Bold = true;
        words.AutoSize = true;
        words.FontSizeMax = 84;
        words.FontSizeMin = 30;
        words.RaycastTarget = false;
        // Just above the hand, clear of the score, of the answer to each piece and of the growing disc.
        words.Place(new Vector2(0.5f, 0f), new Vector2(0, 640), new Vector2(980, 170));
        // Dark edges keep the words readable over the lit tower and over a camera picture alike.
        var outlineFx = words.SceneObject.AddComponent<Outline>();
        outlineFx.EffectColor = Ink.WithAlpha(0.9f);
        outlineFx.Width = 6f;
        var shadow = words.SceneObject.AddComponent<Shadow>();
        shadow.EffectColor = Ink.WithAlpha(0.6f);
        shadow.EffectDistance = new Vector2(0, -6);

        var ripple = Ui.Image(layer.Transform, "GuideRipple", Icons.Ring, Gold);
        ripple.RaycastTarget = false;
        ripple.Place(new Vector2(0.5f, 0f), new Vector2(-14, 430), new Vector2(170, 170));
        ripple.Rect().Pivot = new Vector2(0.5f, 0.5f);
        var hand = Ui.Image(layer.Transform, "GuideHand", HandSprite.Paint(), Color.white);
        hand.RaycastTarget = false;
        hand.Place(new Vector2(0.5f, 0f), new Vector2(0, 340), new Vector2(220, 220));
        // The hand presses from its fingertip.
        hand.Rect().Pivot = new Vector2(0.44f, 0.9f);
        hand.Rect().AnchoredPosition = new Vector2(-14, 430);

        var outline = new SceneObject(OutlineName, tower);
        var dots = new Transform[OutlineDots];
        for (int i = 0; i < dots.Length; i++)
        {
            var d = new SceneObject("Dot" + i, outline.Transform);
            d.Transform.LocalScale = new Vector3(0.024f);
            var r = d.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveMesh.Sphere;
            r.Color = Gold.WithAlpha(0.75f);
            r.Emission = 0.8f;
            r.Unlit = true;
            dots[i] = d.Transform;
        }

        var hint = holdHint.GetComponent<CanvasGroup>() ?? holdHint.AddComponent<CanvasGroup>();
        hint.BlocksRaycasts = false;

        new SceneObject("HoldDevice").AddComponent<HoldDeviceTracker>();
        var guide = new SceneObject("GuideController").AddComponent<GuideController>();
        guide.group = group;
        guide.hand = hand.Transform;
        guide.ripple = ripple;
        guide.words = words;
        guide.wordsTerm = words.SceneObject.GetComponent<LocalizedLabel>();
        guide.wordsColor = Cream;
        guide.warningColor = Warning;
        guide.holdHint = hint;
        guide.outline = outline.Transform;
        guide.outlineDots = dots;
        group.Alpha = 0f;
        outline.SetActive(false);
        engine.Snapshot.Add(new GuideSnapshotSection());
        return guide;
    }
}
