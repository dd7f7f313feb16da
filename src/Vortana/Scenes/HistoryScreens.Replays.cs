/*
 * Builds the replays page: a vertically scrolling list on a card, a notice laid over the list
 * area, and two buttons below it that act through the HistoryPages controller. No rows are made
 * while the page is built. Instead the controller receives the list's content and a row factory,
 * makeRow, to call with a row index. A row's click reports that index, not the replay it shows.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.History;

namespace Vortana.Scenes;

public static partial class HistoryScreens
{
    /// <summary>
    /// The scroll view's size; a row takes its width from it, 920 - 20 = 900.
    /// </summary>
    private static readonly Vector2 ListSize = new(920, 1180);

    private static SceneObject BuildReplays(Transform root, HistoryPages pages)
    {
        var card = HistoryStyle.Page(root, ReplaysPage, CardSize, out var page);
        var layout = page.AddComponent<PageLayout>();
        layout.card = card.Rect();
        layout.tallSize = CardSize;
        HistoryStyle.Header(card, Icons.Play, "Replays", "ReplayClose", pages.OnReplayCloseClick);
        var c = card.Transform;

        var scroll = Ui.ScrollView(c, "ReplayList", out var content);
        scroll.Place(new Vector2(0.5f, 1f), new Vector2(0, -230), ListSize);
        scroll.Horizontal = false;
        scroll.Vertical = true;
        // Stretched along the view's top edge, the content matches the view's width with a zero
        // SizeDelta and has no height until one is set. The pivot at the top makes added height
        // extend downwards, away from the first row.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        pages.replayList = content;
        pages.replayScroll = scroll;
        // Captures nothing: the list is read from the controller at each call, so replayList must
        // be assigned before the first row is made.
        pages.makeRow = static (p, i) => Row(p.replayList!.Transform, p, i);

        // A child of the scroll view and not of its content, so it stays put when the rows scroll.
        var none = ScreenStyle.Term(scroll.Transform, "NoReplays", "NoReplays", 44, ScreenStyle.Muted, bold: true);
        none.Place(new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(800, 200));
        pages.noReplays = none.SceneObject;

        var play = ScreenStyle.PillButton(c, "ReplayPlay", "ReplayWatch", ScreenStyle.Gold, ScreenStyle.Ink, pages.OnReplayPlayClick, new Vector2(430, 140), Icons.Play);
        play.Place(new Vector2(0.5f, 0f), new Vector2(-225, 90), new Vector2(430, 140));
        HistoryStyle.Motion(play);
        pages.playButton = play;
        var pin = ScreenStyle.PillButton(c, "ReplayPin", "ReplayPinAction", ScreenStyle.PanelLight, ScreenStyle.Cream, pages.OnReplayPinClick, new Vector2(430, 140), Icons.Star);
        pin.Place(new Vector2(0.5f, 0f), new Vector2(225, 90), new Vector2(430, 140));
        HistoryStyle.Motion(pin);
        pages.pinButton = pin;
        // Depends on PillButton naming its label's object "Text"; without that child this line
        // throws while the page is being built.
        pages.pinText = pin.Transform.Find("Text")!.SceneObject.GetComponent<Label>();
        return page;
    }

    /// <summary>Row <paramref name="index"/> (0 first) of the list: the control <c>Replay</c>(index + 1).</summary>
    private static ReplayRow Row(Transform list, HistoryPages pages, int index)
    {
        var b = Ui.Button(list, "Replay" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Icons.RoundedRect(34), ScreenStyle.PanelLight,
            () => pages.OnReplayRowClick(index));
        var r = b.Rect();
        r.Anchor(new Vector2(0.5f, 1f));
        // Rows follow each other at RowHeight and are 12 units shorter than that, which leaves a
        // 12-unit gap between neighbours. Row 0 sits at -5 and row 2 at -2 * RowHeight - 5.
        r.AnchoredPosition = new Vector2(0, -index * HistoryPages.RowHeight - 5);
        r.SizeDelta = new Vector2(ListSize.X - 20, HistoryPages.RowHeight - 12);
        var row = b.SceneObject.AddComponent<ReplayRow>();
        row.face = b.SceneObject.GetComponent<Image>();
        row.faceColor = ScreenStyle.PanelLight;
        row.selectedColor = ScreenStyle.Gold.WithAlpha(0.35f);
        var t = b.Transform;
        row.date = HistoryStyle.Value(t, "Date", 40, ScreenStyle.Cream, TextAlign.Left);
        row.date.Place(new Vector2(0f, 1f), new Vector2(32, -14), new Vector2(520, 56));
        var clock = HistoryStyle.Shape(t, "Clock", Icons.Clock, ScreenStyle.Muted);
        clock.Place(new Vector2(0f, 0f), new Vector2(32, 18), new Vector2(40, 40));
        row.length = HistoryStyle.Value(t, "Length", 34, ScreenStyle.Muted, TextAlign.Left, bold: false);
        row.length.Place(new Vector2(0f, 0f), new Vector2(84, 12), new Vector2(300, 50));
        var pin = HistoryStyle.Shape(t, "Pinned", Icons.Star, ScreenStyle.Gold);
        pin.Place(new Vector2(1f, 0.5f), new Vector2(-250, 0), new Vector2(64, 64));
        row.pin = pin.SceneObject;
        row.score = HistoryStyle.Value(t, "Score", 76, ScreenStyle.Gold, TextAlign.Right);
        row.score.Place(new Vector2(1f, 0.5f), new Vector2(-32, 0), new Vector2(200, 100));
        return row;
    }
}
