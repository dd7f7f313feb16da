using Image = Raylib_cs.Image;
using Raylib_cs;
using Vortana.Desktop.Packaging;

namespace Vortana.Desktop.Window;

/// <summary>Gives the open window the game's icon (the title bar, the task switcher).</summary>
internal static class WindowIcon
{
    /// <summary>Window managers scale it to what they show; 64 pixels stays sharp in a title bar and a dock.</summary>
    public const int Size = 64;

    public static unsafe void Apply()
    {
        byte[] rgba = GameIcon.Paint(Size);
        fixed (byte* p = rgba)
        {
            // The window system copies the pixels, so they need not outlive the call.
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
