using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vortana.Tests.Support;

/// <summary>The X display a window test draws on: the session's own, or an Xvfb server started for the test
/// (on a display number the server picks itself) and stopped afterwards.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;
    // Set when this process's own DISPLAY was pointed at the server: the value to put back.
    private bool restoreDisplay;
    private string? previousDisplay;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public static string? SessionDisplay =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>The Xvfb program on the PATH, or null.</summary>
    public static string? XvfbPath
    {
        get
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            {
                if (dir.Length == 0) continue;
                var p = Path.Combine(dir, "Xvfb");
                if (File.Exists(p)) return p;
            }
            return null;
        }
    }

    public static bool Available => OperatingSystem.IsLinux() && (SessionDisplay != null || XvfbPath != null);

    public static VirtualDisplay Open()
    {
        if (SessionDisplay is { } own) return new VirtualDisplay(own, null);
        var psi = new ProcessStartInfo(XvfbPath ?? throw new InvalidOperationException("Xvfb is not installed"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Tall enough for a portrait window at full height.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x2400x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        // The server writes its display number once it accepts clients.
        var line = p.StandardOutput.ReadLine();
        if (line == null || !int.TryParse(line.Trim(), out int number))
        {
            try { p.Kill(); } catch (InvalidOperationException) { }
            p.Dispose();
            throw new InvalidOperationException($"Xvfb gave no display number (exit {(p.HasExited ? p.ExitCode : -1)})");
        }
        return new VirtualDisplay(":" + number, p);
    }

    /// <summary>Opens a display for a window this test process opens itself: DISPLAY points at it until disposed.</summary>
    public static VirtualDisplay OpenHere()
    {
        var display = Open();
        if (display.server != null)
        {
            display.previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");
            display.restoreDisplay = true;
            SetDisplay(display.Name);
        }
        return display;
    }

    // The window library reads DISPLAY from the C environment, which Environment.SetEnvironmentVariable does not change.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        int result = value == null ? unsetenv("DISPLAY") : setenv("DISPLAY", value, 1);
        if (result != 0) throw new InvalidOperationException($"DISPLAY could not be set (errno {Marshal.GetLastPInvokeError()})");
    }

    public void Dispose()
    {
        if (restoreDisplay)
        {
            restoreDisplay = false;
            SetDisplay(previousDisplay);
        }
        if (server == null) return;
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(10000);
            }
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
