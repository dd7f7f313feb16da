/*
 * Builds the statistics page: a card with a header, a three-column grid of captioned values, a
 * score chart and a width histogram. BuildStats only lays the parts out and fills in no
 * statistics. It leaves the value labels and both charts in fields of the HistoryPages it is
 * given, through which they can be filled later, and returns the page object rather than the card.
 */
using System.Numerics;
using Vortana.Platform;
using Vortana.Scenes;

namespace Vortana.History;

public static partial class HistoryScreens
{
    private static readonly Vector2 CardSize = new(1000, 1760);

    private static SceneObject BuildStats(Transform root, HistoryPages pages)
    {
        var card = HistoryStyle.Page(root, StatsPage, CardSize, out var page);
        HistoryStyle.Header(card, AchievementIcons.Current.Get(AchievementIcon.Tiers), "Stats", "StatsCloseButton", pages.OnStatsCloseClick);
        var c = card.Transform;

        // One label per entry of StatTerms, in the same order, so values[i] belongs to
        // StatTerms[i].
        var values = new Label[HistoryPages.StatTerms.Length];
        for (int i = 0; i < values.Length; i++)
        {
            // Row by row, left to right: i = 7 gives column 1, row 2, so the tile's offset is (0,
            // -508). Twelve terms fill rows 0 to 3; a thirteenth would open row 4 at -780, on top
            // of the chart title at -782.
            int col = i % 3, row = i / 3;
            var tile = ScreenStyle.Card(c, "Stat", new Vector2(300, 124), ScreenStyle.PanelLight);
            tile.RaycastTarget = false;
            tile.Place(new Vector2(0.5f, 1f), new Vector2((col - 1) * 316, -236 - row * 136), new Vector2(300, 124));
            var caption = ScreenStyle.Term(tile.Transform, "Caption", HistoryPages.StatTerms[i], 28, ScreenStyle.Muted, bold: true);
            caption.WordWrap = false;
            caption.Place(new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(280, 44));
            var value = HistoryStyle.Value(tile.Transform, "Value", 50, ScreenStyle.Cream);
            value.Place(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(280, 64));
            values[i] = value;
        }
        pages.statValues = values;

        var scoresTitle = ScreenStyle.Term(c, "ScoresTitle", "ChartScores", 34, ScreenStyle.Cream, bold: true);
        scoresTitle.Alignment = TextAlign.Left;
        scoresTitle.WordWrap = false;
        scoresTitle.Place(new Vector2(0.5f, 1f), new Vector2(-110, -782), new Vector2(660, 52));
        var legend = HistoryStyle.Shape(c, "BestLegend", null, ScreenStyle.Gold);
        legend.Place(new Vector2(0.5f, 1f), new Vector2(280, -801), new Vector2(40, 6));
        var legendText = ScreenStyle.Term(c, "BestLegendText", "ChartBest", 28, ScreenStyle.Gold, bold: true);
        legendText.Alignment = TextAlign.Left;
        legendText.WordWrap = false;
        legendText.Place(new Vector2(0.5f, 1f), new Vector2(400, -782), new Vector2(180, 44));

        var plot = Ui.Node(c, "ScoreChart");
        plot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(30, -850), new Vector2(860, 300));
        var chart = plot.AddComponent<ScoreChart>();
        // The chart gets the same size as its node's rectangle above; change both together. The
        // histogram below follows the same rule.
        chart.Build(new Vector2(860, 300));
        pages.scoreChart = chart;

        var widthsTitle = ScreenStyle.Term(c, "WidthsTitle", "ChartWidths", 34, ScreenStyle.Cream, bold: true);
        widthsTitle.Alignment = TextAlign.Left;
        widthsTitle.WordWrap = false;
        widthsTitle.Place(new Vector2(0.5f, 1f), new Vector2(0, -1190), new Vector2(880, 52));
        var hist = Ui.Node(c, "WidthChart");
        hist.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -1250), new Vector2(880, 400));
        var widths = hist.AddComponent<WidthHistogram>();
        widths.Build(new Vector2(880, 400));
        pages.widthChart = widths;
        return page;
    }
}
