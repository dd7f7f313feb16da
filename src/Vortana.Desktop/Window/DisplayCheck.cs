namespace Vortana.Desktop.Window;

/// <summary>Whether a window can be opened here. Opening one without a display server crashes the process
/// inside the native library, so the host asks first.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under xvfb-run, or use --headless";

    /// <param name="environment">Reads an environment variable (the process's own in the host).</param>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
