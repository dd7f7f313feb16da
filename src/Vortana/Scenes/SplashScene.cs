/*
 * Builds two canvases for the splash and hands their moving parts to one SplashController, which
 * is created first so that the helpers can fill in its fields. The first canvas holds the sky, the
 * logo and the black screen; the second, sorted at 100, holds the loading overlay. Logo, overlay
 * visuals and black screen all start unseen, and this code starts none of them: it only prepares
 * the states they are shown from.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.Hud;
using Vortana.Splash;

namespace Vortana.Scenes;

/// <summary>
/// The splash scene "Splash": a night sky with the loading overlay (a bar and the percentage) over it,
/// the logo that plays "LogoAni" once the game scene is loaded, and the black screen the splash ends on.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(GameEngine engine)
    {
        var canvas = Ui.Canvas("SplashCanvas");
        var root = canvas.Transform;
        var sky = Ui.Image(root, "Sky", null, ScreenStyle.Night);
        sky.Fill();
        var glow = Ui.Image(root, "Glow", Icons.Circle, ScreenStyle.Rose.WithAlpha(0.10f));
        glow.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1300, 1300));
        glow.RaycastTarget = false;

        var controller = canvas.SceneObject.AddComponent<SplashController>();
        var logo = Logo(root, out var animator);
        controller.logoObject = logo;
        controller.logoAnimation = animator;
        Overlay(engine, controller);

        // Added after the logo so that it can cover it. It starts fully transparent and takes no
        // raycasts, so it neither shows nor blocks anything until its alpha is raised.
        var black = Ui.Image(root, "BlackScreen", null, Color.black.WithAlpha(0f));
        black.Fill();
        black.RaycastTarget = false;
        controller.blackScreen = black;
    }

    /// <summary>The game's name over a small tower of three discs; it rises in, settles and holds.</summary>
    private static SceneObject Logo(Transform root, out Animator animator)
    {
        var logo = Ui.Node(root, "Logo");
        logo.GetComponent<RectTransform>()!.Anchor(new Vector2(0.5f, 0.55f));
        logo.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1000, 700);
        // Matches the clip's first alpha key, so the logo doesn't flash at full strength when it
        // is switched on before the clip runs.
        logo.AddComponent<CanvasGroup>().Alpha = 0f;
        (float width, Color color)[] pieces = { (300, ScreenStyle.Rose), (250, ScreenStyle.Cream), (200, ScreenStyle.Gold) };
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = Ui.Image(logo.Transform, "Piece" + (i + 1), Icons.RoundedRect(24), pieces[i].color);
            // The discs stack upwards at 170, 228 and 286; being 48 tall, they have gaps of 10.
            // The array runs from the widest to the narrowest, so its order gives the tower its
            // shape.
            p.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 170 + i * 58), new Vector2(pieces[i].width, 48));
            p.RaycastTarget = false;
        }
        var name = ScreenStyle.Shadowed(Ui.Label(logo.Transform, "Name", Application.productName.ToUpperInvariant(), 170, ScreenStyle.Cream), 8);
        name.Bold = true;
        name.WordWrap = false;
        name.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1000, 260));
        var line = Ui.Image(logo.Transform, "Underline", Icons.RoundedRect(5), ScreenStyle.Gold);
        line.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(420, 10));
        line.RaycastTarget = false;

        // The logo fades in over 0.6 s and grows from 0.82 to full size by 0.8 s, with a slight
        // overshoot, then drifts to 1.03 by 2.2 s. The alpha track repeats its value at 2.2 so
        // that both tracks end together; a new length has to be set in both.
        var clip = new AnimationClip("LogoAni")
            .Track("", ClipProperty.GroupAlpha, new ClipKey(0f, 0f), new ClipKey(0.6f, 1f, KeyEase.Out), new ClipKey(2.2f, 1f))
            .Track("", ClipProperty.Scale, new ClipKey(0f, 0.82f), new ClipKey(0.8f, 1f, KeyEase.OutBack), new ClipKey(2.2f, 1.03f));
        var controller = new AnimatorController("Logo");
        var idle = controller.AddState("Idle");
        var ani = controller.AddState("LogoAni", clip);
        var done = controller.AddState("Done");
        // The logo rests in Idle when it is switched on. No transition set up here leads out of
        // Idle, so LogoAni has to be entered by name or by other direct means.
        controller.BaseLayer.DefaultState = idle;
        ani.AddTransition(done).AtExitTime(1f).Over(0f);
        // Both states share this one instance, so anything it remembers on LogoAni is still there
        // when Done is entered.
        var behaviour = new LogoAnimationStateBehaviour();
        ani.AddBehaviour(behaviour);
        done.AddBehaviour(behaviour);
        animator = logo.AddComponent<Animator>();
        animator.Controller = controller;
        // Switched off only after the animator has its controller, so it is complete when the logo
        // is first activated.
        logo.SetActive(false);
        return logo;
    }

    /// <summary>The blocking overlay of the splash: the sky, the bar filling with the load and its percentage.</summary>
    private static void Overlay(GameEngine engine, SplashController controller)
    {
        var overlayCanvas = Ui.Canvas("LoadingCanvas", sortOrder: 100);
        var overlay = Ui.Node(overlayCanvas.Transform, "LoadingBlock");
        overlay.GetComponent<RectTransform>()!.Stretch();
        // The loading block sits on the outer node, which stays active, while only the "Visuals"
        // child is hidden below. The component therefore isn't switched off along with what it
        // shows.
        var block = overlay.AddComponent<UILoadingBlock>();
        var visuals = Ui.Page(overlay.Transform, "Visuals");
        visuals.Alpha = 0f;
        // An opaque backdrop, so the sky and logo of the other canvas don't show through while the
        // overlay is up.
        Ui.Image(visuals.Transform, "Backdrop", null, ScreenStyle.Night).Fill();
        var title = ScreenStyle.Shadowed(Ui.Label(visuals.Transform, "Title", Application.productName.ToUpperInvariant(), 120, ScreenStyle.Cream), 6);
        title.Bold = true;
        title.WordWrap = false;
        title.Place(new Vector2(0.5f, 0.55f), new Vector2(0, 60), new Vector2(1000, 200));

        var track = Ui.Image(visuals.Transform, "ProgressTrack", Icons.RoundedRect(18), ScreenStyle.PanelLight);
        track.Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(720, 36));
        track.RaycastTarget = false;
        var bar = Ui.Image(track.Transform, "ProgressBar", Icons.RoundedRect(18), ScreenStyle.Gold);
        // Fill(4) is the layout helper that insets the bar by 4 on each side, making it 712 by 28
        // inside the track. Fill in the next line is the image's own property, which makes
        // FillAmount, from 0 to 1, cut the bar horizontally.
        bar.Fill(4);
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        var percent = ScreenStyle.Shadowed(Ui.Label(visuals.Transform, "Percent", "0%", 56, ScreenStyle.Cream));
        percent.Bold = true;
        percent.Place(new Vector2(0.5f, 0.4f), new Vector2(0, -80), new Vector2(400, 90));
        // Hidden in two ways, inactive and with alpha 0, so showing the overlay takes both
        // activating it and raising the alpha.
        visuals.SceneObject.SetActive(false);
        block.canvasGroup = visuals;
        controller.progressBar = bar;
        controller.percentText = percent;
        _ = engine;
    }
}
