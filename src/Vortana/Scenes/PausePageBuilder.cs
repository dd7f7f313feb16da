/*
 * Builds the pause canvas once, with everything on it switched off, and returns the PausePage that
 * runs it. The page component goes on the canvas object itself, while the panel and the countdown
 * are separate children, so each can be shown or hidden without switching off the page. The page
 * has to exist before the pills, because their clicks are bound to its handlers. Build hands it
 * the objects it works on and registers it with the engine's PauseController only after that.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.Pause;
using Vortana.Settings;
using Vortana.Sounds;

namespace Vortana.Scenes;

/// <summary>Builds the pause page on a canvas over the screens and under the settings page.</summary>
public static class PausePageBuilder
{
    public const string CanvasName = "PauseCanvas";
    /// <summary>
    /// Has to stay below SettingsPageBuilder.SortOrder (300), so the settings page covers this one
    /// when both are open.
    /// </summary>
    public const int SortOrder = 200;

    public static PausePage Build(GameEngine engine)
    {
        var canvas = Ui.Canvas(CanvasName, SortOrder);
        var page = canvas.SceneObject.AddComponent<PausePage>();
        var panel = Ui.Page(canvas.Transform, "PausePanel");
        page.Panel = panel.SceneObject;
        Ui.Image(panel.Transform, "Dim", null, ScreenStyle.Dim).Fill();

        var card = ScreenStyle.Card(panel.Transform, "Card", new Vector2(820, PausePage.CardHeight));
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, PausePage.CardHeight));
        page.Card = card.Rect();
        var c = card.Transform;
        var icon = Ui.Image(c, "PauseIcon", Icons.Pause, ScreenStyle.Gold);
        icon.RaycastTarget = false;
        icon.Place(new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(90, 90));
        var title = ScreenStyle.Term(c, "Title", SettingsTerms.Paused, 76, ScreenStyle.Cream, bold: true);
        title.Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(680, 100));

        Pill(c, "ResumeButton", SettingsTerms.Resume, ScreenStyle.Gold, ScreenStyle.Ink, page.OnResumeClick, -340, Icons.Play);
        Pill(c, "PauseOptionsButton", SettingsTerms.Options, ScreenStyle.PanelLight, ScreenStyle.Cream, page.OnOptionsClick, -500, Icons.Gear);
        // The first three pills stand at -340, -500 and -660: a step of 160, which leaves 30
        // between pills 130 tall. The last pill's height and the card's come from PausePage, so a
        // change of spacing here must be matched there.
        page.QuitToMenu = Pill(c, "QuitToMenuButton", SettingsTerms.QuitToMenu, ScreenStyle.PanelLight, ScreenStyle.Cream, page.OnQuitToMenuClick, -660, Icons.Home).SceneObject;
        page.QuitGame = Pill(c, "QuitGameButton", SettingsTerms.QuitGame, ScreenStyle.PanelLight, ScreenStyle.Cream, page.OnQuitGameClick, PausePage.LastButtonY, Icons.Cross).Rect();
        panel.SceneObject.SetActive(false);

        // The count: a big number over the game; until it ends no click reaches the game beneath (game time
        // still stands, so a button pressed now would act only later).
        var count = Ui.Node(canvas.Transform, "PauseCountdown");
        count.GetComponent<RectTransform>()!.Stretch();
        // Invisible, but it keeps its raycast target on, unlike the disc above it, and that is
        // what stops the clicks.
        Ui.Image(count.Transform, "Blocker", null, Color.clear).Fill();
        var disc = Ui.Image(count.Transform, "Disc", Icons.Circle, ScreenStyle.Panel);
        disc.RaycastTarget = false;
        disc.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var number = ScreenStyle.Shadowed(Ui.Label(count.Transform, "Number", "", 200, ScreenStyle.Gold));
        number.Bold = true;
        number.WordWrap = false;
        number.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 260));
        page.CountdownRoot = count;
        page.CountdownText = number;
        count.SetActive(false);

        PauseController.Of(engine).Page = page;
        return page;
    }

    /// <summary>
    /// Adds one button to the card; y is measured from the card's top edge, so lower pills have
    /// more negative values. The button is returned because the caller keeps some pills' objects or
    /// rectangles for the page.
    /// </summary>
    private static Button Pill(Transform card, string name, string term, Color face, Color text, Action onClick, float y, Sprite icon)
    {
        var b = ScreenStyle.PillButton(card, name, term, face, text, onClick, new Vector2(600, 130), icon);
        b.Place(new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(600, 130));
        var m = b.SceneObject.AddComponent<SimpleUIButtonMotion>();
        m.pressDownSFX = GameSounds.PressDown;
        m.pressUpSFX = GameSounds.PressUp;
        return b;
    }
}
