using System.Buffers.Binary;
using System.IO.Compression;

namespace Vortana.Platform;

/// <summary>
/// Writes pictures as PNG (8 bits a channel, RGB or RGBA), reusing its row buffer and the buffer the file is
/// made in from one picture to the next, so the round's share picture costs no new memory once warm beyond
/// the compressor's own small state. The engine holds one (<see cref="Current"/>).
/// </summary>
public sealed class PngWriter : IDisposable
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
    private static readonly uint[] CrcTable = MakeCrcTable();

    private byte[] raw = Array.Empty<byte>();
    private readonly MemoryStream png = new();

    /// <summary>The running engine's writer.</summary>
    public static PngWriter Current => Engine.Current!.Instances.GetOrAdd(static () => new PngWriter());

    /// <summary>The texture's pixels as a PNG; without <paramref name="keepAlpha"/> the alpha channel is left out.</summary>
    public void Write(Stream output, Texture texture, bool keepAlpha = false) => output.Write(Encode(texture, keepAlpha));

    /// <summary>RGBA pixels (top row first) as a PNG.</summary>
    public void Write(Stream output, byte[] rgba, int width, int height, bool keepAlpha = false) =>
        output.Write(Encode(rgba, width, height, keepAlpha));

    /// <summary>The bytes of the texture's PNG, valid until the next picture is encoded.</summary>
    public ReadOnlySpan<byte> Encode(Texture texture, bool keepAlpha = false)
    {
        var pixels = texture.Pixels ?? throw new ArgumentException($"texture '{texture.Name}' has no pixels to encode", nameof(texture));
        return Encode(pixels, texture.Width, texture.Height, keepAlpha);
    }

    /// <summary>The bytes of the PNG of RGBA pixels (top row first), valid until the next picture is encoded.</summary>
    public ReadOnlySpan<byte> Encode(byte[] rgba, int width, int height, bool keepAlpha = false)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width} × {height} pixels holds nothing");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"a picture of {width} × {height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        int channels = keepAlpha ? 4 : 3;
        int stride = width * channels;
        int size = checked((stride + 1) * height);
        if (raw.Length < size) raw = new byte[size];
        // Each row starts with its filter byte; "none" keeps the encoder simple and exact.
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
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.Slice(4), height);
        header[8] = 8;
        header[9] = (byte)(keepAlpha ? 6 : 2);
        header[10] = header[11] = header[12] = 0;
        png.SetLength(0);
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        // The data chunk's length comes before its data: the compressor writes in place after a gap for the
        // length and the name, filled in once it is done.
        int at = (int)png.Position;
        Span<byte> gap = stackalloc byte[8];
        gap.Clear();
        png.Write(gap);
        using (var z = new ZLibStream(png, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw, 0, size);
        int length = (int)png.Length - at - 8;
        var buffer = png.GetBuffer();
        BinaryPrimitives.WriteInt32BigEndian(buffer.AsSpan(at), length);
        for (int i = 0; i < 4; i++) buffer[at + 4 + i] = (byte)"IDAT"[i];
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(0xFFFFFFFFu, buffer.AsSpan(at + 4, length + 4)) ^ 0xFFFFFFFFu);
        png.Write(word);
        Chunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.GetBuffer().AsSpan(0, (int)png.Length);
    }

    /// <summary>Lets the buffers go.</summary>
    public void Dispose()
    {
        png.Dispose();
        raw = Array.Empty<byte>();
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
        uint crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        for (int i = 0; i < data.Length; i++) crc = CrcTable[(crc ^ data[i]) & 0xFF] ^ (crc >> 8);
        return crc;
    }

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
