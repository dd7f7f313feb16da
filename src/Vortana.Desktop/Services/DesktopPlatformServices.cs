using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Vortana.Desktop.Services;

/// <summary>
/// The operating system's services on the desktop. Addresses and files are handed to the system's opener as
/// one argument of a process started without a shell, so nothing in them is ever read as a command.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private readonly Func<ProcessStartInfo, bool> start;
    private readonly GameLog? log;
    private readonly string? searchPath;

    /// <param name="start">Starts a process and tells whether it started; tests pass their own.</param>
    /// <param name="searchPath">Where the opener is looked for; null reads the process's PATH.</param>
    public DesktopPlatformServices(GameLog? log = null, Func<ProcessStartInfo, bool>? start = null, string? searchPath = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
        this.searchPath = searchPath;
    }

    /// <summary>Any network interface other than loopback is up.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                    if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                        return true;
            }
            catch (NetworkInformationException) { }
            return false;
        }
    }

    public bool OpenUrl(Uri address)
    {
        if (address == null || !address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log?.Warning($"not opened, not a web address: {address}");
            return false;
        }
        return Open(address.AbsoluteUri);
    }

    public bool OpenFile(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
        if (!File.Exists(full))
        {
            log?.Warning($"not opened, no such file: {full}");
            return false;
        }
        return Open(full);
    }

    /// <summary>The system's opener for a target: one program, by its full path, and the target as its single
    /// argument; null when the system has none. The opener is looked up in the PATH's absolute folders only,
    /// never in the working folder, so a program of that name lying there is never run.</summary>
    /// <param name="path">The search path; null reads the process's PATH.</param>
    public static ProcessStartInfo? OpenerFor(string target, string? path = null)
    {
        string? program = OpenerProgram(path);
        if (program == null) return null;
        var psi = new ProcessStartInfo(program);
        psi.ArgumentList.Add(target);
        psi.UseShellExecute = false;
        psi.CreateNoWindow = true;
        psi.RedirectStandardOutput = false;
        psi.RedirectStandardError = false;
        return psi;
    }

    private static string? OpenerProgram(string? path)
    {
        if (OperatingSystem.IsWindows())
        {
            string explorer = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe");
            return File.Exists(explorer) ? explorer : null;
        }
        return NotifySendNotifier.FindOnPath(OperatingSystem.IsMacOS() ? "open" : "xdg-open", path);
    }

    private bool Open(string target)
    {
        var psi = OpenerFor(target, searchPath);
        if (psi == null)
        {
            log?.Warning($"could not open {target}: no program to open it with was found on the PATH");
            return false;
        }
        try
        {
            if (start(psi)) return true;
            log?.Warning($"could not open {target}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Warning($"could not open {target}: {e.Message}");
        }
        return false;
    }

    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p != null;
    }
}
