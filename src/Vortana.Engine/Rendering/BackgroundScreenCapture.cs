namespace Vortana.Engine.Rendering;

/// <summary>
/// The screen capture where nothing is drawn (headless runs, tests): a stand-in, not a rendering. It paints the
/// frame as the cameras would clear it and nothing more: black, then each enabled window camera's background
/// colour over its viewport, in depth order; meshes, particles and the UI are not in it. So a game flow that
/// takes a screenshot runs headless and gets a picture of the right size.
/// </summary>
public sealed class BackgroundScreenCapture : IScreenCapture
{
    private readonly GameEngine engine;
    private readonly List<Camera> cameras = new();
    private byte[] frame = Array.Empty<byte>();

    public BackgroundScreenCapture(GameEngine engine) { this.engine = engine; }

    public int Width => Math.Max(1, engine.Input.ScreenWidth);
    public int Height => Math.Max(1, engine.Input.ScreenHeight);

    /// <summary>The frame, in a buffer kept while the size stays: valid until the next read.</summary>
    public byte[] ReadFrame(out int width, out int height)
    {
        width = Width;
        height = Height;
        int size = width * height * 4;
        if (frame.Length != size) frame = new byte[size];
        else Array.Clear(frame);
        for (int i = 3; i < frame.Length; i += 4) frame[i] = 255;
        cameras.Clear();
        Gather(engine.Scenes.ActiveScene);
        Gather(engine.Scenes.PersistentScene);
        int count = 0;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].Enabled && cameras[i].TargetTexture == null) cameras[count++] = cameras[i];
        cameras.RemoveRange(count, cameras.Count - count);
        // An insertion sort is stable, so cameras of equal depth paint in scene order, as they draw.
        for (int i = 1; i < count; i++)
        {
            var cam = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > cam.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = cam;
        }
        for (int i = 0; i < count; i++)
            if (cameras[i].ClearColor) Paint(frame, width, height, cameras[i].Rect, cameras[i].BackgroundColor);
        cameras.Clear();
        return frame;
    }

    private void Gather(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed) roots[i].GetComponentsInChildren(cameras);
    }

    // The viewport in whole pixels as the window rounds it; a background seen through is laid over what is there.
    private static void Paint(byte[] frame, int width, int height, RectF rect, Color color)
    {
        float x0 = Math.Clamp(rect.X, 0f, 1f), x1 = Math.Clamp(rect.XMax, 0f, 1f);
        float y0 = Math.Clamp(rect.Y, 0f, 1f), y1 = Math.Clamp(rect.YMax, 0f, 1f);
        int px0 = (int)MathF.Round(x0 * width), px1 = (int)MathF.Round(x1 * width);
        int py0 = (int)MathF.Round(y0 * height), py1 = (int)MathF.Round(y1 * height);
        float a = Math.Clamp(color.a, 0f, 1f);
        Color32 c = color.WithAlpha(1f);
        for (int y = py0; y < py1; y++)
        {
            int row = height - 1 - y;
            for (int x = px0; x < px1; x++)
            {
                int i = (row * width + x) * 4;
                frame[i] = Mix(frame[i], c.r, a);
                frame[i + 1] = Mix(frame[i + 1], c.g, a);
                frame[i + 2] = Mix(frame[i + 2], c.b, a);
            }
        }
    }

    private static byte Mix(byte under, byte over, float a) => (byte)MathF.Round(under + (over - under) * a);
}
