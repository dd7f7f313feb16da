using System.Buffers.Binary;

namespace Vortana.Platform;

/// <summary>
/// Writes pictures as PNG (8 bits a channel, RGB or RGBA) row by row, through a compressor of our own, into
/// data chunks of a fixed size, so neither the raw rows nor the compressed picture is ever held whole and its
/// buffers serve every picture: once warm, a picture allocates nothing. Rows are filtered by the difference
/// to the pixel on the left, which turns the flat and graded areas of a game picture into runs. The engine
/// holds one (<see cref="Current"/>).
/// </summary>
public sealed class PngWriter : IDisposable
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    private byte[] row = Array.Empty<byte>();
    private readonly PngChunks chunks = new();
    private readonly ZlibEncoder zlib = new();

    /// <summary>The running engine's writer.</summary>
    public static PngWriter Current => Engine.Current!.Instances.GetOrAdd(static () => new PngWriter());

    /// <summary>The texture's pixels as a PNG; without <paramref name="keepAlpha"/> the alpha channel is left out.</summary>
    public void Write(Stream output, Texture texture, bool keepAlpha = false) =>
        Write(output, Pixels(texture), texture.Width, texture.Height, keepAlpha);

    /// <summary>RGBA pixels (top row first) as a PNG.</summary>
    public void Write(Stream output, byte[] rgba, int width, int height, bool keepAlpha = false)
    {
        Check(rgba, width, height);
        chunks.Open(output);
        Encode(rgba, width, height, keepAlpha);
    }

    /// <summary>The texture's PNG in the file at <paramref name="path"/>, which it replaces.</summary>
    public void Save(Texture texture, string path, bool keepAlpha = false)
    {
        var rgba = Pixels(texture);
        Check(rgba, texture.Width, texture.Height);
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        chunks.Open(file);
        Encode(rgba, texture.Width, texture.Height, keepAlpha);
    }

    private static byte[] Pixels(Texture texture) =>
        texture.Pixels ?? throw new ArgumentException($"texture '{texture.Name}' has no pixels to encode", nameof(texture));

    private static void Check(byte[] rgba, int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width} × {height} pixels holds nothing");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"a picture of {width} × {height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
    }

    private void Encode(byte[] rgba, int width, int height, bool keepAlpha)
    {
        try
        {
            int channels = keepAlpha ? 4 : 3;
            int stride = width * channels;
            if (row.Length < stride + 1) row = new byte[stride + 1];
            Span<byte> header = stackalloc byte[13];
            BinaryPrimitives.WriteInt32BigEndian(header, width);
            BinaryPrimitives.WriteInt32BigEndian(header.Slice(4), height);
            header[8] = 8;
            header[9] = (byte)(keepAlpha ? 6 : 2);
            header[10] = header[11] = header[12] = 0;
            chunks.Raw(Signature);
            chunks.Chunk("IHDR", header);
            zlib.Output = chunks;
            zlib.Begin();
            for (int y = 0; y < height; y++)
            {
                row[0] = 1;
                int s = y * width * 4;
                if (keepAlpha) Buffer.BlockCopy(rgba, s, row, 1, stride);
                else
                    for (int x = 0, d = 1; x < width; x++, s += 4)
                    {
                        row[d++] = rgba[s];
                        row[d++] = rgba[s + 1];
                        row[d++] = rgba[s + 2];
                    }
                // Right to left, so each byte still sees the raw byte on its left.
                for (int i = stride; i > channels; i--) row[i] -= row[i - channels];
                zlib.Write(row.AsSpan(0, stride + 1));
            }
            zlib.End();
            chunks.EndData();
            chunks.Chunk("IEND", ReadOnlySpan<byte>.Empty);
        }
        finally
        {
            zlib.Output = null;
            chunks.Release();
        }
    }

    /// <summary>Lets the buffers go.</summary>
    public void Dispose() => row = Array.Empty<byte>();
}
