using Raylib_cs;
using Vortana.Settings;

namespace Vortana.Desktop.Window;

/// <summary>
/// The window's place on the desktop: opens it where and as large as it was last time, switches between
/// the window, exclusive full screen and borderless full screen, gives the window back its own size and place
/// when full screen ends (the system does not always), and keeps all that in the data folder for the next run.
/// </summary>
internal sealed class WindowFrame
{
    private readonly JsonDataFile? file;
    private WindowPlacement start;
    // The plain window's last place and size, followed every frame while it is not full screen.
    private int x, y, width, height;
    private bool hasPosition;
    // The size came from --size: it is opened as asked.
    private bool sizeGiven;

    /// <param name="path">The placement file; null for a run that leaves no trace (a bench).</param>
    /// <param name="folderLock">The data folder's lock, asked before the placement is written.</param>
    public WindowFrame(string? path, GameLog log, DataFolderLock? folderLock = null)
    {
        file = path == null ? null : new JsonDataFile(path, "window placement", log, null, folderLock);
        start = file == null ? WindowPlacement.Default : WindowPlacement.Load(file);
        (x, y, width, height, hasPosition) = (start.X, start.Y, start.Width, start.Height, start.HasPosition);
    }

    /// <summary>The window covers its monitor (exclusive or borderless).</summary>
    public bool IsFullscreen => Mode != WindowMode.Window;

    public WindowMode Mode { get; private set; } = WindowMode.Window;

    /// <summary>The last run left the window in full screen.</summary>
    public bool StartedFullscreen => start.Fullscreen;

    /// <summary>Opens the window at this size, in a window, whatever the last run left.</summary>
    public void UseSize(int w, int h)
    {
        start = new WindowPlacement(start.X, start.Y, w, h, false, start.HasPosition);
        (width, height) = (w, h);
        sizeGiven = true;
    }

    /// <summary>The size to open the window at.</summary>
    public int StartWidth => start.Width;
    public int StartHeight => start.Height;

    /// <summary>Right after the window opened: puts it back where it was, if that place is still on a
    /// screen. (Whether it goes full screen is the settings' window mode.)</summary>
    public void Restore()
    {
        var screens = Screens();
        // A placement left on a larger monitor that has gone would not fit: the window takes the default size.
        var fitted = sizeGiven ? start : start.ForScreens(screens);
        if (fitted != start)
        {
            start = fitted;
            (width, height) = (fitted.Width, fitted.Height);
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }
        if (start.HasPosition && start.IsVisibleOn(screens)) Raylib.SetWindowPosition(start.X, start.Y);
    }

    /// <summary>Follows the plain window's size and place; call once a frame.</summary>
    public void Track()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0) return;
        var p = Raylib.GetWindowPosition();
        (x, y, width, height, hasPosition) = ((int)p.X, (int)p.Y, w, h, true);
    }

    /// <summary>Into borderless full screen, or back to the window as it was before.</summary>
    public void Toggle() => SetMode(IsFullscreen ? WindowMode.Window : WindowMode.Borderless);

    /// <summary>Puts the window into <paramref name="mode"/>, by way of the plain window; false when the
    /// monitor refused exclusive full screen (the window is then back as it was).</summary>
    public bool SetMode(WindowMode mode)
    {
        if (mode == Mode) return true;
        if (Mode == WindowMode.Window) Track();
        else Leave();
        if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (mode == WindowMode.Fullscreen)
        {
            // Exclusive full screen takes the window's size as the monitor's mode: the monitor's own size.
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
            if (!Raylib.IsWindowFullscreen())
            {
                Mode = WindowMode.Fullscreen;
                Leave();
                return false;
            }
        }
        Mode = mode;
        return true;
    }

    // Back to the plain window at its own size and place.
    private void Leave()
    {
        if (Mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (Mode == WindowMode.Fullscreen && Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        Mode = WindowMode.Window;
        var size = new WindowPlacement(x, y, width, height, false, hasPosition).Clamped();
        Raylib.SetWindowSize(size.Width, size.Height);
        if (hasPosition) Raylib.SetWindowPosition(x, y);
    }

    /// <summary>The plain window's size, which the next exit from full screen comes back to.</summary>
    public void Resize(int w, int h)
    {
        var size = new WindowPlacement(x, y, w, h, false, hasPosition).Clamped();
        (width, height) = (size.Width, size.Height);
        if (!IsFullscreen) Raylib.SetWindowSize(width, height);
    }

    public int PlainWidth => width;
    public int PlainHeight => height;

    /// <summary>The interface scale in percent the window's size is at; the placement keeps the size at
    /// 100 %, so the next run's scale (which may differ) grows it from there.</summary>
    public int Scale { get; set; } = 100;

    /// <summary>Writes the placement for the next run.</summary>
    public void Save()
    {
        if (file == null) return;
        Track();
        int s = Math.Max(1, Scale);
        new WindowPlacement(x, y, width * 100 / s, height * 100 / s, IsFullscreen, hasPosition).Clamped().Save(file);
    }

    private static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var list = new List<(int, int, int, int)>();
        int n = Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            list.Add(((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }
}
