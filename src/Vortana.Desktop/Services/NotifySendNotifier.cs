using System.Diagnostics;
using Vortana.StandIns;

namespace Vortana.Desktop.Services;

/// <summary>
/// The desktop's notification service through "notify-send", where it is installed. The title and message go
/// as separate arguments of a process started without a shell, after "--", so no text is read as an option
/// or a command.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    private readonly GameLog? log;
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="program">The notify-send program; null when there is none.</param>
    /// <param name="start">Starts a process and tells whether it started; tests pass their own.</param>
    public NotifySendNotifier(string? program, GameLog? log = null, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
        Program = program;
    }

    /// <summary>The notifier of the notify-send found on the PATH (none found: it shows nothing).</summary>
    public static NotifySendNotifier FromPath(GameLog? log = null) => new(FindOnPath("notify-send"), log);

    /// <summary>The program used, or null when there is none.</summary>
    public string? Program { get; }

    public bool Notify(string title, string message)
    {
        if (Program == null) return false;
        var psi = CommandFor(Program, title, message);
        try { return start(psi); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Warning($"the desktop notification was not shown: {e.Message}");
            return false;
        }
    }

    public static ProcessStartInfo CommandFor(string program, string title, string message)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        psi.ArgumentList.Add("--app-name=" + Application.productName);
        psi.ArgumentList.Add("--");
        psi.ArgumentList.Add(title);
        psi.ArgumentList.Add(message);
        return psi;
    }

    /// <summary>The full path of an executable file of that name in a folder of the PATH, or null.</summary>
    public static string? FindOnPath(string name, string? path = null)
    {
        path ??= Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            string candidate = Path.Combine(dir, name);
            if (!File.Exists(candidate)) continue;
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) == 0)
                continue;
            return candidate;
        }
        return null;
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null;
    }
}
