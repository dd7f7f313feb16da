using System.Numerics;

namespace Vortana.Skins;

/// <summary>
/// The shop's button pictures, painted by our own code: the plain tile a skin without a picture is tinted on,
/// the random and hammer tiles, and the pictures a catalogue entry can name ("tower", "stripes", "rings",
/// "sunset", "stars"), each painted in the skin's own colours.
/// </summary>
public static class SkinPictures
{
    private const int N = 160;

    /// <summary>The picture names a catalogue entry may give as its button picture.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(new string[] { "tower", "stripes", "rings", "sunset", "stars" });

    private static float Tile(Vector2 p) => Sdf.Box(p, Vector2.Zero, new(0.96f, 0.96f), 0.28f);

    private static float Min(float a, float b) => MathF.Min(a, b);
    private static float Max(float a, float b) => MathF.Max(a, b);

    /// <summary>A flat disc of the tower seen slightly from above: an ellipse of half width <paramref name="w"/>.</summary>
    private static float Ellipse(Vector2 p, Vector2 c, float w, float h)
    {
        var q = new Vector2((p.X - c.X) / w, (p.Y - c.Y) / h);
        return (q.Length() - 1f) * MathF.Min(w, h);
    }

    private static float Slab(Vector2 p, float y, float w, float thick) =>
        Min(Sdf.Box(p, new(0, y - thick / 2), new(w, thick / 2)), Ellipse(p, new(0, y - thick), w, w * 0.28f));

    /// <summary>White, so the button's colour tints it: a tile with a small stacked tower in a lighter shade.</summary>
    public static Texture Plain() => Texture.FromPicture(TowerTile("skin-plain",
        new Color(0.82f, 0.82f, 0.82f), Color.white, new Color(0.93f, 0.93f, 0.93f), new Color(0.62f, 0.62f, 0.62f)));

    /// <summary>The random-skin tile: a die showing five on a violet tile.</summary>
    public static Texture Random()
    {
        var pip = Color.FromHex("#3A2A70");
        var b = new PictureBuilder(N, N)
            .Fill(Tile, Color.FromHex("#7B6CF0"))
            .Fill(p => Sdf.Box(Sdf.Turn(p, Vector2.Zero, 12), Vector2.Zero, new(0.54f, 0.54f), 0.16f), Color.FromHex("#F4F0FF"));
        foreach (var c in new[] { new Vector2(-0.27f, 0.27f), new(0.27f, 0.27f), Vector2.Zero, new(-0.27f, -0.27f), new(0.27f, -0.27f) })
        {
            var at = c;
            b.Fill(p => Sdf.Circle(Sdf.Turn(p, Vector2.Zero, 12), at, 0.095f), pip);
        }
        return Texture.FromPicture(b.Build("skin-random"));
    }

    /// <summary>The hammer tile: the hammer icon on a warm tile.</summary>
    public static Texture Hammer()
    {
        // Drawn a little high, with a darker band at the bottom for the stock label.
        var up = new Vector2(0, 0.14f);
        var head = new Vector2(0.18f, 0.24f) + up;
        var b = new PictureBuilder(N, N)
            .Fill(Tile, Color.FromHex("#F2A65A"))
            .Fill(p => Sdf.Circle(p, new Vector2(0, 0.02f) + up, 0.6f), Color.FromHex("#FFD6A0"))
            .Fill(p => Sdf.Segment(p, new Vector2(-0.4f, -0.42f) + up, new Vector2(0.14f, 0.16f) + up, 0.07f), Color.FromHex("#A86A32"))
            .Fill(p => Sdf.Segment(p, new Vector2(-0.4f, -0.42f) + up, new Vector2(-0.26f, -0.27f) + up, 0.08f), Color.FromHex("#6E4219"))
            .Fill(p => Sdf.Box(Sdf.Turn(p, head, -41), head, new(0.34f, 0.14f), 0.05f), Color.FromHex("#6B7785"))
            .Fill(p => Sdf.Box(Sdf.Turn(p, head, -41), head + new Vector2(0.05f, 0.045f), new(0.26f, 0.055f), 0.04f), Color.FromHex("#B9C4CE"))
            .Fill(p => MathF.Max(Tile(p), p.Y + 0.5f), Color.FromHex("#8A4A1A").WithAlpha(0.55f));
        return Texture.FromPicture(b.Build("skin-hammer"));
    }

