/*
 * Checks the version the program reports on its command line, in its assembly and in its log file.
 * The command-line tests go through Launch, which runs a Launcher in the test process with two
 * string writers, so exit code, output and errors can be compared together. These are plain facts,
 * so they run without a release folder.
 */
using System.Reflection;
using Vortana.Desktop.Cli;
using Vortana.Tests.Support;

namespace Vortana.Tests.Release;

public class VersionTests
{
    private static (int Code, string Output, string Errors) Launch(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = new Launcher(output, errors, _ => null, _ => 1) { LogToStderr = false }.Run(args);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Version_prints_the_name_and_the_built_version_and_exits_0()
    {
        var (code, output, errors) = Launch("--version");
        Assert.Equal((0, ""), (code, errors));
        Assert.Equal($"Vortana {Application.version}", output.TrimEnd('\r', '\n'));
    }

    [Fact]
    public void The_game_and_the_launcher_carry_the_same_version_without_a_build_suffix()
    {
        string desktop = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal(desktop, Application.version);
        // Three numeric parts and an optional pre-release tail match, such as 1.2.0 or 1.2.0-rc.1;
        // a '+' with build metadata after it does not.
        Assert.Matches(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.]+)?$", Application.version);
    }

    [Fact]
    public void Version_with_other_options_is_refused_with_2()
    {
        var (code, output, errors) = Launch("--version", "--headless");
        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains("--version", errors);
    }

    [Fact]
    public void The_log_file_starts_with_the_version_which_the_snapshot_leaves_out()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "wait 0.2\n");
        Assert.Equal(0, run.Code);
        string first = File.ReadLines(dir.File("data/vortana.log")).First();
        Assert.EndsWith($" [info] {Application.versionLine}", first);
        Assert.StartsWith($"Vortana {Application.version} (", Application.versionLine);
        // The search is for the bare version, not the whole line, so a dumped log entry that has
        // it in another wording fails too.
        Assert.DoesNotContain(run.Dump.GetProperty("log").EnumerateArray(),
            l => l.GetProperty("text").GetString()!.Contains(Application.version, StringComparison.Ordinal));
    }
}
