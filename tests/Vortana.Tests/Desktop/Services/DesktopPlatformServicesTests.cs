/*
 * Checks how DesktopPlatformServices hands web addresses and files to the desktop's opener
 * program, with a delegate in place of the real process start. The search path leads to a
 * temporary folder with a stub opener, and the delegate, in several tests Starter.Start, records
 * the ProcessStartInfo and decides what the service is told. The tests then read the returned
 * flag, the recorded starts and the engine's log. xUnit builds a new instance for each test case,
 * so bin is not shared between them.
 */
using System.Diagnostics;
using Vortana.Desktop.Services;
using Vortana.Tests.Support;

namespace Vortana.Tests.Desktop.Services;

public sealed class DesktopPlatformServicesTests : IDisposable
{
    // A folder of the search path holding an opener, as a desktop has one.
    private readonly TempFolder bin = new();
    /// <summary>
    /// Each read writes the stub into bin again and returns the folder's path, so the opener is in
    /// place before a service gets the path.
    /// </summary>
    private string SearchPath => FakeOpener(bin);

    public void Dispose() => bin.Dispose();

    private static string FakeOpener(TempFolder dir)
    {
        string name = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        string p = dir.Write(name, "#!/bin/sh\nexit 0\n");
        // A newly written file has no execute bit, so the stub is given one; SetUnixFileMode is
        // not supported on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(p, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return dir.Path;
    }

    private sealed class Starter
    {
        public readonly List<ProcessStartInfo> Started = new();
        public bool Result = true;
        public bool Start(ProcessStartInfo psi) { Started.Add(psi); return Result; }
    }

    // An address reaches the opener as one argument of a process started without a shell, whatever it holds.
    [Theory]
    [InlineData("https://example.com/page?a=1&b=2", true)]
    [InlineData("http://example.com/$(touch /tmp/x);rm -rf ~", true)]
    [InlineData("https://example.com/a b\"c'd", true)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_addresses_are_opened_and_never_through_a_shell(string url, bool opened)
    {
        var s = new Starter();
        var services = new DesktopPlatformServices(start: s.Start, searchPath: SearchPath);
        Assert.Equal(opened, services.OpenUrl(new Uri(url)));
        if (!opened) { Assert.Empty(s.Started); return; }
        var psi = Assert.Single(s.Started);
        Assert.False(psi.UseShellExecute);
        // AbsoluteUri is the escaped form: the space in the third address arrives as %20 and its
        // double quote as %22, still within one argument.
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(psi.ArgumentList));
        Assert.DoesNotContain(psi.FileName, new[] { "sh", "/bin/sh", "bash", "cmd.exe", "cmd" });
    }

    [Fact]
    public void Files_are_opened_by_full_path_only_when_they_exist()
    {
        using var dir = new TempFolder();
        string file = dir.Write("picture; rm -rf ~.png", "x");
        var s = new Starter();
        var services = new DesktopPlatformServices(start: s.Start, searchPath: SearchPath);

        Assert.True(services.OpenFile(file));
        Assert.Equal(Path.GetFullPath(file), Assert.Single(Assert.Single(s.Started).ArgumentList));

        Assert.False(services.OpenFile(dir.File("missing.png")));
        Assert.False(services.OpenFile(dir.Path));
        Assert.False(services.OpenFile(""));
        // Still the one start from the existing file: the missing file, the folder and the empty
        // path were turned down before the delegate was called.
        Assert.Single(s.Started);
    }

    [Fact]
    public void An_opener_that_fails_or_is_missing_is_reported_as_not_opened()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var refusing = new DesktopPlatformServices(engine.Log, _ => false, SearchPath);
        Assert.False(refusing.OpenUrl(new Uri("https://example.com")));
        // A start that throws must end as false plus a log line with the exception's message, and
        // not reach the caller.
        var missing = new DesktopPlatformServices(engine.Log, _ => throw new System.ComponentModel.Win32Exception(2, "not found"), SearchPath);
        Assert.False(missing.OpenUrl(new Uri("https://example.com")));
        Assert.Contains(engine.Log.Lines, l => l.Text.Contains("could not open https://example.com/: not found"));
    }

    [UnixFact]
    public void The_opener_is_run_by_its_full_path_from_the_search_path_never_from_the_working_folder()
    {
        using var work = new TempFolder();
        FakeOpener(work);
        // The current directory belongs to the whole process, so it is kept here and put back in
        // finally, before work is disposed.
        string before = Directory.GetCurrentDirectory();
        var s = new Starter();
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        try
        {
            Directory.SetCurrentDirectory(work.Path);
            // The working folder holds an opener, and the search path names it only by relative names.
            var none = new DesktopPlatformServices(engine.Log, s.Start, string.Join(Path.PathSeparator, ".", "", "bin"));
            // The entries join to ".::bin", and an empty entry conventionally means the current
            // folder, so a lookup that followed relative entries could find the stub in work.
            Assert.False(none.OpenUrl(new Uri("https://example.com")));
            Assert.Empty(s.Started);
            Assert.Contains(engine.Log.Lines, l => l.Text.Contains("no program to open it with was found on the PATH"));

            var found = new DesktopPlatformServices(engine.Log, s.Start, string.Join(Path.PathSeparator, ".", SearchPath));
            Assert.True(found.OpenUrl(new Uri("https://example.com")));
            var psi = Assert.Single(s.Started);
            Assert.True(Path.IsPathRooted(psi.FileName));
            // The file name comes from the result itself, so the check holds for either opener
            // name; the folder must be bin although "." stands first in the path.
            Assert.Equal(Path.Combine(bin.Path, Path.GetFileName(psi.FileName)), psi.FileName);
        }
        finally { Directory.SetCurrentDirectory(before); }
    }
}
