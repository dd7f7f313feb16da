using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Microsoft.Win32.SafeHandles;

namespace Vortana.Engine.Rendering;

/// <summary>
/// Writes pictures as PNG (8 bits a channel, RGB or RGBA) row by row, through a compressor of our own, into
/// data chunks of a fixed size, so neither the raw rows nor the compressed picture is ever held whole and its
/// buffers serve every picture: once warm, a picture allocates nothing but its file's handle. A picture for a
/// file can be written a few rows a frame (<see cref="Begin"/>, <see cref="Step"/>), so taking it costs no
/// frame its smoothness; the file appears under its name only once it is whole. The engine holds one
/// (<see cref="Current"/>).
/// </summary>
public sealed class PngWriter : IDisposable
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    // The row being written, the one above it (both raw) and the filtered row handed to the compressor.
    private byte[] row = Array.Empty<byte>(), above = Array.Empty<byte>(), filtered = Array.Empty<byte>();
    private readonly PngChunks chunks = new();
    private readonly ZlibEncoder zlib = new();
    // The picture in progress: its pixels, shape, next row, and for a file its handle and names.
    private byte[]? rgba;
    private int width, height, channels, nextRow;
    private SafeFileHandle? file;
    private string? path, partPath;

    /// <summary>The running engine's writer.</summary>
    public static PngWriter Current => GameEngine.Current!.Instances.GetOrAdd(static () => new PngWriter());

    /// <summary>A picture begun with <see cref="Begin"/> is not written whole yet.</summary>
    public bool Busy => rgba != null;

    /// <summary>The texture's pixels as a PNG; without <paramref name="keepAlpha"/> the alpha channel is left out.</summary>
    public void Write(Stream output, Texture texture, bool keepAlpha = false) =>
        Write(output, Pixels(texture), texture.Width, texture.Height, keepAlpha);

    /// <summary>RGBA pixels (top row first) as a PNG.</summary>
    public void Write(Stream output, byte[] rgba, int width, int height, bool keepAlpha = false)
    {
        Finish();
        Check(rgba, width, height);
        chunks.Open(output);
        try
        {
            Start(rgba, width, height, keepAlpha);
            Rows(height);
            End();
        }
        finally { Release(); }
    }

    /// <summary>The texture's PNG in the file at <paramref name="path"/>, which it replaces, written at once.</summary>
    public void Save(Texture texture, string path, bool keepAlpha = false)
    {
        Begin(texture, path, keepAlpha);
        while (Step(int.MaxValue)) { }
    }

    /// <summary>Starts the texture's PNG for the file at <paramref name="path"/>: the old file goes at once, the
    /// new one appears once <see cref="Step"/> has written every row. The texture's pixels must stay as they
    /// are until then. A picture still in progress is finished first.</summary>
    public void Begin(Texture texture, string path, bool keepAlpha = false)
    {
        Finish();
        var pixels = Pixels(texture);
        Check(pixels, texture.Width, texture.Height);
        if (!ReferenceEquals(path, this.path) || partPath == null)
        {
            this.path = path;
            partPath = AtomicFile.TemporaryName(path, ".part");
        }
        if (File.Exists(path)) File.Delete(path);
        // An unpredictable name, created new: a pipe or a symlink planted under a fixed one is never opened. The
        // name serves every picture of the run (each is renamed away), unless something took it meanwhile.
        try { file = File.OpenHandle(partPath, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
        catch (IOException) { file = AtomicFile.CreateTemporaryHandle(path, null, out partPath, ".part"); }
        chunks.Open(file);
        try { Start(pixels, texture.Width, texture.Height, keepAlpha); }
        catch
        {
            Abandon();
            throw;
        }
    }

    /// <summary>Writes up to <paramref name="rows"/> more rows of the picture begun; once the last is written the
    /// file is closed and put under its name. True while rows remain. A failure to write leaves no file.</summary>
    public bool Step(int rows)
    {
        if (rgba == null) return false;
        try
        {
            Rows(rows);
            if (nextRow < height) return true;
            End();
            Release();
            File.Move(partPath!, path!, overwrite: true);
            return false;
        }
        catch
        {
            Abandon();
            throw;
        }
    }

    /// <summary>Writes whatever is left of a picture in progress.</summary>
    public void Finish()
    {
        while (Step(int.MaxValue)) { }
    }

    private void Abandon()
    {
        bool hadFile = file != null;
        Release();
        if (hadFile && partPath != null)
        {
            try { File.Delete(partPath); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private void Release()
    {
        rgba = null;
        zlib.Output = null;
        chunks.Release();
        file?.Dispose();
        file = null;
    }

    private static byte[] Pixels(Texture texture) =>
        texture.Pixels ?? throw new ArgumentException($"texture '{texture.Name}' has no pixels to encode", nameof(texture));

    private static void Check(byte[] rgba, int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width} × {height} pixels holds nothing");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"a picture of {width} × {height} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
    }

    private void Start(byte[] pixels, int w, int h, bool keepAlpha)
    {
        rgba = pixels;
        width = w;
        height = h;
        channels = keepAlpha ? 4 : 3;
        nextRow = 0;
        int stride = w * channels;
        if (row.Length < stride)
        {
            row = new byte[stride];
            above = new byte[stride];
            filtered = new byte[stride + 1];
        }
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.Slice(4), h);
        header[8] = 8;
        header[9] = (byte)(keepAlpha ? 6 : 2);
        header[10] = header[11] = header[12] = 0;
        chunks.Raw(Signature);
        chunks.Chunk("IHDR", header);
        zlib.Output = chunks;
        zlib.Begin();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rows(int count)
    {
        var pixels = rgba!;
        int stride = width * channels, end = (int)Math.Min(height, (long)nextRow + count);
        for (; nextRow < end; nextRow++)
        {
            int s = nextRow * width * 4;
            if (channels == 4) Buffer.BlockCopy(pixels, s, row, 0, stride);
            else
                for (int x = 0, d = 0; x < width; x++, s += 4)
                {
                    row[d++] = pixels[s];
                    row[d++] = pixels[s + 1];
                    row[d++] = pixels[s + 2];
                }
            Filter(stride, nextRow > 0);
            zlib.Write(filtered.AsSpan(0, stride + 1));
            (row, above) = (above, row);
        }
    }

    private void End()
    {
        zlib.End();
        chunks.EndData();
        chunks.Chunk("IEND", ReadOnlySpan<byte>.Empty);
    }

    // Each row takes the filter that leaves the smallest differences (none, the pixel on the left, the
    // pixel above), the usual rule of thumb: flat and graded areas turn into runs the compressor finds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Filter(int stride, bool hasAbove)
    {
        int c = channels;
        var r = row.AsSpan(0, stride);
        var a = above.AsSpan(0, stride);
        long none = 0, left = 0, up = hasAbove ? 0 : long.MaxValue;
        for (int i = 0; i < stride; i++)
        {
            byte v = r[i];
            none += Math.Abs((int)(sbyte)v);
            left += Math.Abs((int)(sbyte)(v - (i >= c ? r[i - c] : 0)));
            if (hasAbove) up += Math.Abs((int)(sbyte)(v - a[i]));
        }
        var f = filtered.AsSpan(1, stride);
        if (none <= left && none <= up)
        {
            filtered[0] = 0;
            r.CopyTo(f);
        }
        else if (left <= up)
        {
            filtered[0] = 1;
            for (int i = 0; i < stride; i++) f[i] = (byte)(r[i] - (i >= c ? r[i - c] : 0));
        }
        else
        {
            filtered[0] = 2;
            for (int i = 0; i < stride; i++) f[i] = (byte)(r[i] - a[i]);
        }
    }

    /// <summary>Finishes a picture in progress and lets the buffers go.</summary>
    public void Dispose()
    {
        try { Finish(); }
        finally
        {
            Release();
            row = above = Array.Empty<byte>();
            filtered = Array.Empty<byte>();
        }
    }
}
