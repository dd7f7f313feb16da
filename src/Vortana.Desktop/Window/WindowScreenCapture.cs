using Raylib_cs;

namespace Vortana.Desktop.Window;

/// <summary>The game's screen capture in the window: reads the back buffer, which holds the whole frame from
/// when the frame is drawn until it is shown (end-of-frame routines run in between).</summary>
internal sealed unsafe class WindowScreenCapture : IScreenCapture
{
    // Reused while the window keeps its size; callers copy what they keep.
    private byte[] frame = [];

    /// <summary>Set by the window between drawing a frame and showing it.</summary>
    public bool FrameDrawn { get; set; }

    public int Width => Math.Max(1, Raylib.GetRenderWidth());
    public int Height => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>Cuts the area straight from raylib's copy of the frame, so no managed copy of the whole frame is
    /// made (a share picture's first read would otherwise add one the size of the screen).</summary>
    public void ReadArea(int x, int y, int width, int height, byte[] area)
    {
        if (!FrameDrawn) throw new InvalidOperationException("the window's frame is not drawn yet: read it at the end of the frame");
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                throw new InvalidOperationException("the window's frame could not be read");
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            FrameArea.Cut(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, x, y, width, height, area);
            for (int i = 3; i < area.Length; i += 4) area[i] = 255;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public byte[] ReadFrame(out int width, out int height)
    {
        if (!FrameDrawn) throw new InvalidOperationException("the window's frame is not drawn yet: read it at the end of the frame");
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                throw new InvalidOperationException("the window's frame could not be read");
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            if (frame.Length != width * height * 4) frame = new byte[width * height * 4];
            var rgba = frame;
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            // The back buffer's alpha is whatever blending left; a screenshot is opaque.
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return rgba;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
