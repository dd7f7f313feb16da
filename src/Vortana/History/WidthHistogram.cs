using System.Numerics;
using Vortana.Platform;
using Vortana.Scenes;

namespace Vortana.History;

/// <summary>How close the placed pieces came to the one below: a bar per bucket of
/// <see cref="PlayerStats.WidthBuckets"/> and one for the perfect pieces, each with its count above it.</summary>
public sealed class WidthHistogram : Component
{
    private readonly Image[] bars = new Image[PlayerStats.WidthBuckets.Length + 1];
    private readonly Label[] counts = new Label[PlayerStats.WidthBuckets.Length + 1];
    private Vector2 size;

    public void Build(Vector2 plot)
    {
        size = plot;
        var t = Transform;
        float slot = plot.X / bars.Length;
        var bar = Icons.RoundedRect(10);
        for (int i = 0; i < bars.Length; i++)
        {
            bool perfect = i == bars.Length - 1;
            bars[i] = HistoryStyle.Shape(t, "Bar", bar, perfect ? ScreenStyle.Gold : ScreenStyle.Rose);
            var r = bars[i].Rect();
            r.Anchor(new Vector2(0f, 0f));
            r.Pivot = new Vector2(0.5f, 0f);
            r.AnchoredPosition = new Vector2((i + 0.5f) * slot, 0);
            counts[i] = HistoryStyle.Value(t, "Count", 28, ScreenStyle.Cream);
            counts[i].Rect().Anchor(new Vector2(0f, 0f));
            counts[i].Rect().Pivot = new Vector2(0.5f, 0.5f);
            counts[i].Rect().SizeDelta = new Vector2(slot, 40);
            Label caption;
            if (perfect) caption = ScreenStyle.Term(t, "Caption", "WidthPerfect", 24, ScreenStyle.Gold, bold: true);
            else
            {
                caption = HistoryStyle.Value(t, "Caption", 24, ScreenStyle.Muted, TextAlign.Center, bold: false);
                caption.Text = Range(i);
            }
            caption.FontSizeMin = 14;
            caption.WordWrap = false;
            caption.Place(new Vector2(0f, 0f), new Vector2((i + 0.5f) * slot, -30), new Vector2(slot - 6, 40));
            caption.Rect().Pivot = new Vector2(0.5f, 0.5f);
            caption.Rect().AnchoredPosition = new Vector2((i + 0.5f) * slot, -26);
        }
    }

    // "<50%", "50-60%" … "95-100%": the share of the piece below.
    private static string Range(int i)
    {
        var b = PlayerStats.WidthBuckets;
        int hi = (int)MathF.Round(b[i] * 100);
        if (i == 0) return "<" + hi.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        int lo = (int)MathF.Round(b[i - 1] * 100);
        return lo.ToString(System.Globalization.CultureInfo.InvariantCulture) + "–" + hi.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    public void Show(long[] widths)
    {
        long max = 1;
        for (int i = 0; i < widths.Length; i++) max = Math.Max(max, widths[i]);
        float slot = size.X / bars.Length;
        for (int i = 0; i < bars.Length; i++)
        {
            float h = (size.Y - 50) * widths[i] / max;
            bars[i].Rect().SizeDelta = new Vector2(slot * 0.7f, MathF.Max(4, h));
            counts[i].Rect().AnchoredPosition = new Vector2((i + 0.5f) * slot, MathF.Max(4, h) + 24);
            counts[i].SetNumber((int)Math.Min(widths[i], int.MaxValue));
        }
    }
}
