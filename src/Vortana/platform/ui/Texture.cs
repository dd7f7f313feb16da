namespace Vortana.Platform;

/// <summary>
/// A picture a raw image shows: pixels made or captured by the game (RGBA, 8 bits each, top row first), or
/// the host's own image (a render target such as the blurred backdrop) set in <see cref="HostImage"/>.
/// <see cref="Version"/> grows whenever the pixels change, so the host knows to upload them again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' needs a size of at least 1 × 1");
        Name = name;
        Width = width;
        Height = height;
        if (pixels != null) SetPixels(pixels);
    }

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[]? Pixels { get; private set; }
    public int Version { get; private set; }
    /// <summary>An image the host draws in place of the pixels (set by the host only).</summary>
    public object? HostImage { get; set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"texture '{Name}' of {Width} × {Height} needs {Width * Height * 4} bytes, got {rgba.Length}");
        Pixels = rgba;
        Version++;
    }

    /// <summary>Replaces size and pixels at once (a new screenshot).</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        SetPixels(rgba);
    }

    /// <summary>A texture made from a picture of the game's own.</summary>
    public static Texture FromPicture(Picture p) => new(p.Name, p.Width, p.Height, p.Pixels);
}
