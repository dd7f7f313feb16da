using Raylib_cs;
using Vortana.Settings;

namespace Vortana.Desktop.Window;

/// <summary>
/// The display settings in the window: its mode through the <see cref="WindowFrame"/>, the frame rate as
/// Raylib's target and the swap interval (vsync), and the interface scale as the screen's pixels per unit of
/// the window's plain size: the window grows by what the scale asks beyond the monitor's own (which a
/// high-DPI window has from the start), and text atlases are made as much larger, so text stays sharp.
/// </summary>
internal sealed class WindowDisplay : IDisplayBackend
{
    private readonly WindowFrame frame;
    private readonly Action<float> pixelScale;
    // How much the window was grown beyond the system's size, in percent.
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
        // A high-DPI window is already made at the monitor's own scale: only what the setting asks beyond
        // that grows the window (the auto scale leaves it as the system made it).
        int monitor = Math.Max(25, MonitorScale);
        int factor = Math.Max(25, percent * 100 / monitor);
        if (factor != scale)
        {
            int w = Math.Max(1, frame.PlainWidth * factor / scale), h = Math.Max(1, frame.PlainHeight * factor / scale);
            scale = factor;
            frame.Scale = factor;
            frame.Resize(w, h);
        }
        // Text is drawn with as many pixels per unit as the scale gives the screen.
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
