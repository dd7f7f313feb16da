namespace Vortana.Engine.Rendering;

/// <summary>
/// Screenshots for game code: pictures of the drawn frame, taken in a routine after
/// <c>yield return WaitEndOfFrame.Instance</c> (the frame is whole then and not yet shown). The host's
/// capture reads the window; with none installed (headless) a <see cref="BackgroundScreenCapture"/> stands in.
/// </summary>
public static class Screenshot
{
    /// <summary>The capture in use: the one the host installed, else the stand-in.</summary>
    public static IScreenCapture Source
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
            var installed = engine.GetService<IScreenCapture>();
            if (installed != null) return installed;
            var standIn = new BackgroundScreenCapture(engine);
            engine.SetService<IScreenCapture>(standIn);
            return standIn;
        }
    }

    /// <summary>Pixel size of the drawn frame.</summary>
    public static int Width => Source.Width;
    public static int Height => Source.Height;

    /// <summary>The whole frame as a new texture.</summary>
    public static Texture Capture(string name = "Screenshot")
    {
        // The capture may reuse its frame buffer, so the texture gets its own copy.
        var rgba = Read(out int w, out int h);
        return new Texture(name, w, h, (byte[])rgba.Clone());
    }

    /// <summary>
    /// The area of <paramref name="width"/> × <paramref name="height"/> pixels whose lower-left corner is
    /// (<paramref name="x"/>, <paramref name="y"/>), origin at the frame's bottom left, opaque, into
    /// <paramref name="into"/> (which takes that size, and keeps its pixel memory when it has that size
    /// already) or a new texture. Where the area reaches past the frame the frame's edge pixels are repeated.
    /// </summary>
    public static Texture Capture(int x, int y, int width, int height, Texture? into = null, string name = "Screenshot")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"a screenshot of {width} × {height} pixels holds nothing");
        var source = CheckedSource();
        if (into is { FollowsScreen: false, Pixels: { } kept } && into.Width == width && into.Height == height)
        {
            source.ReadArea(x, y, width, height, kept);
            into.SetPixels(kept);
            return into;
        }
        var area = new byte[checked(width * height * 4)];
        source.ReadArea(x, y, width, height, area);
        if (into == null) return new Texture(name, width, height, area);
        into.Replace(width, height, area);
        return into;
    }

    /// <summary>A texture as a PNG file's bytes (RGB, as screenshots are kept).</summary>
    public static byte[] EncodeToPng(Texture texture) => PngEncoder.Encode(texture);

    /// <summary>A texture as a PNG (RGB, as screenshots are kept) written to <paramref name="output"/> with the
    /// engine's reused buffers.</summary>
    public static void WritePng(Texture texture, Stream output) => PngWriter.Current.Write(output, texture);

    private static byte[] Read(out int width, out int height) => CheckedSource().ReadFrame(out width, out height);

    private static IScreenCapture CheckedSource()
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("no engine is running");
        if (!engine.Scheduler.AtEndOfFrame)
            throw new InvalidOperationException("the screen can only be read at the end of a frame: yield return WaitEndOfFrame.Instance first");
        return Source;
    }
}
