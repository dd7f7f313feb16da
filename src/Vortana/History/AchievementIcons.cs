/*
 * Paints the white badge pictures for the achievements, plus the triangle-and-bar picture of Step,
 * and keeps each finished sprite for later calls. Current hands out one instance for the running
 * engine and throws when none runs. Get looks in the cache first; on a miss it lets Paint add the
 * icon's shapes to a new builder, builds the sprite and stores it. Shapes are distance functions
 * over points from about -1 to 1, y upwards, where a value below zero lies inside.
 */
using System.Numerics;

namespace Vortana.History;

/// <summary>The achievements' badge pictures, painted by code in white (an image's colour tints them), each
/// once per engine on first use.</summary>
public sealed class AchievementIcons
{
    private const int N = 192;
    private static readonly Color W = Color.white;
    private readonly Dictionary<AchievementIcon, Sprite> made = new();

    /// <summary>The icons of the running engine.</summary>
    public static AchievementIcons Current =>
        (GameEngine.Current ?? throw new InvalidOperationException("no engine is running")).Instances.GetOrAdd(static () => new AchievementIcons());

    public Sprite Get(AchievementIcon icon)
    {
        if (made.TryGetValue(icon, out var s)) return s;
        string name = "achievement-" + icon.ToString().ToLowerInvariant();
        var b = new PictureBuilder(N, N);
        Paint(icon, b);
        s = new Sprite(name, b.Build(name));
        // Stored only after the build succeeded, so a build that throws leaves no entry and the
        // next call paints again.
        made[icon] = s;
        return s;
    }

    /// <summary>
    /// Held outside the dictionary because this picture has no AchievementIcon to serve as its key.
    /// </summary>
    private Sprite? step;

    /// <summary>The watch bar's "one frame on": a triangle against a bar.</summary>
    public Sprite Step => step ??= new Sprite("replay-step", new PictureBuilder(N, N)
        .Fill(p => Sdf.Triangle(p, new(-0.55f, -0.6f), new(0.35f, 0f), new(-0.55f, 0.6f)) - 0.06f, W)
        .Fill(p => Sdf.Box(p, new(0.58f, 0f), new(0.12f, 0.62f), 0.05f), W)
        .Build("replay-step"));

    private static float Min(float a, float b) => MathF.Min(a, b);

    private static readonly Vector2[] Sparkle = Sdf.StarPoints(Vector2.Zero, 0.9f, 0.2f, 4);
    private static readonly Vector2[] SmallSparkle = Sdf.StarPoints(new(0.55f, 0.55f), 0.32f, 0.08f, 4);
    /// <summary>
    /// The widest points lie at y 0.25 and the lowest at (0, -0.75); Paint's facet lines for
    /// Diamond end on the same numbers, so move both together.
    /// </summary>
    private static readonly Vector2[] Gem = { new(-0.7f, 0.25f), new(-0.35f, 0.62f), new(0.35f, 0.62f), new(0.7f, 0.25f), new(0f, -0.75f) };
    /// <summary>
    /// The three upper tips each carry a circle in Paint set 0.1 higher, e.g. tip (0, 0.62) and
    /// circle (0, 0.72).
    /// </summary>
    private static readonly Vector2[] CrownShape =
        { new(-0.75f, -0.45f), new(-0.8f, 0.4f), new(-0.4f, 0f), new(0f, 0.62f), new(0.4f, 0f), new(0.8f, 0.4f), new(0.75f, -0.45f) };
    private static readonly Vector2[] ShieldTip = { new(-0.62f, 0.1f), new(0f, -0.85f), new(0.62f, 0.1f) };
    private static readonly Vector2[] Flame = { new(-0.35f, -0.7f), new(-0.55f, -0.1f), new(-0.2f, 0.3f), new(0f, 0.85f), new(0.2f, 0.3f), new(0.55f, -0.1f), new(0.35f, -0.7f) };
    private static readonly Vector2[] ArrowTip = { new(0.45f, 0.75f), new(0.95f, 0.32f), new(0.32f, 0.2f) };

