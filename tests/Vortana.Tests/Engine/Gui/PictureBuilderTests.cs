/*
 * Checks PictureBuilder against EveryPixel, a plain reference that evaluates the distance function
 * at the centre of each pixel, and checks that pixels are painted on first read and kept until
 * ForgetPixels. Both painters get the same function, colour and cut, and their bytes must match
 * exactly, so a change in rounding on one side can fail the test.
 */
using System.Numerics;

namespace Vortana.Tests.Engine.Gui;

public class PictureBuilderTests
{
    public static TheoryData<string, int> Shapes => new()
    {
        { "circle", 256 }, { "thin ring", 256 }, { "stretched distance", 256 }, { "cut", 130 }, { "small", 5 },
    };

    /// <summary>
    /// A pixel spans 2 / 256 = 0.0078 at the large size, so the ring's 0.004 is about half a pixel
    /// and easy to miss when whole tiles are skipped. "cut" falls through to the box.
    /// </summary>
    private static Func<Vector2, float> Shape(string name) => name switch
    {
        "circle" or "small" => p => Sdf.Circle(p, new(0.1f, -0.2f), 0.6f),
        "thin ring" => p => Sdf.Ring(p, Vector2.Zero, 0.5f, 0.004f),
        // grows √2 times faster than a true distance
        "stretched distance" => p => MathF.Max(MathF.Abs(p.Y) - (p.X - 0.12f), Sdf.Circle(p, Vector2.Zero, 0.7f)),
        _ => p => Sdf.Box(p, Vector2.Zero, new(0.9f, 0.9f), 0.3f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Painting_by_tiles_gives_the_pixels_of_painting_every_pixel(string shape, int size)
    {
        var sdf = Shape(shape);
        var color = new Color(0.9f, 0.5f, 0.2f, 0.8f);
        var b = new PictureBuilder(size, size).Fill(sdf, color);
        if (shape == "cut") b.Cut(p => Sdf.Circle(p, new(0.3f, 0.3f), 0.25f));
        var painted = b.Build(shape).Pixels;

        var expected = EveryPixel(size, sdf, color, shape == "cut" ? p => Sdf.Circle(p, new(0.3f, 0.3f), 0.25f) : null);
        Assert.Equal(expected, painted);
        // Two blank pictures would also be equal, so something must have been painted.
        Assert.Contains(painted, v => v != 0);
    }

    [Fact]
    public void A_picture_is_painted_once_on_first_read()
    {
        int calls = 0;
        // -1 everywhere means inside, so the first alpha byte must be 255; the counter shows when
        // the function runs.
        var picture = new PictureBuilder(16, 16).Fill(p => { calls++; return -1f; }, Color.white).Build("once");
        Assert.Equal(0, calls);
        var first = picture.Pixels;
        int afterFirst = calls;
        Assert.Same(first, picture.Pixels);
        Assert.True(afterFirst > 0);
        Assert.Equal(afterFirst, calls);
        Assert.Equal(255, first[3]);

        // After this the next read has to paint a new array with the same bytes.
        picture.ForgetPixels();
        var again = picture.Pixels;
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
    }

    private static byte[] EveryPixel(int n, Func<Vector2, float> sdf, Color color, Func<Vector2, float>? cut)
    {
        var px = new float[n * n * 4];
        float unit = 2f / n;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Row 0 is the top of the picture, so y is flipped: at n = 256 the first pixel
                // lies at about (-0.996, 0.996).
                var at = new Vector2((x + 0.5f) * unit - 1f, (n - y - 0.5f) * unit - n * unit / 2f);
                int i = (y * n + x) * 4;
                // Coverage is 0.5 on the edge, 1 from half a pixel inside and 0 from half a pixel
                // outside.
                float c = Math.Clamp(0.5f - sdf(at) / unit, 0f, 1f);
                if (c > 0)
                {
                    float a = color.a * c, k = 1 - a;
                    px[i] = color.r * a + px[i] * k; px[i + 1] = color.g * a + px[i + 1] * k;
                    px[i + 2] = color.b * a + px[i + 2] * k; px[i + 3] = a + px[i + 3] * k;
                }
                if (cut == null) continue;
                float u = Math.Clamp(0.5f - cut(at) / unit, 0f, 1f);
                // The colours are held multiplied by alpha, so scaling all four channels thins the
                // pixel without changing its colour.
                if (u > 0) for (int j = 0; j < 4; j++) px[i + j] *= 1 - u;
            }
        var bytes = new byte[n * n * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = px[i + 3];
            // Empty pixels stay four zero bytes, which also avoids dividing by zero.
            if (a <= 0) continue;
            // Dividing by alpha restores the plain colour: blue 0.2 at alpha 0.8 is held as 0.16
            // and comes out as 0.16 / 0.8 * 255 = 51.
            for (int j = 0; j < 3; j++) bytes[i + j] = (byte)Math.Clamp((int)MathF.Round(px[i + j] / a * 255f), 0, 255);
            bytes[i + 3] = (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);
        }
        return bytes;
    }
}
