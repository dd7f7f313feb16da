using System.Globalization;
using System.Text;

namespace Vortana.Tests.History;

/// <summary>
/// Writes the script lines of a round's holds from the pieces it should place, working out each hold's
/// frames with the round's own growth and tuning rules (in the same float arithmetic), so a test knows the
/// tower it scripts: a piece a share of the one below, a perfect one, or one that grows too wide and fails.
/// </summary>
internal sealed class TowerScript
{
    private const float Step = 1f / 60;
    private readonly StringBuilder lines = new();
    private float below = 1f, growDuration = 2f, snap = 0.01f, height;

    /// <summary>The widths the placed pieces will have, bottom first.</summary>
    public List<float> Widths { get; } = new();
    public int Score { get; private set; }
    public int Perfects { get; private set; }
    public int Life { get; private set; } = 3;

    public TowerScript Start()
    {
        lines.Append("click StartButton\nwait 1\n");
        return this;
    }

    /// <summary>A piece about <paramref name="share"/> of the one below (less than 1, never perfect).</summary>
    public TowerScript Place(float share) => Hold(FramesFor(share * below, perfect: false), perfect: false);

    /// <summary>A piece that matches the one below within the snap: it snaps and gives a life (or 3 points).</summary>
    public TowerScript Perfect() => Hold(FramesFor(below, perfect: true), perfect: true);

    /// <summary>A hold long enough to grow past the piece below: a life lost.</summary>
    public TowerScript Fail()
    {
        lines.Append("hold 6\nwait 1.5\n");
        Life--;
        return this;
    }

    public TowerScript Line(string line)
    {
        lines.Append(line).Append('\n');
        return this;
    }

    public override string ToString() => lines.ToString();

    private static float WidthAfter(int frames, float grow)
    {
        float p = 0f;
        for (int i = 0; i < frames; i++) p += Step / grow;
        return (MathF.Cos(p + MathF.PI) + 1f) * 0.5f * 1.4f;
    }

    private int FramesFor(float target, bool perfect)
    {
        for (int f = 1; f < 100_000; f++)
        {
            float w = WidthAfter(f, growDuration);
            if (perfect ? MathF.Abs(w - below) <= below * snap : w >= target) return perfect ? f : f - 1;
            if (w > below * (1 + snap)) break;
        }
        throw new InvalidOperationException($"no hold reaches {target} on {below}");
    }

    private TowerScript Hold(int frames, bool perfect)
    {
        lines.Append(CultureInfo.InvariantCulture, $"press\nframes {frames - 1}\nrelease\nwait 1\n");
        float w = perfect ? below : WidthAfter(frames, growDuration);
        if (!perfect && w == below) throw new InvalidOperationException("a placed piece came out perfect");
        if (perfect)
        {
            Perfects++;
            if (Life == 3) Score += 3;
            else { Score += 1; Life++; }
        }
        else Score += 1;
        Widths.Add(w);
        height += 0.2f;
        below = w;
        Retune();
        return this;
    }

    // The next turn's tuning, as the round works it out from the top piece and the tower's height.
    private void Retune()
    {
        float W = below, g;
        if (W > 0.3f && W <= 1f)
        {
            float t = (W - 0.3f) / 0.7f;
            snap = 0.08f + (0.01f - 0.08f) * t;
            g = 0.55f + (2f - 0.55f) * t;
        }
        else if (W > 0.02f && W <= 0.3f)
        {
            float t = (W - 0.02f) / 0.28f;
            snap = 0.05f + 0.03f * t;
            g = 0.75f - 0.15f * t;
        }
        else
        {
            snap = 0.05f;
            g = 0.8f;
        }
        growDuration = g * MathF.Pow(0.9975f, height / 0.2f);
    }
}
