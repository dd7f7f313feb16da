using System.Numerics;

namespace Vortana.Platform;

/// <summary>Paints a picture from shapes given as signed distances, with anti-aliased edges. Coordinates
/// run from -1 to 1 across the picture's width, y up, centred.</summary>
internal sealed class PictureBuilder
{
    private readonly int width, height;
    private readonly float[] px; // premultiplied r, g, b, a
    private readonly float unit; // picture units per pixel

    public PictureBuilder(int width, int height)
    {
        this.width = width;
        this.height = height;
        px = new float[width * height * 4];
        unit = 2f / width;
    }

    private Vector2 At(int x, int y) =>
        new((x + 0.5f) * unit - 1f, ((height - y - 0.5f) * unit) - height * unit / 2f);

    /// <summary>Paints <paramref name="color"/> where the distance is negative, over what is there.</summary>
    public PictureBuilder Fill(Func<Vector2, float> sdf, Color color)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float cov = Math.Clamp(0.5f - sdf(At(x, y)) / unit, 0f, 1f);
                if (cov <= 0) continue;
                float a = color.a * cov;
                int i = (y * width + x) * 4;
                float k = 1 - a;
                px[i] = color.r * a + px[i] * k;
                px[i + 1] = color.g * a + px[i + 1] * k;
                px[i + 2] = color.b * a + px[i + 2] * k;
                px[i + 3] = a + px[i + 3] * k;
            }
        return this;
    }

    /// <summary>Clears what is painted where the distance is negative.</summary>
    public PictureBuilder Cut(Func<Vector2, float> sdf)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float cov = Math.Clamp(0.5f - sdf(At(x, y)) / unit, 0f, 1f);
                if (cov <= 0) continue;
                int i = (y * width + x) * 4;
                float k = 1 - cov;
                px[i] *= k; px[i + 1] *= k; px[i + 2] *= k; px[i + 3] *= k;
            }
        return this;
    }

    public Picture Build(string name)
    {
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = px[i + 3];
            if (a <= 0) continue;
            bytes[i] = ToByte(px[i] / a);
            bytes[i + 1] = ToByte(px[i + 1] / a);
            bytes[i + 2] = ToByte(px[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return new Picture(name, width, height, bytes);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
