namespace Vortana.Platform;

/// <summary>A small picture made by the game's own code: RGBA pixels, 8 bits each, top row first,
/// straight (not premultiplied) alpha. Never changed once made.</summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"picture '{name}' of {width} × {height} needs {width * height * 4} bytes");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>The pixel at column x, row y (row 0 at the top).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }
}