    /// <summary>
    /// Calls run in order on one builder: a Cut removes from what was filled before it, and a later
    /// Fill is untouched. Min joins shapes, and subtracting a small number grows one. A new enum
    /// member needs a case here, or Get caches an empty picture for it.
    /// </summary>
    private static void Paint(AchievementIcon icon, PictureBuilder b)
    {
        switch (icon)
        {
            case AchievementIcon.Spark:
                b.Fill(p => Sdf.Polygon(p, Sparkle), W).Fill(p => Sdf.Polygon(p, SmallSparkle), W);
                break;
            case AchievementIcon.Streak:
                b.Fill(p => Sdf.Polygon(p, Flame) - 0.03f, W).Cut(p => Sdf.Circle(p, new(0f, -0.38f), 0.2f));
                break;
            case AchievementIcon.Diamond:
                b.Fill(p => Sdf.Polygon(p, Gem), W)
                 .Cut(p => Min(Sdf.Segment(p, new(-0.7f, 0.25f), new(0.7f, 0.25f), 0.04f),
                     Min(Sdf.Segment(p, new(-0.2f, 0.25f), new(0f, -0.75f), 0.035f), Sdf.Segment(p, new(0.2f, 0.25f), new(0f, -0.75f), 0.035f))));
                break;
            case AchievementIcon.Stack:
                b.Fill(p => Min(Sdf.Box(p, new(0f, -0.55f), new(0.8f, 0.14f), 0.06f),
                    Min(Sdf.Box(p, new(0f, -0.12f), new(0.62f, 0.14f), 0.06f), Sdf.Box(p, new(0f, 0.31f), new(0.44f, 0.14f), 0.06f))), W);
                break;
            case AchievementIcon.Tower:
                b.Fill(p =>
                {
                    float d = float.MaxValue;
                    // Six bars with centres from y -0.78 to 0.72, the half-width shrinking from
                    // 0.7 to 0.25; steps of 0.3 against bars about 0.2 high leave gaps between
                    // them.
                    for (int i = 0; i < 6; i++) d = Min(d, Sdf.Box(p, new(0f, -0.78f + i * 0.3f), new(0.7f - i * 0.09f, 0.1f), 0.05f));
                    return d;
                }, W);
                break;
            case AchievementIcon.Crown:
                b.Fill(p => Sdf.Polygon(p, CrownShape) - 0.03f, W)
                 .Fill(p => Min(Sdf.Circle(p, new(-0.8f, 0.5f), 0.11f), Min(Sdf.Circle(p, new(0f, 0.72f), 0.11f), Sdf.Circle(p, new(0.8f, 0.5f), 0.11f))), W)
                 .Fill(p => Sdf.Box(p, new(0f, -0.62f), new(0.75f, 0.1f), 0.04f), W);
                break;
            case AchievementIcon.Shield:
                b.Fill(p => Min(Sdf.Box(p, new(0f, 0.38f), new(0.62f, 0.32f), 0.08f), Sdf.Polygon(p, ShieldTip)), W)
                 .Cut(p => Min(Sdf.Segment(p, new(-0.3f, 0.05f), new(-0.05f, -0.2f), 0.07f), Sdf.Segment(p, new(-0.05f, -0.2f), new(0.35f, 0.35f), 0.07f)));
                break;
            case AchievementIcon.Rounds:
                // Max with the negated box takes the upper right out of the ring alone; the arrow
                // tip then goes into that opening.
                b.Fill(p => MathF.Max(Sdf.Ring(p, Vector2.Zero, 0.66f, 0.11f), -Sdf.Box(p, new(0.5f, 0.45f), new(0.4f, 0.3f))), W)
                 .Fill(p => Sdf.Polygon(p, ArrowTip), W)
                 .Fill(p => Sdf.Circle(p, Vector2.Zero, 0.2f), W);
                break;
            case AchievementIcon.Hammer:
                var head = new Vector2(0.26f, 0.36f);
                b.Fill(p => Sdf.Segment(p, new(-0.64f, -0.74f), new(0.2f, 0.24f), 0.11f), W)
                 .Fill(p => Sdf.Box(Sdf.Turn(p, head, -41), head, new(0.52f, 0.21f), 0.07f), W);
                break;
            case AchievementIcon.Revive:
                b.Fill(p => Min(Min(Sdf.Circle(p, new(-0.38f, 0.25f), 0.44f), Sdf.Circle(p, new(0.38f, 0.25f), 0.44f)),
                    Sdf.Triangle(p, new(-0.8f, 0.05f), new(0f, -0.85f), new(0.8f, 0.05f))), W)
                 .Cut(p => Min(Sdf.Segment(p, new(-0.3f, 0.05f), new(0.3f, 0.05f), 0.09f), Sdf.Segment(p, new(0f, -0.25f), new(0f, 0.35f), 0.09f)));
                break;
            case AchievementIcon.Palette:
                b.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.84f), W)
                 .Cut(p => Sdf.Circle(p, new(0.34f, -0.38f), 0.2f))
                 .Cut(p => Min(Min(Sdf.Circle(p, new(-0.42f, 0.22f), 0.13f), Sdf.Circle(p, new(-0.05f, 0.5f), 0.13f)), Sdf.Circle(p, new(0.38f, 0.32f), 0.13f)));
                break;
            case AchievementIcon.Tiers:
                b.Fill(p =>
                {
                    float d = float.MaxValue;
                    // Centre and half-height grow by the same 0.2, so all four columns stand on
                    // about y -0.78: the first tops out near -0.38, the last near 0.82.
                    for (int i = 0; i < 4; i++) d = Min(d, Sdf.Box(p, new(-0.6f + i * 0.4f, -0.78f + 0.2f * (i + 1)), new(0.14f, 0.2f * (i + 1)), 0.05f));
                    return d;
                }, W);
                break;
            case AchievementIcon.Gift:
                // The bow comes after the ribbon's cut because that slot, 0.07 to each side and up
                // to y 0.8, would otherwise bite into both rings.
                b.Fill(p => Sdf.Box(p, new(0, -0.3f), new(0.64f, 0.48f), 0.06f), W)
                 .Fill(p => Sdf.Box(p, new(0, 0.3f), new(0.76f, 0.15f), 0.05f), W)
                 .Cut(p => Sdf.Box(p, new(0f, -0.1f), new(0.07f, 0.9f)))
                 .Fill(p => Min(Sdf.Ring(p, new(-0.24f, 0.64f), 0.17f, 0.06f), Sdf.Ring(p, new(0.24f, 0.64f), 0.17f, 0.06f)), W);
                break;
            case AchievementIcon.Portal:
                // Scaling y by 2.6 flattens the circle to an ellipse round y -0.5, reaching 0.78
                // sideways and 0.3 up and down; Abs turns it into an outline.
                b.Fill(p => MathF.Abs(new Vector2(p.X, p.Y * 2.6f + 1.3f).Length() - 0.78f) * 0.5f - 0.05f, W)
                 .Fill(p => Min(Sdf.Box(p, new(0f, -0.12f), new(0.3f, 0.07f), 0.03f), Min(Sdf.Box(p, new(0f, 0.12f), new(0.25f, 0.07f), 0.03f), Sdf.Box(p, new(0f, 0.36f), new(0.2f, 0.07f), 0.03f))), W);
                break;
            case AchievementIcon.Coins:
                b.Fill(p =>
                {
                    float d = float.MaxValue;
                    // Each disc is an ellipse reaching 0.75 sideways and 0.26 up and down; centres
                    // 0.36 apart make them overlap, so the two cuts afterwards separate the coins.
                    for (int i = 0; i < 3; i++) d = Min(d, new Vector2(p.X / 0.75f, (p.Y + 0.45f - i * 0.36f) / 0.26f).Length() - 1f);
                    return d * 0.2f;
                }, W)
                 .Cut(p => Min(Sdf.Segment(p, new(-0.5f, -0.3f), new(0.5f, -0.3f), 0.03f), Sdf.Segment(p, new(-0.5f, 0.06f), new(0.5f, 0.06f), 0.03f)));
                break;
        }
    }
}
