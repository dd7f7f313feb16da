/*
 * Builds the stats page: a grid of captioned figures, a chart of scores and a histogram of widths,
 * all on one card. Elements are first placed for the tall card; their wide positions are then
 * derived by adding a fixed offset to the tall ones, so placing must come before registering with
 * the layout. Two helpers create the charts' bars and labels and hand them to the chart
 * components, leaving the bars without a size. The controller receives the value labels and both
 * charts to fill later.
 */
using System.Numerics;
using Vortana.Common;
using Vortana.History;

namespace Vortana.Scenes;

public static partial class HistoryScreens
{
    /// <summary>
    /// The tall card's size, shared with the replays and achievements pages; changing it affects
    /// all three.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000, 1760);

    private static SceneObject BuildStats(Transform root, HistoryPages pages)
    {
        var card = HistoryStyle.Page(root, StatsPage, CardSize, out var page);
        // Wide: the figures in a column on the left, the charts on the right.
        var layout = page.AddComponent<PageLayout>();
        layout.card = card.Rect();
        layout.tallSize = CardSize;
        layout.wideSize = new Vector2(2080, 1220);
        // Offsets from tall to wide positions. The figures move 530 units left. The charts move
        // 530 right and 546 up, which brings the scores title from -782 to -236, the height of the
        // first row of figures in the tall layout.
        var left = new Vector2(-530, -10);
        var right = new Vector2(530, 546);
        HistoryStyle.Header(card, AchievementIcons.Current.Get(AchievementIcon.Tiers), "Stats", "StatsCloseButton", pages.OnStatsCloseClick);
        var c = card.Transform;

        // One label per term, in the order of StatTerms, so index i in statValues belongs to
        // StatTerms[i].
        var values = new Label[HistoryPages.StatTerms.Length];
        for (int i = 0; i < values.Length; i++)
        {
            int col = i % 3, row = i / 3;
            var tile = ScreenStyle.Card(c, "Stat", new Vector2(300, 124), ScreenStyle.PanelLight);
            tile.RaycastTarget = false;
            // Three tiles a row, 316 apart: i = 4 is column 1, row 1, placed at (0, -372).
            tile.Place(new Vector2(0.5f, 1f), new Vector2((col - 1) * 316, -236 - row * 136), new Vector2(300, 124));
            var caption = ScreenStyle.Term(tile.Transform, "Caption", HistoryPages.StatTerms[i], 28, ScreenStyle.Muted, bold: true);
            caption.WordWrap = false;
            caption.Place(new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(280, 44));
            var value = HistoryStyle.Value(tile.Transform, "Value", 50, ScreenStyle.Cream);
            value.Place(new Vector2(0.5f, 0f), new Vector2(0, 8), new Vector2(280, 64));
            values[i] = value;
            // Wide rows are 30 units further apart, 166 instead of 136. Tile 4 goes from (0, -372)
            // to (-530, -412): -10 from the offset and -30 for its row.
            layout.Add(tile.Rect(), tile.Rect().AnchoredPosition + left + new Vector2(0, -row * 30));
        }
        pages.statValues = values;

        var scoresTitle = ScreenStyle.Term(c, "ScoresTitle", "ChartScores", 34, ScreenStyle.Cream, bold: true);
        scoresTitle.Alignment = TextAlign.Left;
        scoresTitle.WordWrap = false;
        scoresTitle.Place(new Vector2(0.5f, 1f), new Vector2(-160, -782), new Vector2(560, 52));
        var legend = HistoryStyle.Shape(c, "BestLegend", null, ScreenStyle.Gold);
        legend.Place(new Vector2(0.5f, 1f), new Vector2(160, -801), new Vector2(40, 6));
        var legendText = ScreenStyle.Term(c, "BestLegendText", "ChartBest", 28, ScreenStyle.Gold, bold: true);
        legendText.Alignment = TextAlign.Left;
        legendText.WordWrap = false;
        legendText.FontSizeMin = 16;
        legendText.Place(new Vector2(0.5f, 1f), new Vector2(340, -782), new Vector2(280, 44));

        var plot = Ui.Node(c, "ScoreChart");
        // Shifted 30 units right of the card's centre to make room for the scale's labels, which
        // hang outside the plot's left edge. The size must match the one passed to
        // ScoreChartParts, which the bars' component works with.
        plot.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(30, -850), new Vector2(860, 300));
        var chart = plot.AddComponent<ScoreChart>();
        ScoreChartParts(chart, new Vector2(860, 300));
        pages.scoreChart = chart;
        // One common offset keeps the title, legend and plot arranged as they are in the tall
        // card.
        foreach (var part in new Component[] { scoresTitle, legend, legendText, plot.GetComponent<RectTransform>()! })
            layout.Add(part.Rect(), part.Rect().AnchoredPosition + right);

