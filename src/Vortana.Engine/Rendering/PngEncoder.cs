namespace Vortana.Engine.Rendering;

/// <summary>Pictures as PNG files' bytes, for one-off use: 8 bits a channel, RGB (the screenshots) or RGBA.
/// Pictures taken again and again go through the engine's <see cref="PngWriter"/> instead.</summary>
public static class PngEncoder
{
    /// <summary>The texture's pixels as a PNG; without <paramref name="keepAlpha"/> the alpha channel is left out.</summary>
    public static byte[] Encode(Texture texture, bool keepAlpha = false)
    {
        var pixels = texture.Pixels ?? throw new ArgumentException($"texture '{texture.Name}' has no pixels to encode", nameof(texture));
        return Encode(pixels, texture.Width, texture.Height, keepAlpha);
    }

    /// <summary>RGBA pixels (top row first) as a PNG.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height, bool keepAlpha = false)
    {
        using var png = new MemoryStream();
        using var writer = new PngWriter();
        writer.Write(png, rgba, width, height, keepAlpha);
        return png.ToArray();
    }
}
