namespace Vortana.Engine.Rendering;

/// <summary>Cuts an area out of a frame. Areas are given as the game gives them (lower-left corner, origin at
/// the frame's bottom left); pixels are stored top row first.</summary>
public static class FrameArea
{
    /// <summary>The area of <paramref name="width"/> × <paramref name="height"/> pixels whose lower-left corner is
    /// (<paramref name="x"/>, <paramref name="y"/>); where it reaches past the frame, the frame's nearest edge
    /// pixels are repeated, so a picture a few columns wider than the screen has no black bars.</summary>
    public static byte[] Cut(byte[] frame, int frameWidth, int frameHeight, int x, int y, int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a screen area of {width} × {height} pixels holds nothing");
        var area = new byte[checked(width * height * 4)];
        Cut(frame, frameWidth, frameHeight, x, y, width, height, area);
        return area;
    }

    /// <summary>As <see cref="Cut(byte[], int, int, int, int, int, int)"/>, into <paramref name="area"/>, which
    /// holds exactly the area's pixels.</summary>
    public static void Cut(ReadOnlySpan<byte> frame, int frameWidth, int frameHeight, int x, int y, int width, int height, byte[] area)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a screen area of {width} × {height} pixels holds nothing");
        if (frameWidth < 1 || frameHeight < 1 || frame.Length != frameWidth * frameHeight * 4)
            throw new ArgumentException($"a frame of {frameWidth} × {frameHeight} needs {Math.Max(0, frameWidth * frameHeight * 4)} bytes, got {frame.Length}");
        if (area.Length != checked(width * height * 4))
            throw new ArgumentException($"an area of {width} × {height} needs {width * height * 4} bytes, got {area.Length}", nameof(area));
        for (int row = 0; row < height; row++)
        {
            // Row 0 of the area is its top: y + height − 1 counted from the bottom.
            int fromBottom = Math.Clamp(y + height - 1 - row, 0, frameHeight - 1);
            int frameRow = frameHeight - 1 - fromBottom;
            var src = frame.Slice(frameRow * frameWidth * 4, frameWidth * 4);
            var dst = area.AsSpan(row * width * 4, width * 4);
            // Columns inside the frame in one copy, those beside it from the edge pixel.
            int first = Math.Clamp(x, 0, frameWidth), last = Math.Clamp(x + width, 0, frameWidth);
            if (last > first) src.Slice(first * 4, (last - first) * 4).CopyTo(dst.Slice((first - x) * 4));
            for (int col = 0; col < width; col++)
            {
                int fx = x + col;
                if (fx >= first && fx < last) { col = last - x - 1; continue; }
                src.Slice(Math.Clamp(fx, 0, frameWidth - 1) * 4, 4).CopyTo(dst.Slice(col * 4));
            }
        }
    }
}