    /// <summary>The picture named <paramref name="name"/> in the colours of <paramref name="skin"/>, or null
    /// for an unknown name.</summary>
    public static Texture? Make(string name, Skin skin)
    {
        string id = "skin-" + name + "-" + skin.uniqueID;
        Picture? p = name switch
        {
            "tower" => TowerTile(id, skin.camBGColor, skin.skyColor, skin.equatorColor, skin.groundColor),
            "stripes" => Stripes(id, skin),
            "rings" => Rings(id, skin),
            "sunset" => Sunset(id, skin),
            "stars" => Stars(id, skin),
            _ => null,
        };
        return p == null ? null : Texture.FromPicture(p);
    }

    private static Picture TowerTile(string id, Color bg, Color sky, Color equator, Color ground)
    {
        var b = new PictureBuilder(N, N).Fill(Tile, bg);
        float[] widths = { 0.62f, 0.5f, 0.4f };
        float y = -0.42f;
        for (int i = 0; i < widths.Length; i++)
        {
            float w = widths[i], t = 0.2f, yy = y;
            b.Fill(p => Slab(p, yy, w, t), ground);
            b.Fill(p => Max(Slab(p, yy, w, t), p.Y - (yy - t * 0.35f)) , equator);
            b.Fill(p => Ellipse(p, new(0, yy), w, w * 0.28f), sky);
            y += t + 0.06f;
        }
        return b.Build(id);
    }

    private static Picture Stripes(string id, Skin s)
    {
        var b = new PictureBuilder(N, N).Fill(Tile, s.groundColor);
        var colours = new[] { s.equatorColor, s.skyColor };
        for (int k = -4; k <= 4; k++)
        {
            var c = colours[(k + 4) % 2];
            float off = k * 0.38f;
            b.Fill(p => Max(Tile(p), MathF.Abs((p.X + p.Y) * 0.7071f - off) - 0.11f), c);
        }
        return b.Build(id);
    }

    private static Picture Rings(string id, Skin s)
    {
        var b = new PictureBuilder(N, N).Fill(Tile, s.camBGColor);
        var colours = new[] { s.groundColor, s.equatorColor, s.skyColor };
        for (int k = 0; k < 3; k++)
        {
            float r = 0.78f - k * 0.24f;
            var c = colours[k];
            b.Fill(p => Max(Tile(p), Sdf.Circle(p, Vector2.Zero, r)), c);
        }
        b.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.1f), s.camBGColor);
        return b.Build(id);
    }

    private static Picture Sunset(string id, Skin s)
    {
        var b = new PictureBuilder(N, N).Fill(Tile, s.camBGColor);
        // Bands from the background down to the ground colour, the sun in the sky colour on the horizon.
        for (int k = 1; k <= 4; k++)
        {
            var c = Color.Lerp(s.camBGColor, s.groundColor, k / 4f);
            float top = 0.35f - k * 0.2f;
            b.Fill(p => Max(Tile(p), p.Y - top), c);
        }
        b.Fill(p => Max(Max(Tile(p), Sdf.Circle(p, new(0, -0.05f), 0.42f)), -(p.Y + 0.05f)), s.skyColor);
        b.Fill(p => Max(Tile(p), MathF.Abs(p.Y + 0.08f) - 0.035f), s.equatorColor);
        return b.Build(id);
    }

    private static Picture Stars(string id, Skin s)
    {
        var b = new PictureBuilder(N, N).Fill(Tile, s.camBGColor);
        b.Fill(p => Max(Tile(p), Sdf.Circle(p, new(0, -1.25f), 0.75f)), s.groundColor);
        var big = Sdf.StarPoints(new(-0.18f, 0.22f), 0.42f, 0.18f);
        var small = Sdf.StarPoints(new(0.46f, 0.5f), 0.2f, 0.09f);
        var tiny = Sdf.StarPoints(new(0.42f, -0.12f), 0.14f, 0.06f);
        b.Fill(p => Sdf.Polygon(p, big), s.skyColor);
        b.Fill(p => Sdf.Polygon(p, small), s.equatorColor);
        b.Fill(p => Sdf.Polygon(p, tiny), s.skyColor);
        return b.Build(id);
    }
}
