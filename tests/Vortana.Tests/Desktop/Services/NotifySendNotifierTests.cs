/*
 * Checks that NotifySendNotifier builds a safe-to-parse command line, starts nothing without a
 * program, and finds its program only under strict rules. The program path and the start delegate
 * are passed in, so the Notify tests show no real notification. The lookup, FindOnPath, is tested
 * apart from Notify, on folders made for the test.
 */
using System.Diagnostics;
using Vortana.Desktop.Services;

namespace Vortana.Tests.Desktop.Services;

public class NotifySendNotifierTests
{
    [Fact]
    public void Title_and_message_go_as_plain_arguments_after_the_end_of_options()
    {
        var started = new List<ProcessStartInfo>();
        var n = new NotifySendNotifier(program: "/usr/bin/notify-send", start: p => { started.Add(p); return true; });
        Assert.True(n.Notify("--urgency=critical", "$(rm -rf ~); `x`"));
        var psi = Assert.Single(started);
        Assert.False(psi.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", psi.FileName);
        // The title starts with two dashes on purpose: the lone "--" before it ends the options,
        // so the title is read as text and not as an urgency setting.
        Assert.Equal(["--app-name=Vortana", "--", "--urgency=critical", "$(rm -rf ~); `x`"], psi.ArgumentList);
    }

    [Fact]
    public void Without_the_program_nothing_is_started()
    {
        bool started = false;
        // The assignment is also the delegate's return value, so a call would both set the flag
        // and report success.
        var n = new NotifySendNotifier(program: null, start: _ => started = true);
        Assert.False(n.Notify("t", "m"));
        Assert.False(started);
        Assert.Null(NotifySendNotifier.FindOnPath("notify-send", "/nonexistent-vortana-dir"));
    }

    [Fact]
    public void The_path_lookup_takes_only_executable_files_in_absolute_folders()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("vortana-path-");
        try
        {
            var plain = Directory.CreateDirectory(Path.Combine(dir.FullName, "plain")).FullName;
            var bin = Directory.CreateDirectory(Path.Combine(dir.FullName, "bin")).FullName;
            File.WriteAllText(Path.Combine(plain, "notify-send"), "");
            File.WriteAllText(Path.Combine(bin, "notify-send"), "");
            // Only this copy becomes executable; the one in plain keeps the mode of a newly
            // written file, without an execute bit, and must be passed over.
            File.SetUnixFileMode(Path.Combine(bin, "notify-send"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
            string path = string.Join(Path.PathSeparator, "relative/bin", plain, bin);
            Assert.Equal(Path.Combine(bin, "notify-send"), NotifySendNotifier.FindOnPath("notify-send", path));
            Assert.Null(NotifySendNotifier.FindOnPath("notify-send", string.Join(Path.PathSeparator, "relative/bin", plain)));
        }
        finally { dir.Delete(true); }
    }
}
