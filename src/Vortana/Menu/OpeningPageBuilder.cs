using System.Numerics;
using Vortana.Common;

namespace Vortana.Menu;

/// <summary>Builds the opening page.</summary>
public static class OpeningPageBuilder
{
    public const string PageName = "OpeningPage";

    private static readonly (float width, Color color)[] StackPieces =
    {
        (300, ScreenStyle.Rose), (250, ScreenStyle.Cream), (200, ScreenStyle.Gold),
    };

    /// <summary>How many pieces the opening's little tower has.</summary>
    public static int PieceCount => StackPieces.Length;

    // Height of the title's middle, a share of the page: high enough that the tagline under it stays clear
    // of the base piece, which stands just below the middle of the view in every window shape.
    private const float OpeningCentre = 0.7f;

    /// <summary>The opening: a little tower drops in over the title and the tagline; a touch anywhere skips it.</summary>
    public static OpeningPageParts Build(Transform root, UI_MainController ui)
    {
        var page = PageKit.Page(root, PageName);

        var sky = Ui.Image(page, "Sky", null, ScreenStyle.Night);
        sky.Fill();
        sky.RaycastTarget = false;

        var glow = Ui.Image(page, "Glow", Icons.Ring, ScreenStyle.Rose.WithAlpha(0f));
        glow.Place(new Vector2(0.5f, OpeningCentre), Vector2.Zero, new Vector2(980, 980));
        glow.RaycastTarget = false;

        // A little tower of three pieces drops in above the title, one after another.
        for (int i = 0; i < StackPieces.Length; i++)
        {
            var (width, color) = StackPieces[i];
            var piece = Ui.Image(page, "Piece" + (i + 1), Icons.RoundedRect(24), color);
            piece.Place(new Vector2(0.5f, OpeningCentre), new Vector2(0, 170 + i * 58), new Vector2(width, 48));
            piece.RaycastTarget = false;
            piece.Alpha = 0f;
        }

        var title = Ui.Node(page, "Title");
        title.AddComponent<CanvasGroup>().Alpha = 0f;
        title.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, OpeningCentre));
        title.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1000, 260);
        var name = ScreenStyle.Shadowed(Ui.Label(title.Transform, "Name", Application.productName.ToUpperInvariant(), 170, ScreenStyle.Cream), 8);
        name.Bold = true;
        name.WordWrap = false;
        name.Fill();

        var underline = Ui.Image(page, "Underline", Icons.RoundedRect(5), ScreenStyle.Gold);
        underline.Place(new Vector2(0.5f, OpeningCentre), new Vector2(0, -152), new Vector2(0, 10));
        underline.RaycastTarget = false;

        var tagline = ScreenStyle.Term(page, "Tagline", "Tagline", 54, ScreenStyle.Cream);
        tagline.Place(new Vector2(0.5f, OpeningCentre), new Vector2(0, -242), new Vector2(960, 90));
        tagline.Alpha = 0f;

        var touch = ScreenStyle.Term(page, "TouchToSkip", "Touch to skip", 44, ScreenStyle.Cream);
        PageKit.Prompts(touch, "Touch to skip", "SkipKeyboard", "SkipPad");
        touch.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(900, 70));
        var pulse = touch.SceneObject.AddComponent<TextMeshProAlphaSineBehavior>();
        pulse.duration = 1.8f;
        pulse.initAlpha = 0.55f;
        pulse.magnetude = 0.35f;

        // Anywhere on the opening counts as the skip button; its tip asks for a second touch.
        var skip = Ui.Button(page, "SkipOpeningButton", null, Color.clear, ui.OnSkipOpningBtnClick);
        skip.Fill();
        skip.SceneObject.AddComponent<FocusDefault>();
        var tip = ScreenStyle.Shadowed(ScreenStyle.Term(skip.Transform, "SkipTip", "- Skip -", 56, ScreenStyle.Gold, bold: true));
        tip.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(700, 90));
        tip.Alpha = 0f;
        // One hint at a time: the touch hint gives way as the skip tip comes in, in the same place.
        var givesWay = touch.SceneObject.AddComponent<GivesWayTo>();
        givesWay.other = tip;
        givesWay.whileTrue = () => ui.SkipOpeningSwitch;
        return new OpeningPageParts { SkipButton = skip.SceneObject, SkipTip = tip };
    }
}
