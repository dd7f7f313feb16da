/*
 * Describes each icon as a stack of signed-distance shapes and hands it out as a sprite. Reading a
 * property runs its Lazy, which records Fill and Cut steps in a PictureBuilder and wraps the
 * resulting Picture in a Sprite; pixels are computed only when Picture.Pixels is read, and again
 * after ForgetPixels. Steps apply in the order they are chained, so a later Fill covers earlier
 * ones and a Cut clears only what came before it. The shape functions may therefore run more than
 * once and on any thread, and they read only constants and arrays that stay unchanged after type
 * initialisation. RoundedRect, FocusRing and Badge instead return a new object at each call.
 */
using System.Numerics;

namespace Vortana.Engine.Gui.Sprites;

/// <summary>
/// The game's icons, painted by our own code at 256 × 256 (drawn with mipmaps, so they stay crisp from small
/// sizes up). Coin and hammer are coloured, being shown inline in texts; the others are white so an
/// image's colour tints them. Each is painted once, on first use.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Shape coordinates run from -1 to 1, so one unit is 128 pixels here: a half width of 0.13
    /// gives a stroke about 33 pixels thick.
    /// </summary>
    private const int N = 256;
    private static readonly Color Gold = Color.FromHex("#FFC629");
    private static readonly Color GoldDark = Color.FromHex("#D99A00");
    private static readonly Color GoldRim = Color.FromHex("#B87F00");

    /// <summary>
    /// Kept outside the shape function, which is called for many single pixels and would otherwise
    /// rebuild the ten corners each time.
    /// </summary>
    private static readonly Vector2[] CoinStar = Sdf.StarPoints(Vector2.Zero, 0.42f, 0.19f);

    /// <summary>
    /// Larger discs go first: the gold disc of 0.84 covers all but the outer 0.12 of the rim disc
    /// of 0.96, about 15 pixels. The translucent white stroke comes last so that it blends over the
    /// gold as a shine.
    /// </summary>
    private static readonly Lazy<Sprite> coin = new(() => new Sprite("coin", new PictureBuilder(N, N)
        .Fill(p => Sdf.Circle(p, Vector2.Zero, 0.96f), GoldRim)
        .Fill(p => Sdf.Circle(p, Vector2.Zero, 0.84f), Gold)
        .Fill(p => Sdf.Ring(p, Vector2.Zero, 0.66f, 0.035f), GoldDark)
        .Fill(p => Sdf.Polygon(p, CoinStar), GoldDark)
        .Fill(p => Sdf.Segment(p, new(-0.52f, 0.22f), new(-0.22f, 0.55f), 0.06f), new Color(1, 1, 1, 0.55f))
        .Build("coin")));

    private static readonly Lazy<Sprite> hammer = new(() =>
    {
        // Centre of the head and also the pivot it is turned around. The handle rises at about 49
        // degrees, so turning the head by -41 sets it square across the handle.
        var head = new Vector2(0.26f, 0.36f);
        // The handle is painted before the head, which hides its upper end. Turn moves the sampled
        // point, not the box, so the highlight's offset of (0.07, 0.06) is measured along the
        // head's own tilted axes.
        return new Sprite("hammer", new PictureBuilder(N, N)
            .Fill(p => Sdf.Segment(p, new(-0.64f, -0.74f), new(0.2f, 0.24f), 0.1f), Color.FromHex("#A86A32"))
            .Fill(p => Sdf.Segment(p, new(-0.64f, -0.74f), new(-0.4f, -0.46f), 0.115f), Color.FromHex("#6E4219"))
            .Fill(p => Sdf.Box(Sdf.Turn(p, head, -41), head, new(0.52f, 0.21f), 0.07f), Color.FromHex("#7D8A97"))
            .Fill(p => Sdf.Box(Sdf.Turn(p, head, -41), head + new Vector2(0.07f, 0.06f), new(0.4f, 0.09f), 0.05f), Color.FromHex("#B9C4CE"))
            .Build("hammer"));
    });

    /// <summary>
    /// The paint action runs at the first read of Value, not here, so it may use static fields
    /// declared further down. It only records steps; the pixels come later still.
    /// </summary>
    private static Lazy<Sprite> White(string name, Action<PictureBuilder> paint) => new(() =>
    {
        var b = new PictureBuilder(N, N);
        paint(b);
        return new Sprite(name, b.Build(name));
    });

    /// <summary>
    /// The smaller of two signed distances is the union of the shapes. Likewise MathF.Max below
    /// gives their intersection, and Max with a negated distance removes the second shape.
    /// </summary>
    private static float Min(float a, float b) => MathF.Min(a, b);
    private static readonly Color W = Color.white;

    private static readonly Lazy<Sprite> circle = White("circle", b => b.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.98f), W));
    private static readonly Lazy<Sprite> ring = White("ring", b => b.Fill(p => Sdf.Ring(p, Vector2.Zero, 0.88f, 0.1f), W));

    private static readonly Lazy<Sprite> gear = White("gear", b => b
        .Fill(p =>
        {
            float a = MathF.Atan2(p.Y, p.X);
            // The cosine repeats eight times per turn, giving eight teeth. Scaling by 2.5 and
            // clamping flattens tips and gaps: at angle 0 the radius is 0.7 + 0.15 = 0.85, at 22.5
            // degrees it is 0.55.
            float r = 0.7f + 0.15f * Math.Clamp(2.5f * MathF.Cos(8 * a), -1f, 1f);
            // The radial difference grows faster than the true distance on the teeth's flanks, so
            // it is scaled down. The outline stays put, since zero remains zero, but the
            // anti-aliased edge gets a little wider.
            return (p.Length() - r) * 0.7f;
        }, W)
        .Cut(p => Sdf.Circle(p, Vector2.Zero, 0.28f)));

    /// <summary>
    /// The centre sits slightly low because a star with one point up reaches further up than down:
    /// the top is at 0.94, the lowest points near -0.83.
    /// </summary>
    private static readonly Vector2[] StarCorners = Sdf.StarPoints(new(0, -0.04f), 0.98f, 0.42f);
    private static readonly Lazy<Sprite> star = White("star", b => b.Fill(p => Sdf.Polygon(p, StarCorners), W));

    /// <summary>
    /// The triangle's upper corners lie about 0.483 from the circle centres, almost on their rims
    /// of 0.48, so the lobes run into the straight sides without a step.
    /// </summary>
    private static readonly Lazy<Sprite> heart = White("heart", b => b.Fill(p => Min(
        Min(Sdf.Circle(p, new(-0.42f, 0.3f), 0.48f), Sdf.Circle(p, new(0.42f, 0.3f), 0.48f)),
        Sdf.Triangle(p, new(-0.86f, 0.1f), new(0f, -0.9f), new(0.86f, 0.1f))), W));

    /// <summary>
    /// Both strokes share the point (-0.18, -0.46), where their round ends merge into a smooth
    /// corner.
    /// </summary>
    private static readonly Lazy<Sprite> check = White("check", b => b.Fill(p => Min(
        Sdf.Segment(p, new(-0.62f, 0f), new(-0.18f, -0.46f), 0.13f),
        Sdf.Segment(p, new(-0.18f, -0.46f), new(0.66f, 0.5f), 0.13f)), W));

    private static readonly Lazy<Sprite> cross = White("cross", b => b.Fill(p => Min(
        Sdf.Segment(p, new(-0.6f, -0.6f), new(0.6f, 0.6f), 0.13f),
        Sdf.Segment(p, new(-0.6f, 0.6f), new(0.6f, -0.6f), 0.13f)), W));

    private static readonly Lazy<Sprite> plus = White("plus", b => b.Fill(p => Min(
        Sdf.Segment(p, new(-0.65f, 0), new(0.65f, 0), 0.13f),
        Sdf.Segment(p, new(0, -0.65f), new(0, 0.65f), 0.13f)), W));

    /// <summary>
    /// Subtracting 0.08 grows the triangle by that much on every side and rounds its corners, so
    /// the tip reaches x = 0.74.
    /// </summary>
    private static readonly Lazy<Sprite> play = White("play", b => b.Fill(p =>
        Sdf.Triangle(p, new(-0.38f, -0.62f), new(0.66f, 0f), new(-0.38f, 0.62f)) - 0.08f, W));

    private static readonly Lazy<Sprite> pause = White("pause", b => b.Fill(p => Min(
        Sdf.Box(p, new(-0.3f, 0), new(0.16f, 0.66f), 0.06f),
        Sdf.Box(p, new(0.3f, 0), new(0.16f, 0.66f), 0.06f)), W));

    private static float SpeakerBody(Vector2 p) => Min(
        Sdf.Box(p, new(-0.55f, 0), new(0.2f, 0.26f), 0.05f),
        Sdf.Polygon(p, SpeakerCone));

    /// <summary>
    /// Starts inside the box of SpeakerBody, whose right side is at -0.35, and at the same height
    /// of 0.26, so the two join without a gap.
    /// </summary>
    private static readonly Vector2[] SpeakerCone = { new(-0.45f, 0.26f), new(0.02f, 0.66f), new(0.02f, -0.66f), new(-0.45f, -0.26f) };

    /// <summary>
    /// The Max keeps only the parts of the two rings inside a wedge opening to the right from x =
    /// 0.12, at 45 degrees up and down. The ring point (0.38, 0) gives -0.26 and stays; (0.02,
    /// 0.36) gives 0.46 and goes.
    /// </summary>
    private static readonly Lazy<Sprite> speakerOn = White("speaker-on", b => b
        .Fill(SpeakerBody, W)
        .Fill(p => MathF.Max(Min(Sdf.Ring(p, new(0.02f, 0), 0.36f, 0.07f), Sdf.Ring(p, new(0.02f, 0), 0.66f, 0.07f)),
            MathF.Abs(p.Y) - (p.X - 0.12f)), W));

    private static readonly Lazy<Sprite> speakerOff = White("speaker-off", b => b
        .Fill(SpeakerBody, W)
        .Fill(p => Min(Sdf.Segment(p, new(0.3f, -0.28f), new(0.82f, 0.28f), 0.08f),
            Sdf.Segment(p, new(0.3f, 0.28f), new(0.82f, -0.28f), 0.08f)), W));

    /// <summary>
    /// The bowl is a disc cut flat at y = 0.6; the brim, from 0.56 to 0.76, covers that cut edge.
    /// </summary>
    private static readonly Lazy<Sprite> trophy = White("trophy", b => b
        .Fill(p => MathF.Max(Sdf.Circle(p, new(0, 0.36f), 0.5f), p.Y - 0.6f), W)
        .Fill(p => Sdf.Box(p, new(0, 0.66f), new(0.5f, 0.1f), 0.02f), W)
        .Fill(p => Min(Sdf.Ring(p, new(-0.5f, 0.48f), 0.2f, 0.06f), Sdf.Ring(p, new(0.5f, 0.48f), 0.2f, 0.06f)), W)
        .Fill(p => Sdf.Box(p, new(0, -0.35f), new(0.09f, 0.22f)), W)
        .Fill(p => Sdf.Box(p, new(0, -0.72f), new(0.42f, 0.12f), 0.05f), W));

    private static readonly Lazy<Sprite> share = White("share", b => b
        .Fill(p => Min(Sdf.Segment(p, new(0.48f, 0.58f), new(-0.5f, 0), 0.065f), Sdf.Segment(p, new(-0.5f, 0), new(0.48f, -0.58f), 0.065f)), W)
        .Fill(p => Min(Min(Sdf.Circle(p, new(0.48f, 0.58f), 0.22f), Sdf.Circle(p, new(-0.5f, 0), 0.22f)), Sdf.Circle(p, new(0.48f, -0.58f), 0.22f)), W));

    /// <summary>
    /// The bow must follow the cuts: the vertical ribbon gaps reach up to y = 0.8 and would
    /// otherwise slice through its loops.
    /// </summary>
    private static readonly Lazy<Sprite> gift = White("gift", b => b
        .Fill(p => Sdf.Box(p, new(0, -0.3f), new(0.66f, 0.5f), 0.06f), W)
        .Fill(p => Sdf.Box(p, new(0, 0.32f), new(0.78f, 0.16f), 0.05f), W)
        .Cut(p => Min(Sdf.Box(p, new(-0.14f, -0.1f), new(0.035f, 0.9f)), Sdf.Box(p, new(0.14f, -0.1f), new(0.035f, 0.9f))))
        .Cut(p => Sdf.Box(p, new(0, 0.12f), new(0.9f, 0.035f)))
        .Fill(p => Min(Sdf.Ring(p, new(-0.24f, 0.66f), 0.17f, 0.06f), Sdf.Ring(p, new(0.24f, 0.66f), 0.17f, 0.06f)), W));

    /// <summary>
    /// Only the ring above y = 0.05 is kept as the shackle. The body's top is at 0.08, so it
    /// overlaps the ends. The keyhole is cut last, through the finished body.
    /// </summary>
    private static readonly Lazy<Sprite> lockIcon = White("lock", b => b
        .Fill(p => MathF.Max(Sdf.Ring(p, new(0, 0.22f), 0.36f, 0.09f), -(p.Y - 0.05f)), W)
        .Fill(p => Sdf.Box(p, new(0, -0.38f), new(0.6f, 0.46f), 0.1f), W)
        .Cut(p => Min(Sdf.Circle(p, new(0, -0.28f), 0.12f), Sdf.Box(p, new(0, -0.48f), new(0.05f, 0.16f)))));

    private static readonly Lazy<Sprite> clock = White("clock", b => b
        .Fill(p => Sdf.Ring(p, Vector2.Zero, 0.82f, 0.09f), W)
        .Fill(p => Min(Sdf.Segment(p, Vector2.Zero, new(0, 0.52f), 0.075f), Sdf.Segment(p, Vector2.Zero, new(0.36f, 0), 0.075f)), W));

    private static readonly Vector2[] Roof = { new(-0.86f, 0.05f), new(0, 0.82f), new(0.86f, 0.05f) };
    /// <summary>
    /// The door's cut runs down to -0.82, just past the walls' bottom at -0.8, so the doorway is
    /// open below.
    /// </summary>
    private static readonly Lazy<Sprite> home = White("home", b => b
        .Fill(p => Sdf.Polygon(p, Roof) - 0.04f, W)
        .Fill(p => Sdf.Box(p, new(0, -0.36f), new(0.56f, 0.44f), 0.04f), W)
        .Cut(p => Sdf.Box(p, new(0, -0.5f), new(0.16f, 0.32f), 0.03f)));

    private static readonly Lazy<Sprite> back = White("back", b => b.Fill(p => Min(
        Sdf.Segment(p, new(0.62f, 0), new(-0.58f, 0), 0.11f),
        Min(Sdf.Segment(p, new(-0.6f, 0), new(-0.12f, 0.48f), 0.11f), Sdf.Segment(p, new(-0.6f, 0), new(-0.12f, -0.48f), 0.11f))), W));

    private static readonly Vector2[] Hexagon = HexCorners();
    /// <summary>
    /// Corners run counter-clockwise from the top, 60 degrees apart: index 0 is (0, 0.84), index 2
    /// is lower left and index 4 lower right. The cube relies on this order.
    /// </summary>
    private static Vector2[] HexCorners()
    {
        var v = new Vector2[6];
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 3;
            v[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.84f;
        }
        return v;
    }

    private static readonly Lazy<Sprite> cube = White("cube", b => b.Fill(p =>
    {
        // The absolute value turns the filled hexagon into an outline of half width 0.06. Spokes
        // from the centre to every second corner then make it read as a cube seen corner on.
        float d = MathF.Abs(Sdf.Polygon(p, Hexagon)) - 0.06f;
        d = Min(d, Sdf.Segment(p, Vector2.Zero, Hexagon[0], 0.06f));
        d = Min(d, Sdf.Segment(p, Vector2.Zero, Hexagon[2], 0.06f));
        return Min(d, Sdf.Segment(p, Vector2.Zero, Hexagon[4], 0.06f));
    }, W));

    private static readonly Lazy<Sprite> palette = White("palette", b => b
        .Fill(p => Sdf.Circle(p, Vector2.Zero, 0.86f), W)
        .Cut(p => Sdf.Circle(p, new(0.34f, -0.38f), 0.2f))
        .Cut(p => Min(Min(Sdf.Circle(p, new(-0.42f, 0.22f), 0.13f), Sdf.Circle(p, new(-0.05f, 0.5f), 0.13f)),
            Min(Sdf.Circle(p, new(0.38f, 0.32f), 0.13f), Sdf.Circle(p, new(-0.4f, -0.25f), 0.13f)))));

    private static readonly Vector2[] ArrowHead = { new(0.5f, 0.62f), new(0.92f, 0.2f), new(0.38f, 0.08f) };
    /// <summary>
    /// The box is subtracted inside the first shape to open a gap at the ring's upper right. A Cut
    /// after the arrow head would erase part of that too.
    /// </summary>
    private static readonly Lazy<Sprite> refresh = White("refresh", b => b
        .Fill(p => MathF.Max(Sdf.Ring(p, Vector2.Zero, 0.62f, 0.1f), -Sdf.Box(p, new(0.45f, 0.42f), new(0.42f, 0.3f))), W)
        .Fill(p => Sdf.Polygon(p, ArrowHead), W));

    private static readonly Lazy<Sprite> info = White("info", b => b
        .Fill(p => Sdf.Ring(p, Vector2.Zero, 0.84f, 0.09f), W)
        .Fill(p => Min(Sdf.Circle(p, new(0, 0.4f), 0.1f), Sdf.Segment(p, new(0, -0.45f), new(0, 0.08f), 0.09f)), W));

    /// <summary>
    /// One unit is 65 pixels here, so the radius is exactly 64, matching the borders set in
    /// RoundedRect and leaving a 2 pixel middle to stretch. All rounded rectangles share this
    /// picture; PixelsPerUnit alone sets their radius: for 16 it is 4, so 64 pixels span 16 units.
    /// </summary>
    private static readonly Lazy<Picture> roundCorner = new(() =>
        new PictureBuilder(130, 130).Fill(p => Sdf.Box(p, Vector2.Zero, new(1, 1), 64f / 65f), W).Build("rounded"));

    public static Sprite Coin => coin.Value;
    public static Sprite Hammer => hammer.Value;
    public static Sprite Circle => circle.Value;
    public static Sprite Ring => ring.Value;
    public static Sprite Gear => gear.Value;
    public static Sprite Star => star.Value;
    public static Sprite Heart => heart.Value;
    public static Sprite Check => check.Value;
    public static Sprite Cross => cross.Value;
    public static Sprite Plus => plus.Value;
    public static Sprite Play => play.Value;
    public static Sprite Pause => pause.Value;
    public static Sprite SpeakerOn => speakerOn.Value;
    public static Sprite SpeakerOff => speakerOff.Value;
    public static Sprite Trophy => trophy.Value;
    public static Sprite Share => share.Value;
    public static Sprite Gift => gift.Value;
    public static Sprite Lock => lockIcon.Value;
    public static Sprite Clock => clock.Value;
    public static Sprite Home => home.Value;
    public static Sprite Back => back.Value;
    public static Sprite Cube => cube.Value;
    public static Sprite Palette => palette.Value;
    public static Sprite Refresh => refresh.Value;
    public static Sprite Info => info.Value;

    /// <summary>The focus ring's picture for nine slices of 64 pixels: a bright line (tinted by the image's colour)
    /// between two dark edges, so it reads over light and dark alike. <paramref name="width"/> is the whole
    /// band's share of the corner's radius, <paramref name="line"/> the bright line's.</summary>
    public static Picture FocusRing(float width, float line)
    {
        // One unit is 80 pixels: the corner's radius (64 pixels) is 0.8.
        float d = Math.Clamp(width, 0.05f, 0.95f) * 0.8f, b = Math.Clamp(line, 0.02f, width) * 0.8f;
        return new PictureBuilder(160, 160)
            .Fill(p => Sdf.Box(p, Vector2.Zero, new(1f, 1f), 0.8f), new Color(0.06f, 0.04f, 0.12f, 0.85f))
            .Cut(p => Sdf.Box(p, Vector2.Zero, new(1f - d, 1f - d), MathF.Max(0.01f, 0.8f - d)))
            .Fill(p => MathF.Abs(Sdf.Box(p, Vector2.Zero, new(1f - d / 2, 1f - d / 2), 0.8f - d / 2)) - b / 2, W)
            .Build("focus-ring");
    }

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> canvas units at any size.</summary>
    public static Sprite RoundedRect(float radius) => new($"rounded-{radius}", roundCorner.Value)
    {
        Border = new Vector4(64, 64, 64, 64),
        PixelsPerUnit = 64f / Math.Max(0.01f, radius),
    };

    /// <summary>A rounded badge of <paramref name="background"/> that shows a short text in the font of
    /// <paramref name="language"/> (the language button's icons).</summary>
    public static Sprite Badge(string name, string text, string language, Color background, Color textColor)
    {
        // The rim is the background moved 35 % towards white, and shows as a band of 0.1 around
        // the inner box. The text is not painted into the picture but travels with the sprite in
        // its Badge properties.
        var rim = Color.LerpUnclamped(background, Color.white, 0.35f);
        var picture = new PictureBuilder(N, N)
            .Fill(p => Sdf.Box(p, Vector2.Zero, new(0.94f, 0.94f), 0.34f), rim)
            .Fill(p => Sdf.Box(p, Vector2.Zero, new(0.84f, 0.84f), 0.26f), background)
            .Build(name);
        return new Sprite(name, picture) { BadgeText = text, BadgeLanguage = language, BadgeTextColor = textColor };
    }

    /// <summary>Every named icon, for pickers and the sample page.</summary>
    public static Sprite[] All() => new[]
    {
        Coin, Hammer, Circle, Ring, Gear, Star, Heart, Check, Cross, Plus, Play, Pause, SpeakerOn, SpeakerOff,
        Trophy, Share, Gift, Lock, Clock, Home, Back, Cube, Palette, Refresh, Info,
    };
}
