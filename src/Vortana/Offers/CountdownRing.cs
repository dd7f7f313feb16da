namespace Vortana.Offers;

/// <summary>The continue offer's ring of dots, drained clockwise from the top as the clock runs down: each dot
/// fades out over its own share of the count, so the ring shrinks smoothly rather than a second at a time.</summary>
public sealed class CountdownRing : Component
{
    /// <summary>The dots, clockwise from the top.</summary>
    public Graphic[] dots = Array.Empty<Graphic>();

    /// <summary>How much of the ring is left, 0 to 1.</summary>
    public float Fill { get; private set; } = 1f;

    public void SetFill(float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        Fill = fill;
        for (int i = 0; i < dots.Length; i++) dots[i].Alpha = AlphaOf(i, fill);
    }

    // The gap opens at the top and grows clockwise: dot i of n fades out while the fill passes from (n - i) / n to (n - 1 - i) / n.
    private float AlphaOf(int i, float fill) => Math.Clamp(fill * dots.Length - (dots.Length - 1 - i), 0f, 1f);
}
