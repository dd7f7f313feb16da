using System.Numerics;

namespace Vortana.Engine.Gui.Sprites;

/// <summary>Paints a picture from shapes given as signed distances, with anti-aliased edges. Coordinates
/// run from -1 to 1 across the picture's width, y up, centred. The shapes are painted when the picture's
/// pixels are first read, so a run that never draws never paints.</summary>
public sealed class PictureBuilder
{
    // Tiles of Tile × Tile pixels are judged from their centre: wholly outside a shape, wholly inside, or
    // on its edge. Only edge tiles ask the shape about each pixel.
    private const int Tile = 8;
    // Distances here may grow up to this much faster than true distances (stretched or scaled shapes),
    // so a tile is only called clear of an edge with this much room.
    private const float Slack = 2f;

    private readonly int width, height;
    private readonly List<(Func<Vector2, float> Sdf, Color Color, bool Cut)> steps = new();

    public PictureBuilder(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Paints <paramref name="color"/> where the distance is negative, over what is there.</summary>
    public PictureBuilder Fill(Func<Vector2, float> sdf, Color color)
    {
        steps.Add((sdf, color, false));
        return this;
    }

    /// <summary>Clears what is painted where the distance is negative.</summary>
    public PictureBuilder Cut(Func<Vector2, float> sdf)
    {
        steps.Add((sdf, default, true));
        return this;
    }

    public Picture Build(string name)
    {
        var painted = steps.ToArray();
        int w = width, h = height;
        return new Picture(name, w, h, () => Paint(w, h, painted));
    }

    private static byte[] Paint(int width, int height, (Func<Vector2, float> Sdf, Color Color, bool Cut)[] steps)
    {
        // Premultiplied r, g, b, a, from a shared pool: painting many pictures leaves no garbage behind.
        var px = System.Buffers.ArrayPool<float>.Shared.Rent(width * height * 4);
        Array.Clear(px, 0, width * height * 4);
        Span<float> cov = stackalloc float[Tile * Tile];
        float unit = 2f / width;
        float reach = (Tile * 0.70711f + 0.5f) * unit * Slack;
        foreach (var (sdf, color, cut) in steps)
            for (int ty = 0; ty < height; ty += Tile)
                for (int tx = 0; tx < width; tx += Tile)
                {
                    int tw = Math.Min(Tile, width - tx), th = Math.Min(Tile, height - ty);
                    float d = sdf(At(tx + tw * 0.5f - 0.5f, ty + th * 0.5f - 0.5f, unit, height));
                    if (d > reach) continue;
                    if (d < -reach) cov[..(tw * th)].Fill(1f);
                    else
                        for (int y = 0; y < th; y++)
                            for (int x = 0; x < tw; x++)
                                cov[y * tw + x] = Math.Clamp(0.5f - sdf(At(tx + x, ty + y, unit, height)) / unit, 0f, 1f);
                    for (int y = 0; y < th; y++)
                    {
                        var row = px.AsSpan(((ty + y) * width + tx) * 4, tw * 4);
                        for (int x = 0; x < tw; x++)
                        {
                            float c = cov[y * tw + x];
                            if (c <= 0) continue;
                            var p = row.Slice(x * 4, 4);
                            if (cut)
                            {
                                float k = 1 - c;
                                p[0] *= k; p[1] *= k; p[2] *= k; p[3] *= k;
                            }
                            else
                            {
                                float a = color.a * c;
                                float k = 1 - a;
                                p[0] = color.r * a + p[0] * k;
                                p[1] = color.g * a + p[1] * k;
                                p[2] = color.b * a + p[2] * k;
                                p[3] = a + p[3] * k;
                            }
                        }
                    }
                }

        var bytes = new byte[width * height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = px[i + 3];
            if (a <= 0) continue;
            bytes[i] = ToByte(px[i] / a);
            bytes[i + 1] = ToByte(px[i + 1] / a);
            bytes[i + 2] = ToByte(px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        System.Buffers.ArrayPool<float>.Shared.Return(px);
        return bytes;
    }

    private static Vector2 At(float x, float y, float unit, int height) =>
        new((x + 0.5f) * unit - 1f, ((height - y - 0.5f) * unit) - height * unit / 2f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
