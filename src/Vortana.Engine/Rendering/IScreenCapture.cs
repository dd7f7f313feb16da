namespace Vortana.Engine.Rendering;

/// <summary>
/// Reads back the frame the host drew (the game's screenshots). The frame is whole only at the end of a frame,
/// after <c>yield return WaitEndOfFrame.Instance</c>, before the host shows it; game code goes through
/// <see cref="Screenshot"/>, which checks that.
/// </summary>
public interface IScreenCapture
{
    /// <summary>Pixel size of the drawn frame.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>The whole drawn frame: RGBA, 8 bits a channel, top row first, every pixel opaque. The
    /// buffer may be reused by the next read: copy what must outlive it.</summary>
    byte[] ReadFrame(out int width, out int height);

    /// <summary>The area of <paramref name="width"/> × <paramref name="height"/> pixels whose lower-left corner is
    /// (<paramref name="x"/>, <paramref name="y"/>), origin at the frame's bottom left, opaque, top row first,
    /// into <paramref name="area"/> (exactly its size); past the frame's edges its edge pixels are repeated. By
    /// default cut from <see cref="ReadFrame"/>; a host that can read the frame without a managed copy of it
    /// does so here.</summary>
    void ReadArea(int x, int y, int width, int height, byte[] area)
    {
        var frame = ReadFrame(out int w, out int h);
        FrameArea.Cut(frame, w, h, x, y, width, height, area);
    }
}
