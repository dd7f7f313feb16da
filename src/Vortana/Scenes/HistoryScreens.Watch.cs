/*
 * Builds the controls shown while a replay is watched: a line of figures above a bar of buttons,
 * over a transparent layer that covers the page. Control places the buttons from left to right,
 * advancing a running x, so the order of the calls is the order on screen. Pause and resume share
 * one place and are separate objects that the controller can switch. Several buttons use the same
 * handlers and object names as those on the replays page.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.History;

namespace Vortana.Scenes;

public static partial class HistoryScreens
{
    private static SceneObject BuildWatchBar(Transform root, HistoryPages pages)
    {
        var page = Ui.Page(root, WatchBar).SceneObject;
        // Over the play area and the round's own buttons: the replay plays the round, not the player.
        var blocker = Ui.Image(page.Transform, "Blocker", null, Color.clear);
        // Invisible but still a raycast target, so it catches taps beside the bar. It is created
        // before the controls and so precedes them among the page's children.
        blocker.Fill();

        // The bar and its line of figures, grown in a wide window like the pages.
        var controls = Ui.Node(page.Transform, "WatchControls").GetComponent<RectTransform>()!;
        controls.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1060, 360));
        var layout = page.AddComponent<PageLayout>();
        layout.card = controls;
        // Must equal the size given to controls above. Both cards fit within its height of 360:
        // the upper one is placed at 250 and is 96 high.
        layout.tallSize = new Vector2(1060, 360);
        layout.maxScale = 1.5f;
        var holder = controls.Transform;
        var info = ScreenStyle.Card(holder, "WatchInfo", new Vector2(760, 96), ScreenStyle.Panel.WithAlpha(0.85f));
        info.RaycastTarget = false;
        info.Place(new Vector2(0.5f, 0f), new Vector2(0, 250), new Vector2(760, 96));
        var word = ScreenStyle.Term(info.Transform, "Word", "ReplayTitle", 36, ScreenStyle.Muted, bold: true);
        word.Alignment = TextAlign.Left;
        word.WordWrap = false;
        word.Place(new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(230, 60));
        var star = HistoryStyle.Shape(info.Transform, "ScoreIcon", Icons.Trophy, ScreenStyle.Gold);
        star.Place(new Vector2(0.5f, 0.5f), new Vector2(-80, 0), new Vector2(52, 52));
        pages.watchScore = HistoryStyle.Value(info.Transform, "Score", 48, ScreenStyle.Gold, TextAlign.Left);
        pages.watchScore.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(120, 60));
        pages.watchFrame = HistoryStyle.Value(info.Transform, "Frame", 34, ScreenStyle.Cream, TextAlign.Right, bold: false);
        pages.watchFrame.Place(new Vector2(1f, 0.5f), new Vector2(-160, 0), new Vector2(140, 50));
        pages.watchFrames = HistoryStyle.Value(info.Transform, "Frames", 34, ScreenStyle.Muted, TextAlign.Left, bold: false);
        pages.watchFrames.Place(new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(130, 50));
        var ended = ScreenStyle.Card(info.Transform, "ReplayEndedNote", new Vector2(760, 96), ScreenStyle.Rose);
        ended.RaycastTarget = false;
        ended.Fill();
        var endedText = ScreenStyle.Term(ended.Transform, "Text", "ReplayEnded", 44, Color.white, bold: true);
        endedText.Fill(8);
        pages.watchEnded = ended.SceneObject;
        // The note fills the whole info card, covering the figures when active, so it starts
        // hidden.
        ended.SceneObject.SetActive(false);

        var bar = ScreenStyle.Card(holder, "Bar", new Vector2(1040, 190), ScreenStyle.Panel);
        bar.Place(new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(1040, 190));
        var t = bar.Transform;
        // The left edge of the first button. Five buttons of 130, one of 190 and five gaps of 32
        // add up to 1000, so the row runs from -500 to 500 inside the 1040-wide bar. Adding or
        // widening a button breaks this balance.
        float x = -500;
        Control(ScreenStyle.RoundButton(t, "ReplayRestart", Icons.Refresh, pages.OnReplayRestartClick, 130, ScreenStyle.PanelLight), ref x, 130);
        Control(ScreenStyle.RoundButton(t, "ReplayStep", AchievementIcons.Current.Step, pages.OnReplayStepClick, 130, ScreenStyle.PanelLight), ref x, 130);
        // Remembers where pause goes, at -176, so that resume lands on the same spot. Resume
        // advances only this copy, and the speed button follows directly after pause.
        float playX = x;
        var pause = ScreenStyle.RoundButton(t, "ReplayPause", Icons.Pause, pages.OnReplayPauseClick, 130, ScreenStyle.Gold, ScreenStyle.Ink);
        Control(pause, ref x, 130);
        var resume = ScreenStyle.RoundButton(t, "ReplayPlay", Icons.Play, pages.OnReplayPlayClick, 130, ScreenStyle.Gold, ScreenStyle.Ink);
        Control(resume, ref playX, 130);
        // Pause is the one showing at first; with both active they would overlap.
        resume.SceneObject.SetActive(false);
        pages.pauseButton = pause.SceneObject;
        pages.resumeButton = resume.SceneObject;
        var speed = Ui.Button(t, "ReplaySpeed", Icons.RoundedRect(65), ScreenStyle.PanelLight, pages.OnReplaySpeedClick);
        Control(speed, ref x, 190);
        pages.speedText = HistoryStyle.Value(speed.Transform, "Text", 56, ScreenStyle.Cream);
        pages.speedText.Fill(10);
        var pin = ScreenStyle.RoundButton(t, "ReplayPin", Icons.Star, pages.OnReplayPinClick, 130, ScreenStyle.PanelLight);
        Control(pin, ref x, 130);
        // Depends on RoundButton naming its image's object "Icon"; otherwise this throws during
        // the build.
        pages.watchPinIcon = pin.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
        pages.pinnedColor = ScreenStyle.Gold;
        pages.unpinnedColor = ScreenStyle.Cream;
        Control(ScreenStyle.RoundButton(t, "ReplayClose", Icons.Cross, pages.OnReplayCloseClick, 130, ScreenStyle.PanelLight), ref x, 130);
        return page;
    }

    // Places a control of the bar at x (its left edge) and moves x past it.
    private static void Control(Button b, ref float x, float width)
    {
        // Turns the left edge into a centre: x = -500 with width 130 gives -435, and the next
        // button then starts at -338.
        b.Place(new Vector2(0.5f, 0.5f), new Vector2(x + width * 0.5f, 0), new Vector2(width, 130));
        HistoryStyle.Motion(b);
        x += width + 32;
    }
}
