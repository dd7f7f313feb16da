/*
 * Builds a whole PNG in memory and returns its bytes. The texture overload fetches the pixels and
 * passes them to the RGBA overload, which checks the size, lays out the rows, compresses them into
 * one zlib stream and frames the result through Chunk. The checksum table is filled once and only
 * read afterwards, so calls share no changing state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortana.Platform;

/// <summary>Writes pictures as PNG files: 8 bits a channel, RGB (the screenshots) or RGBA.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The texture's pixels as a PNG; without <paramref name="keepAlpha"/> the alpha channel is left out.</summary>
    public static byte[] Encode(Texture texture, bool keepAlpha = false)
    {
        var pixels = texture.Pixels ?? throw new ArgumentException($"texture '{texture.Name}' has no pixels to encode", nameof(texture));
        return Encode(pixels, texture.Width, texture.Height, keepAlpha);
    }

    /// <summary>RGBA pixels (top row first) as a PNG.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height, bool keepAlpha = false)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width} × {height} pixels holds nothing");
        // The row offsets below rely on this exact length: 2 × 2 pixels need 16 bytes, even when
        // alpha is dropped later.
        if (rgba.Length != width * height * 4) throw new ArgumentException($"a picture of {width} × {height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        int channels = keepAlpha ? 4 : 3;
        // Leaves out the filter byte, hence the + 1 below: 2 × 2 pixels as RGB give a stride of 6
        // and (6 + 1) * 2 = 14 raw bytes.
        int stride = width * channels;
        // Each row starts with its filter byte; "none" keeps the encoder simple and exact.
        var raw = new byte[(stride + 1) * height];
        for (int y = 0, d = 0; y < height; y++)
        {
            raw[d++] = 0;
            int s = y * width * 4;
            if (keepAlpha) { Buffer.BlockCopy(rgba, s, raw, d, stride); d += stride; continue; }
            for (int x = 0; x < width; x++, s += 4)
            {
                raw[d++] = rgba[s];
                raw[d++] = rgba[s + 1];
                raw[d++] = rgba[s + 2];
            }
        }
        using var compressed = new MemoryStream();
        // The compressor writes its last block and checksum when disposed, so it must close before
        // the length is read; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // PNG colour type: 6 is RGBA, 2 is RGB. The three bytes after it stay 0: deflate, standard
        // filtering, no interlacing.
        header[9] = (byte)(keepAlpha ? 6 : 2);
        using var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        // GetBuffer hands out the whole backing array, which can be longer than what was written,
        // so it is cut to Length.
        Chunk(png, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        Chunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (int i = 0; i < 4; i++) name[i] = (byte)type[i];
        png.Write(name);
        png.Write(data);
        // The checksum covers type and data but not the length. Crc leaves the starting value and
        // final inversion to this line, so the two spans chain as one.
        uint crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        for (int i = 0; i < data.Length; i++) crc = CrcTable[(crc ^ data[i]) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is byte n after eight shift steps. For 128, seven shifts give 1 and the eighth gives
    /// 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
