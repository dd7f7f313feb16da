using Image = Raylib_cs.Image;
using Raylib_cs;

namespace Vortana.Desktop.Render;

/// <summary>The picture of a billboard particle: a white dot whose alpha falls off softly to the rim.</summary>
public static unsafe class SoftDot
{
    public const int Size = 64;

    /// <summary>Alpha 0..1 at a distance from the centre of 0 (centre) .. 1 (rim) and beyond.</summary>
    public static float Alpha(float distance)
    {
        if (distance >= 1f) return 0f;
        float t = 1f - distance * distance;
        return t * t * t;
    }

    public static Texture2D Load()
    {
        var pixels = (byte*)Raylib.MemAlloc(Size * Size * 4);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                byte* p = pixels + (y * Size + x) * 4;
                p[0] = p[1] = p[2] = 255;
                p[3] = (byte)MathF.Round(Alpha(MathF.Sqrt(dx * dx + dy * dy)) * 255f);
            }
        var image = new Image { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
