namespace Vortana.Desktop.Cli;

/// <summary>Whether a window can be opened. Opening one with no display crashes the native library, so the
/// program checks first.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run under xvfb-run, or use --headless";

    /// <param name="environment">Reads an environment variable.</param>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        // Only X11 and Wayland systems name their display in the environment.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
