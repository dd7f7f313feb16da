/*
 * Turns PNG bytes into a small texture without a full image library. Load reads the file and turns
 * read and format exceptions into null. Decode walks the chunks, gathers the compressed data,
 * inflates it, has Unfilter rebuild the rows, and then picks every step-th pixel. Decode called
 * directly returns null for unsupported headers but can throw on damaged pixel data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortana.StandIns;

/// <summary>
/// A small copy of a saved PNG for a notice's thumbnail: 8-bit RGB or RGBA, not interlaced (what the game
/// writes), scaled down by whole steps to at most <c>maxSide</c> pixels on its longer side. Anything else,
/// or a damaged file, gives null: the notice then goes without its picture.
/// </summary>
public static class PngThumbnail
{
    public static Texture? Load(string path, int maxSide)
    {
        try { return Decode(File.ReadAllBytes(path), Path.GetFileName(path), maxSide); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    public static Texture? Decode(byte[] png, string name, int maxSide)
    {
        // 33 bytes are the 8-byte signature plus a whole IHDR chunk: 4 length, 4 type, 13 data and
        // 4 checksum.
        if (png.Length < 33 || png[1] != 'P' || png[2] != 'N' || png[3] != 'G') return null;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk takes 12 bytes besides its data, which is why the position moves by 12 + length;
        // the checksum is stepped over, not compared.
        for (int at = 8; at + 12 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (length < 0 || at + 12 + length > png.Length) return null;
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0) return null;
                channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
                // The product is taken as a long so it cannot overflow, and the limit keeps the
                // int buffer sizes below in range, at four channels too.
                if (channels == 0 || width < 1 || height < 1 || (long)width * height > 64_000_000) return null;
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (channels == 0) return null;
        int stride = width * channels;
        // Each row has one filter byte in front: 10 RGB pixels give a stride of 30 and 31 bytes
        // here.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);
        var rows = Unfilter(raw, stride, height, channels);
        // Rounds up so the longer side fits: 1920x1080 with maxSide 256 gives step 2175 / 256 = 8
        // and a 240x135 copy.
        int step = Math.Max(1, (Math.Max(width, height) + maxSide - 1) / maxSide);
        int w = Math.Max(1, width / step), h = Math.Max(1, height / step);
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int s = y * step * stride + x * step * channels, d = (y * w + x) * 4;
                rgba[d] = rows[s];
                rgba[d + 1] = rows[s + 1];
                rgba[d + 2] = rows[s + 2];
                rgba[d + 3] = channels == 4 ? rows[s + 3] : (byte)255;
            }
        return Texture.FromPicture(new Picture("thumb-" + name, w, h, rgba));
    }

    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int f = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride, up = dst - stride;
            for (int i = 0; i < stride; i++)
            {
                // a is the byte one pixel to the left, b the one above, c the one above left, with
                // 0 outside the picture. They come from rows already rebuilt, so the order must
                // stay top to bottom, left to right.
                int a = i >= bpp ? rows[dst + i - bpp] : 0;
                int b = y > 0 ? rows[up + i] : 0;
                int c = i >= bpp && y > 0 ? rows[up + i - bpp] : 0;
                int x = raw[src + i];
                // The cast keeps the low 8 bits, as PNG filters add modulo 256: 200 + 100 gives
                // 44.
                rows[dst + i] = (byte)(f switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + (a + b) / 2,
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {f}"),
                });
            }
        }
        return rows;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. With a = 50, b = 60,
        // c = 40, p is 70, the distances are 20, 10 and 30, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
