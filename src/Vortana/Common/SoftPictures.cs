using System.Numerics;

namespace Vortana.Common;

/// <summary>Soft white pictures that an image's colour tints: a glow that fades from its centre (a backing
/// behind texts over the 3D view) and a frame that fades inwards from the edges (the failure flash).</summary>
public static class SoftPictures
{
    private const int N = 128;

    /// <summary>Opaque in the middle, fading to nothing at the rim; stretched, an ellipse.</summary>
    public static Sprite Glow() => new("soft-glow", Paint("soft-glow", (x, y) =>
    {
        float r = new Vector2(x, y).Length();
        float t = Math.Clamp(1f - r, 0f, 1f);
        return t * t * (3f - 2f * t);
    }));

    /// <summary>A frame <paramref name="edge"/> canvas units wide at any size (nine-sliced), strongest at the
    /// outer edge and clear inside.</summary>
    public static Sprite EdgeFrame(float edge) => new("edge-frame", Paint("edge-frame", (x, y) =>
    {
        // Distance to the nearest edge, 0 at the edge, 1 at the slice's inner line (a quarter in).
        float d = (1f - MathF.Max(MathF.Abs(x), MathF.Abs(y))) * 2f;
        float t = Math.Clamp(1f - d, 0f, 1f);
        return MathF.Pow(t, 1.6f);
    }))
    {
        Border = new Vector4(N / 2f, N / 2f, N / 2f, N / 2f),
        PixelsPerUnit = (N / 2f) / (2f * Math.Max(1f, edge)),
    };

    // alpha(x, y) over -1..1 each way; white pixels.
    private static Picture Paint(string name, Func<float, float, float> alpha)
    {
        var px = new byte[N * N * 4];
        for (int j = 0; j < N; j++)
            for (int i = 0; i < N; i++)
            {
                float x = (i + 0.5f) / N * 2f - 1f, y = (j + 0.5f) / N * 2f - 1f;
                int k = (j * N + i) * 4;
                px[k] = px[k + 1] = px[k + 2] = 255;
                px[k + 3] = (byte)Math.Round(Math.Clamp(alpha(x, y), 0f, 1f) * 255f);
            }
        return new Picture(name, N, N, px);
    }
}