        var widthsTitle = ScreenStyle.Term(c, "WidthsTitle", "ChartWidths", 34, ScreenStyle.Cream, bold: true);
        widthsTitle.Alignment = TextAlign.Left;
        widthsTitle.WordWrap = false;
        widthsTitle.Place(new Vector2(0.5f, 1f), new Vector2(0, -1190), new Vector2(880, 52));
        var hist = Ui.Node(c, "WidthChart");
        hist.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0, -1250), new Vector2(880, 400));
        var widths = hist.AddComponent<WidthHistogram>();
        HistogramParts(widths, new Vector2(880, 400));
        pages.widthChart = widths;
        foreach (var part in new Component[] { widthsTitle, hist.GetComponent<RectTransform>()! })
            layout.Add(part.Rect(), part.Rect().AnchoredPosition + right);
        return page;
    }

    /// <summary>
    /// Creates a fixed pool of ChartRounds bars and as many best marks, the two arrays running in
    /// parallel. They get only their anchor at the plot's bottom left here; their positions and
    /// sizes are left to the ScoreChart component.
    /// </summary>
    private static void ScoreChartParts(ScoreChart chart, Vector2 plot)
    {
        chart.size = plot;
        var t = chart.Transform;
        var axis = HistoryStyle.Shape(t, "Axis", null, ScreenStyle.Muted.WithAlpha(0.5f));
        axis.Place(new Vector2(0f, 0f), new Vector2(0, -4), new Vector2(plot.X, 4));
        var bar = Icons.RoundedRect(3);
        chart.bars = new Image[PlayerStats.ChartRounds];
        chart.best = new Image[PlayerStats.ChartRounds];
        for (int i = 0; i < chart.bars.Length; i++)
        {
            chart.bars[i] = HistoryStyle.Shape(t, "Bar", bar, ScreenStyle.Mint);
            chart.bars[i].Rect().Anchor(new Vector2(0f, 0f));
            chart.best[i] = HistoryStyle.Shape(t, "Best", null, ScreenStyle.Gold);
            chart.best[i].Rect().Anchor(new Vector2(0f, 0f));
            // Centred vertically on its position, so a mark lies evenly across the level it shows,
            // whatever its thickness.
            chart.best[i].Rect().Pivot = new Vector2(0f, 0.5f);
        }
        // The scale's top and bottom, left of the plot.
        chart.top = HistoryStyle.Value(t, "Top", 26, ScreenStyle.Muted, TextAlign.Right, bold: false);
        chart.top.Place(new Vector2(0f, 1f), new Vector2(-8, 0), new Vector2(60, 36));
        // With the pivot at its top right corner, the label ends 8 units left of the plot and
        // hangs down from its top edge. The zero label mirrors this at the bottom; its text is
        // constant, so the chart gets no reference to it.
        chart.top.Rect().Pivot = new Vector2(1f, 1f);
        var zero = HistoryStyle.Value(t, "Zero", 26, ScreenStyle.Muted, TextAlign.Right, bold: false);
        zero.Text = "0";
        zero.Place(new Vector2(0f, 0f), new Vector2(-8, 0), new Vector2(60, 36));
        zero.Rect().Pivot = new Vector2(1f, 0f);
    }

    /// <summary>
    /// Divides the plot into equal slots, each with a bar, a count and a caption. Counts get a
    /// width and height but no position, and bars a position but no size; those depend on the data
    /// and are left to the histogram.
    /// </summary>
    private static void HistogramParts(WidthHistogram histogram, Vector2 plot)
    {
        histogram.size = plot;
        var t = histogram.Transform;
        // One bar per entry of WidthBuckets plus a last one for perfect, so index n - 1 has no
        // entry in WidthBuckets. It therefore gets a term and its own colour, where the others
        // take their caption from WidthHistogram.Range.
        int n = PlayerStats.WidthBuckets.Length + 1;
        histogram.bars = new Image[n];
        histogram.counts = new Label[n];
        float slot = plot.X / n;
        var bar = Icons.RoundedRect(10);
        for (int i = 0; i < n; i++)
        {
            bool perfect = i == n - 1;
            var b = HistoryStyle.Shape(t, "Bar", bar, perfect ? ScreenStyle.Gold : ScreenStyle.Rose);
            b.Rect().Anchor(new Vector2(0f, 0f));
            b.Rect().Pivot = new Vector2(0.5f, 0f);
            // The middle of slot i. If n were 8, a plot 880 wide would give slots of 110, with bar
            // 0 centred at 55 and bar 7 at 825. The bottom pivot keeps a bar standing on the
            // baseline when its height changes.
            b.Rect().AnchoredPosition = new Vector2((i + 0.5f) * slot, 0);
            histogram.bars[i] = b;
            var count = HistoryStyle.Value(t, "Count", 28, ScreenStyle.Cream);
            count.Rect().Anchor(new Vector2(0f, 0f));
            count.Rect().Pivot = new Vector2(0.5f, 0.5f);
            count.Rect().SizeDelta = new Vector2(slot, 40);
            histogram.counts[i] = count;
            Label caption;
            if (perfect) caption = ScreenStyle.Term(t, "Caption", "WidthPerfect", 24, ScreenStyle.Gold, bold: true);
            else
            {
                caption = HistoryStyle.Value(t, "Caption", 24, ScreenStyle.Muted, TextAlign.Center, bold: false);
                caption.Text = WidthHistogram.Range(i);
            }
            caption.FontSizeMin = 14;
            caption.WordWrap = false;
            caption.Place(new Vector2(0f, 0f), new Vector2((i + 0.5f) * slot, -26), new Vector2(slot - 6, 40));
            caption.Rect().Pivot = new Vector2(0.5f, 0.5f);
        }
    }
}
