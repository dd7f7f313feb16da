using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>
/// Mipmap chains made on the CPU: a picture followed by its smaller levels down to one pixel, each level the
/// average of 2 × 2 pixels of the one above, laid out as the GL takes them (half the size each way, at least
/// one). The GL would make the same levels, but a software GL takes tens of milliseconds the first time it
/// makes them for a format, and the first icons and atlases are on the way to the first picture.
/// </summary>
public static class Mipmaps
{
    /// <summary>The levels of a <paramref name="w"/> × <paramref name="h"/> picture, and the pixels of all of them.</summary>
    public static int Levels(int w, int h, out long pixels)
    {
        pixels = (long)w * h;
        int levels = 1;
        for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            pixels += (long)lw * lh;
        }
        return levels;
    }

    /// <summary>A buffer from <see cref="Raylib.MemAlloc"/> (freed with <see cref="Raylib.MemFree"/>) holding
    /// <paramref name="top"/>, <paramref name="channels"/> bytes a pixel, then its smaller levels.</summary>
    public static unsafe byte* Chain(ReadOnlySpan<byte> top, int w, int h, int channels, out int levels)
    {
        levels = Levels(w, h, out long pixels);
        var all = (byte*)Raylib.MemAlloc((uint)(pixels * channels));
        top[..(w * h * channels)].CopyTo(new Span<byte>(all, w * h * channels));
        byte* src = all;
        int sw = w, sh = h;
        for (int level = 1; level < levels; level++)
        {
            byte* dst = src + (long)sw * sh * channels;
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                byte* row0 = src + (long)Math.Min(2 * y, sh - 1) * sw * channels;
                byte* row1 = src + (long)Math.Min(2 * y + 1, sh - 1) * sw * channels;
                byte* outRow = dst + (long)y * dw * channels;
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1) * channels, x1 = Math.Min(2 * x + 1, sw - 1) * channels;
                    for (int c = 0; c < channels; c++)
                        outRow[x * channels + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
        return all;
    }
}
