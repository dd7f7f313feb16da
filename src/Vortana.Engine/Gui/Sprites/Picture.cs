namespace Vortana.Engine.Gui.Sprites;

/// <summary>A small picture made by the game's own code: RGBA pixels, 8 bits each, top row first,
/// straight (not premultiplied) alpha. Never changed once made; a painted picture is painted when its
/// pixels are first read, and may let go of them (a window keeps its copy on the GPU) to paint them again
/// if they are read once more.</summary>
public sealed class Picture
{
    private readonly Func<byte[]>? paint;
    private readonly object gate = new();
    private byte[]? pixels;
    private bool paintedOnce;

    public Picture(string name, int width, int height, byte[] pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = Checked(name, width, height, pixels);
    }

    /// <summary>A picture whose pixels <paramref name="paint"/> makes on first use (once at a time, from any thread).</summary>
    public Picture(string name, int width, int height, Func<byte[]> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        this.paint = paint;
    }

    private static byte[] Checked(string name, int width, int height, byte[]? pixels) =>
        pixels != null && pixels.Length == width * height * 4 ? pixels
            : throw new ArgumentException($"picture '{name}' of {width} × {height} needs {width * height * 4} bytes");

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public byte[] Pixels
    {
        get
        {
            var p = Volatile.Read(ref pixels);
            if (p != null) return p;
            lock (gate)
            {
                pixels ??= Checked(Name, Width, Height, paint!());
                paintedOnce = true;
                return pixels;
            }
        }
    }

    /// <summary>Paints the picture now (on any thread) unless it was painted before, so a later first read
    /// finds it ready.</summary>
    public void Prepaint()
    {
        if (paint == null) return;
        lock (gate)
            if (!paintedOnce) _ = Pixels;
    }

    /// <summary>Lets go of the pixels of a painted picture (they are painted again when next read); a picture
    /// given its pixels keeps them.</summary>
    public void ForgetPixels()
    {
        if (paint == null) return;
        lock (gate) pixels = null;
    }

    /// <summary>The pixel at column x, row y (row 0 at the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var px = Pixels;
        int i = (y * Width + x) * 4;
        return new Color(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f, px[i + 3] / 255f);
    }
}
