using Raylib_cs;

namespace Vortana.Desktop.Ui;

/// <summary>
/// Mipmap chains made on the CPU: a picture followed by its smaller levels down to one pixel, each level half
/// the size of the one above each way (at least one pixel), filtered as the GL makes them (an even size: the
/// average of the 2 × 2 pixels a pixel covers), laid out as the GL takes them. The GL would make them, but a
/// software GL takes tens of milliseconds the first time it makes them for a format, and the first icons and
/// atlases are on the way to the first picture.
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
    /// <param name="box">Each pixel the average of the 2 × 2 pixels from its corner (an odd last row or column
    /// left out), as the glyph atlases have always been made, instead of the GL's filtering.</param>
    public static unsafe byte* Chain(ReadOnlySpan<byte> top, int w, int h, int channels, out int levels, bool box = false)
    {
        levels = Levels(w, h, out long pixels);
        var all = (byte*)Raylib.MemAlloc((uint)(pixels * channels));
        top[..(w * h * channels)].CopyTo(new Span<byte>(all, w * h * channels));
        byte* src = all;
        int sw = w, sh = h;
        var xs = new Tap[Math.Max(1, w / 2)];
        for (int level = 1; level < levels; level++)
        {
            byte* dst = src + (long)sw * sh * channels;
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int x = 0; x < dw; x++) xs[x] = box ? Tap.Box(x, sw) : Tap.At(x, sw, dw);
            for (int y = 0; y < dh; y++)
            {
                var ty = box ? Tap.Box(y, sh) : Tap.At(y, sh, dh);
                byte* row0 = src + (long)ty.First * sw * channels;
                byte* row1 = src + (long)ty.Second * sw * channels;
                byte* outRow = dst + (long)y * dw * channels;
                for (int x = 0; x < dw; x++)
                {
                    var tx = xs[x];
                    int a = tx.First * channels, b = tx.Second * channels;
                    for (int c = 0; c < channels; c++)
                    {
                        int top0 = row0[a + c] * (256 - tx.Weight) + row0[b + c] * tx.Weight;
                        int top1 = row1[a + c] * (256 - tx.Weight) + row1[b + c] * tx.Weight;
                        outRow[x * channels + c] = (byte)((top0 * (256 - ty.Weight) + top1 * ty.Weight + 32768) >> 16);
                    }
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
        return all;
    }

    /// <summary>Where a smaller level's pixel reads the level above: its centre mapped there and filtered
    /// linearly between two pixels (<see cref="Weight"/> of 256 on the second), as the GL's own filtering does.
    /// Halving an even size, that is the two pixels it covers, half each.</summary>
    private readonly record struct Tap(int First, int Second, int Weight)
    {
        public static Tap At(int i, int size, int smaller)
        {
            double u = (i + 0.5) * size / smaller - 0.5;
            int first = Math.Clamp((int)Math.Floor(u), 0, size - 1);
            int weight = (int)Math.Round((u - Math.Floor(u)) * 256);
            return new Tap(first, Math.Min(first + 1, size - 1), weight);
        }

        public static Tap Box(int i, int size) => new(Math.Min(2 * i, size - 1), Math.Min(2 * i + 1, size - 1), 128);
    }
}
