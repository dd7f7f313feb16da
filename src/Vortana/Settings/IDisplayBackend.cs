namespace Vortana.Settings;

/// <summary>The host's window as the display settings reach it. The window host gives one; headless there is
/// none and the display settings are only kept.</summary>
public interface IDisplayBackend
{
    /// <summary>Puts the window into <paramref name="mode"/>; false when the monitor refused it (the window is
    /// then left as it was).</summary>
    bool SetWindowMode(WindowMode mode);

    /// <summary>Frames per second to aim for: 0 follows the display (vsync), -1 draws as fast as it can.</summary>
    void SetFrameRate(int fps);

    /// <summary>Window pixels per interface unit, in percent (100 to 200; the settings' "auto" is already
    /// resolved through <see cref="MonitorScale"/>).</summary>
    void SetUiScale(int percent);

    /// <summary>The monitor's own scale in percent (100 on a plain monitor, 200 on a doubled one).</summary>
    int MonitorScale { get; }
}
