using System.Numerics;

namespace Vortana.Desktop.Packaging;

/// <summary>
/// The game's icon, painted by code at any size: a short tower of discs on the wide base disc, lit as the
/// game lights them (sky colour on top, equator colour on the sides, ground colour below), on a rounded
/// tile of the background, all in the colours of the first skin of the catalogue.
/// </summary>
public static class GameIcon
{
    // The first skin of assets/resources/SkinLibary.json, the one a new player sees.
    private static readonly Color Background = Color.FromHex("#1F1A3A");
    private static readonly Color Sky = Color.FromHex("#FFE1B8");
    private static readonly Color Equator = Color.FromHex("#F08FA6");
    private static readonly Color Ground = Color.FromHex("#5E4A96");

    /// <summary>The sizes the packages carry, in pixels (square).</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon as RGBA pixels, top row first, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var b = new PictureBuilder(size, size)
            .Fill(Tile, Background)
            // A soft glow behind the tower, as the sky colour lights the game's background.
            .Fill(p => MathF.Max(Tile(p), Sdf.Circle(p, new Vector2(0, 0.1f), 0.72f)), Color.Lerp(Background, Equator, 0.18f))
            .Fill(p => MathF.Max(Tile(p), Sdf.Circle(p, new Vector2(0, 0.1f), 0.5f)), Color.Lerp(Background, Equator, 0.3f));
        // The base disc: wide and thick, darker than the tower.
        Disc(b, -0.5f, 0.78f, 0.26f, Color.Lerp(Ground, Background, 0.35f), Ground, Color.Lerp(Sky, Ground, 0.45f));
        // The tower: each disc a little narrower than the one below.
        float y = -0.5f + 0.26f + 0.03f;
        float[] widths = [0.58f, 0.52f, 0.47f, 0.43f];
        foreach (float w in widths)
        {
            Disc(b, y, w, 0.15f, Ground, Equator, Sky);
            y += 0.15f + 0.025f;
        }
        return b.Build("vortana-icon").Pixels;
    }

    private static float Tile(Vector2 p) => Sdf.Box(p, Vector2.Zero, new(0.94f, 0.94f), 0.36f);

    /// <summary>A disc seen slightly from above: its side from <paramref name="bottom"/> up by
    /// <paramref name="thick"/> in <paramref name="side"/>, shading to <paramref name="below"/> at the bottom,
    /// its elliptic top on that in <paramref name="top"/>.</summary>
    private static void Disc(PictureBuilder b, float bottom, float halfWidth, float thick, Color below, Color side, Color top)
    {
        float flat = halfWidth * 0.3f;
        float topY = bottom + thick;
        b.Fill(p => Body(p, bottom, topY, halfWidth, flat), side);
        // The curve of the side turning down, away from the light, in a crescent along the bottom.
        b.Fill(p => MathF.Max(Body(p, bottom, topY, halfWidth, flat), -Ellipse(p, new Vector2(0, bottom + thick * 0.45f), halfWidth * 1.02f, flat)), below);
        b.Fill(p => Ellipse(p, new Vector2(0, topY), halfWidth, flat), top);
    }

    private static float Body(Vector2 p, float bottom, float top, float w, float flat) =>
        MathF.Min(Sdf.Box(p, new Vector2(0, (bottom + top) / 2), new Vector2(w, (top - bottom) / 2)), Ellipse(p, new Vector2(0, bottom), w, flat));

    private static float Ellipse(Vector2 p, Vector2 c, float w, float h)
    {
        var q = new Vector2((p.X - c.X) / w, (p.Y - c.Y) / h);
        return (q.Length() - 1f) * MathF.Min(w, h);
    }
}
