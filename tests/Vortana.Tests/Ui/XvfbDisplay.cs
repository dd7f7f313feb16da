/*
 * Makes sure DISPLAY names a display for the lifetime of the object. The constructor keeps an
 * existing DISPLAY; otherwise it starts Xvfb on an unused number, waits for its socket and points
 * the whole process at it. Dispose undoes only what the constructor did.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vortana.Tests.Ui;

/// <summary>A display for tests that open a real window: the one the session has, or an Xvfb started for
/// the test and stopped after it.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    // The window library reads DISPLAY from the C environment, which Environment.SetEnvironmentVariable does not change.
    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);

    private static void Set(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value == null) unsetenv("DISPLAY"); else setenv("DISPLAY", value, 1);
    }

    /// <summary>
    /// Null when the session's own display is used, which tells Dispose to leave everything alone.
    /// </summary>
    private readonly Process? server;
    private readonly string? previous;

    public XvfbDisplay()
    {
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(previous)) return;
        const string exe = "/usr/bin/Xvfb";
        if (!File.Exists(exe)) throw new InvalidOperationException("a window test needs a display or Xvfb (apt-get install xvfb)");
        // Starting from the process id keeps parallel test processes apart: id 1234 gives 90 + 234
        // = 324, then counts up past numbers with a socket or lock file.
        int n = 90 + Environment.ProcessId % 500;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        server = Process.Start(new ProcessStartInfo(exe, $":{n} -screen 0 1280x2400x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        // Polls for up to about 5 seconds (100 × 50 ms), and an early exit is reported with the
        // server's error output.
        for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++)
        {
            if (server.HasExited) throw new InvalidOperationException($"Xvfb stopped: {server.StandardError.ReadToEnd()}");
            Thread.Sleep(50);
        }
        Set($":{n}");
    }

    public void Dispose()
    {
        if (server == null) return;
        // DISPLAY is restored before the server it names is stopped.
        Set(previous);
        try { server.Kill(); server.WaitForExit(5000); } catch (InvalidOperationException) { }
        server.Dispose();
    }
}
