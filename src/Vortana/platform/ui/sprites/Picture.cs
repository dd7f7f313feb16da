namespace Vortana.Platform;

/// <summary>A small picture made by the game's own code: RGBA pixels, 8 bits each, top row first,
/// straight (not premultiplied) alpha. Never changed once made; a painted picture is painted when its
/// pixels are first read.</summary>
public sealed class Picture
{
    private readonly Lazy<byte[]> pixels;

    public Picture(string name, int width, int height, byte[] pixels)
        : this(name, width, height, Ready(name, width, height, pixels)) { }

    /// <summary>A picture whose pixels <paramref name="paint"/> makes on first use (once, from any thread).</summary>
    public Picture(string name, int width, int height, Func<byte[]> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        pixels = new Lazy<byte[]>(() => Checked(name, width, height, paint()));
    }

    private Picture(string name, int width, int height, Lazy<byte[]> ready)
    {
        Name = name;
        Width = width;
        Height = height;
        pixels = ready;
    }

    private static Lazy<byte[]> Ready(string name, int width, int height, byte[] pixels) =>
        new(Checked(name, width, height, pixels));

    private static byte[] Checked(string name, int width, int height, byte[]? pixels) =>
        pixels != null && pixels.Length == width * height * 4 ? pixels
            : throw new ArgumentException($"picture '{name}' of {width} × {height} needs {width * height * 4} bytes");

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => pixels.Value;

    /// <summary>The pixel at column x, row y (row 0 at the top).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
