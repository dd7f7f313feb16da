using System.Globalization;
using System.Numerics;

namespace Vortana.History;

/// <summary>How close the placed pieces came to the one below: a bar per bucket of
/// <see cref="PlayerStats.WidthBuckets"/> and one for the perfect pieces, each with its count above it. The
/// scene builder makes its pieces.</summary>
public sealed class WidthHistogram : Component
{
    /// <summary>One bar per bucket, the perfect one last, anchored at the plot's bottom left.</summary>
    public Image[] bars = Array.Empty<Image>();
    public Label[] counts = Array.Empty<Label>();
    /// <summary>The plot area, canvas units.</summary>
    public Vector2 size;

    /// <summary>A bucket's caption: the share of the piece below ("&lt;50%", "50–60%" … "95–100%").</summary>
    public static string Range(int bucket)
    {
        var b = PlayerStats.WidthBuckets;
        var c = CultureInfo.InvariantCulture;
        int hi = (int)MathF.Round(b[bucket] * 100);
        if (bucket == 0) return "<" + hi.ToString(c) + "%";
        int lo = (int)MathF.Round(b[bucket - 1] * 100);
        return lo.ToString(c) + "–" + hi.ToString(c) + "%";
    }

    public void Show(long[] widths)
    {
        long max = 1;
        for (int i = 0; i < widths.Length; i++) max = Math.Max(max, widths[i]);
        float slot = bars.Length == 0 ? 0 : size.X / bars.Length;
        for (int i = 0; i < bars.Length && i < widths.Length; i++)
        {
            float h = MathF.Max(4, (size.Y - 50) * widths[i] / max);
            bars[i].Rect().SizeDelta = new Vector2(slot * 0.7f, h);
            counts[i].Rect().AnchoredPosition = new Vector2((i + 0.5f) * slot, h + 24);
            counts[i].SetNumber((int)Math.Min(widths[i], int.MaxValue));
        }
    }
}
