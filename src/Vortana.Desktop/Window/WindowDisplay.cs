using Raylib_cs;
using Vortana.Settings;

namespace Vortana.Desktop.Window;

/// <summary>
/// The display settings in the window: its mode through the <see cref="WindowFrame"/>, the frame rate as
/// Raylib's target and the swap interval (vsync), and the interface scale as the window's pixels per unit of
/// its plain size: the window grows with the scale and text atlases are made as much larger, so text stays
/// sharp.
/// </summary>
internal sealed class WindowDisplay : IDisplayBackend
{
    private readonly WindowFrame frame;
    private readonly Action<float> pixelScale;
    private int scale = 100;

    /// <param name="pixelScale">Told the interface's pixels per unit (1 at 100 %).</param>
    public WindowDisplay(WindowFrame frame, Action<float> pixelScale)
    {
        this.frame = frame;
        this.pixelScale = pixelScale;
    }

    /// <summary>The frames per second the loop aims for now (0: the display's refresh, -1: unlimited).</summary>
    public int FrameRate { get; private set; }

    public bool SetWindowMode(WindowMode mode) => frame.SetMode(mode);

    public void SetFrameRate(int fps)
    {
        FrameRate = fps;
        if (fps == 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(fps > 0 ? fps : 0);
    }

    public void SetUiScale(int percent)
    {
        if (percent == scale) return;
        // The plain window keeps its size in interface units: it grows or shrinks with the scale.
        int w = Math.Max(1, frame.PlainWidth * percent / scale), h = Math.Max(1, frame.PlainHeight * percent / scale);
        scale = percent;
        frame.Scale = percent;
        frame.Resize(w, h);
        pixelScale(percent / 100f);
    }

    public int MonitorScale
    {
        get
        {
            var dpi = Raylib.GetWindowScaleDPI();
            float s = dpi.X > 0 ? dpi.X : 1f;
            return (int)MathF.Round(s * 100f);
        }
    }
}
