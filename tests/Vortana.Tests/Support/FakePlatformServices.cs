/*
 * Answers from settable flags and records requests in lists, so a test can choose each outcome and
 * then check what was asked for.
 */
using Vortana.StandIns;

namespace Vortana.Tests.Support;

/// <summary>The operating system's services as a test sees them: it keeps what was opened.</summary>
internal sealed class FakePlatformServices : IPlatformServices, IDesktopNotifier
{
    public bool Reachable { get; set; }
    public bool CanOpen = true;
    public bool CanNotify = true;
    public readonly List<Uri> OpenedUrls = new();
    public readonly List<string> OpenedFiles = new();
    public readonly List<(string title, string message)> Notified = new();

    public bool IsNetworkReachable => Reachable;

    /// <summary>
    /// The address is recorded even when CanOpen is false, so failed attempts show too.
    /// </summary>
    public bool OpenUrl(Uri address) { OpenedUrls.Add(address); return CanOpen; }

    public bool OpenFile(string path) { OpenedFiles.Add(path); return CanOpen; }

    public bool Notify(string title, string message)
    {
        // Unlike the open methods, a refusal here leaves nothing in the list.
        if (!CanNotify) return false;
        Notified.Add((title, message));
        return true;
    }
}
