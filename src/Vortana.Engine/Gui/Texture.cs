namespace Vortana.Engine.Gui;

/// <summary>
/// A picture a raw image shows: pixels made or captured by the game (RGBA, 8 bits each, top row first), or
/// the host's own image (a render target such as the blurred backdrop) set in <see cref="HostImage"/>.
/// <see cref="Version"/> grows whenever the pixels change, so the host knows to upload them again.
/// A camera's target texture may follow the screen's size (<see cref="FollowsScreen"/>).
/// </summary>
public sealed class Texture
{
    private int width, height;
    private byte[]? pixels;
    // A picture not painted yet: its pixels are painted when first read.
    private Picture? unpainted;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' needs a size of at least 1 × 1");
        Name = name;
        this.width = width;
        this.height = height;
        if (pixels != null) SetPixels(pixels);
    }

    /// <summary>A texture as large as the screen, whatever the window does: the target of a camera that sees
    /// what the game view sees.</summary>
    public static Texture ScreenSized(string name) => new(name, 1, 1) { FollowsScreen = true };

    public string Name { get; }
    /// <summary>Whether the size is the screen's (<see cref="Camera.ScreenSize"/>) rather than the texture's own.</summary>
    public bool FollowsScreen { get; set; }
    public int Width => FollowsScreen ? (int)Camera.ScreenSize.X : width;
    public int Height => FollowsScreen ? (int)Camera.ScreenSize.Y : height;
    public byte[]? Pixels
    {
        get
        {
            if (unpainted != null)
            {
                pixels = unpainted.Pixels;
                unpainted = null;
            }
            return pixels;
        }
    }

    public int Version { get; private set; }
    /// <summary>An image the host draws in place of the pixels (set by the host only).</summary>
    public object? HostImage { get; set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"texture '{Name}' of {Width} × {Height} needs {Width * Height * 4} bytes, got {rgba.Length}");
        pixels = rgba;
        unpainted = null;
        Version++;
    }

    /// <summary>Replaces size and pixels at once (a new screenshot); the texture keeps this size from then on.</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width));
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{Name}' of {width} × {height} needs {width * height * 4} bytes, got {rgba.Length}");
        FollowsScreen = false;
        this.width = width;
        this.height = height;
        SetPixels(rgba);
    }

    /// <summary>A texture made from a picture of the game's own, painted when its pixels are first read (the
    /// shop's pictures are not on the way to the first picture).</summary>
    public static Texture FromPicture(Picture p) => new(p.Name, p.Width, p.Height) { unpainted = p, Version = 1 };
}
