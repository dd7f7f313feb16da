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
}
