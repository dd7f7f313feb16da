using System.Numerics;

namespace Vortana.History;

/// <summary>The scores of the last rounds as bars, oldest at the left, with the running best as a line over
/// them and the highest value at the top of the scale. The scene builder makes its pieces.</summary>
public sealed class ScoreChart : Component
{
    /// <summary>One bar per round of <see cref="PlayerStats.ChartRounds"/>, anchored at the plot's bottom left.</summary>
    public Image[] bars = Array.Empty<Image>();
    /// <summary>The running best's step over each bar.</summary>
    public Image[] best = Array.Empty<Image>();
    /// <summary>The scale's top value.</summary>
    public Label? top;
    /// <summary>The plot area, canvas units.</summary>
    public Vector2 size;

    /// <summary>Shows <paramref name="scores"/> (oldest first, each with the best after it).</summary>
    public void Show(IReadOnlyList<(int Score, int Best)> scores)
    {
        int max = 1;
        for (int i = 0; i < scores.Count; i++) max = Math.Max(max, Math.Max(scores[i].Score, scores[i].Best));
        float slot = bars.Length == 0 ? 0 : size.X / bars.Length;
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
