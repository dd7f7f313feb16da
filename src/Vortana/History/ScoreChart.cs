using System.Numerics;
using Vortana.Platform;
using Vortana.Scenes;

namespace Vortana.History;

/// <summary>The scores of the last rounds as bars, oldest at the left, with the running best as a gold line
/// over them and the highest value at the top of the scale.</summary>
public sealed class ScoreChart : Component
{
    private readonly Image[] bars = new Image[PlayerStats.ChartRounds];
    private readonly Image[] best = new Image[PlayerStats.ChartRounds];
    private Label? top;
    private Vector2 size;

    /// <summary>Makes the chart's pieces inside a plot area of <paramref name="plot"/> canvas units.</summary>
    public void Build(Vector2 plot)
    {
        size = plot;
        var t = Transform;
        var axis = HistoryStyle.Shape(t, "Axis", null, ScreenStyle.Muted.WithAlpha(0.5f));
        axis.Place(new Vector2(0f, 0f), new Vector2(0, -4), new Vector2(plot.X, 4));
        var bar = Icons.RoundedRect(3);
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i] = HistoryStyle.Shape(t, "Bar", bar, ScreenStyle.Mint);
            bars[i].Rect().Anchor(new Vector2(0f, 0f));
            bars[i].Rect().Pivot = new Vector2(0f, 0f);
            best[i] = HistoryStyle.Shape(t, "Best", null, ScreenStyle.Gold);
            best[i].Rect().Anchor(new Vector2(0f, 0f));
            best[i].Rect().Pivot = new Vector2(0f, 0.5f);
        }
        // The scale's top, left of the plot.
        top = HistoryStyle.Value(t, "Top", 26, ScreenStyle.Muted, TextAlign.Right, bold: false);
        top.Place(new Vector2(0f, 1f), new Vector2(-8, 0), new Vector2(60, 36));
        top.Rect().Pivot = new Vector2(1f, 1f);
        var zero = HistoryStyle.Value(t, "Zero", 26, ScreenStyle.Muted, TextAlign.Right, bold: false);
        zero.Text = "0";
        zero.Place(new Vector2(0f, 0f), new Vector2(-8, 0), new Vector2(60, 36));
        zero.Rect().Pivot = new Vector2(1f, 0f);
    }

    /// <summary>Shows <paramref name="scores"/> (oldest first, each with the best after it).</summary>
    public void Show(IReadOnlyList<(int Score, int Best)> scores)
    {
        int max = 1;
        for (int i = 0; i < scores.Count; i++) max = Math.Max(max, Math.Max(scores[i].Score, scores[i].Best));
        float slot = size.X / bars.Length;
        for (int i = 0; i < bars.Length; i++)
        {
            bool on = i < scores.Count;
            bars[i].SceneObject.SetActive(on);
            best[i].SceneObject.SetActive(on);
            if (!on) continue;
            float h = size.Y * scores[i].Score / max;
            var r = bars[i].Rect();
            r.AnchoredPosition = new Vector2(i * slot + 1, 0);
            r.SizeDelta = new Vector2(MathF.Max(2, slot - 2), MathF.Max(3, h));
            var b = best[i].Rect();
            b.AnchoredPosition = new Vector2(i * slot, size.Y * scores[i].Best / max);
            b.SizeDelta = new Vector2(slot, 6);
        }
        top?.SetNumber(max);
    }
}
