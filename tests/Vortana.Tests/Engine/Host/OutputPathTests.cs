/*
 * Checks which paths a run accepts for its dump, screenshots and script, and that a refused path
 * leaves the existing files as they were. Most cases prepare a folder with records, links, pipes
 * or folders in awkward places, then play a run and look at its exit code, its message and the
 * files. Cases that depend on Unix file kinds carry Unix attributes. Child processes are used
 * where a run might block or touch a device, and in-process runs elsewhere, apart from the share
 * picture, which has its own time limit.
 */
using System.Diagnostics;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

/// <summary>Where a run may write its snapshot and screenshots, and what it reads as a script.</summary>
public class OutputPathTests
{
    private static void MakePipe(string path)
    {
        // .NET has no call of its own for making a named pipe at a path, so the system's tool does
        // it; a failure there stops the test at once instead of letting it pass on a missing pipe.
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    private const string Records = """{"version":1,"text":{"currency":"777","play_times":"3"}}""";

    /// <summary>
    /// Relative targets are placed in the test's folder and a leading slash is taken as it stands.
    /// The replay file does not exist, so it is refused for where it lies; the link is refused for
    /// what it points to.
    /// </summary>
    public static TheoryData<string, string> RefusedDumps => new()
    {
        { "data/prefs.json", "is one of the game's data files" },
        { "data/leaderboard.json", "is one of the game's data files" },
        { "data/replays/one.json", "is one of the game's data files" },
        { "link-to-prefs.json", "is one of the game's data files" },
        { "a-folder", "is a folder" },
        { "/dev/null", "is not a regular file" },
    };

    // A dump onto the records replaced them with the snapshot, and the next start read empty records without a
    // word; a dump onto a device node replaced the node with a regular file.
    [UnixTheory]
    [MemberData(nameof(RefusedDumps))]
    public void A_dump_onto_a_data_file_or_onto_what_is_not_a_regular_file_is_refused_before_the_first_frame(string target, string reason)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        string prefs = dir.Write("data/prefs.json", Records);
        Directory.CreateDirectory(dir.File("a-folder"));
        File.CreateSymbolicLink(dir.File("link-to-prefs.json"), prefs);
        string dump = target.StartsWith('/') ? target : dir.File(target);

        // The same path is given once as the option and once as a script line. The script line
        // comes after a wait, so the check has to look ahead through the script.
        foreach (var asScriptLine in new[] { false, true })
        {
            string script = dir.Write("run.script", asScriptLine ? $"wait 0.5\ndump {dump}\nwait 0.5\n" : "wait 0.5\n");
            var args = new List<string> { "--headless", "--script", script, "--data-dir", dir.File("data") };
            if (!asScriptLine) args.AddRange(["--dump", dump]);
            using var game = new GameChild(args);
            Assert.Equal(2, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains(reason, game.Errors);
            Assert.Equal(Records, File.ReadAllText(prefs));
        }
        // A node replaced by a regular file would no longer be of kind Other.
        if (target == "/dev/null") Assert.Equal(Vortana.Engine.Store.FileKind.Other, Vortana.Engine.Store.FileProbe.KindOf("/dev/null"));
    }

    [Fact]
    public void A_screenshot_line_onto_the_records_is_refused_before_the_first_frame()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        string prefs = dir.Write("data/prefs.json", Records);
        var run = HeadlessRun.Play(dir, $"wait 0.5\nscreenshot {prefs}\n");
        Assert.Equal(2, run.Code);
        Assert.Contains("line 2: screenshot:", run.DumpText);
        Assert.Contains("is one of the game's data files", run.DumpText);
        // Frame 0 despite the leading wait shows the screenshot path was checked before play
        // began.
        Assert.Equal(0, run.Dump.GetProperty("frame").GetInt32());
        Assert.Equal(Records, File.ReadAllText(prefs));
    }

    // The fixed name "<dump>.tmp" followed a planted symlink and overwrote its target.
    [UnixFact]
    public void A_snapshot_is_written_through_a_temporary_file_no_one_could_plant()
    {
        using var dir = new TempFolder();
        string victim = dir.Write("victim.txt", "keep me");
        string dump = dir.File("dump.json");
        // The link sits at the predictable temporary name. Writing through it would change the
        // victim, so its unchanged text shows that the name was not used.
        File.CreateSymbolicLink(dump + ".tmp", victim);
        var run = HeadlessRun.Play(dir, "wait 0.2\n");
        Assert.Equal(0, run.Code);
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Contains("\"frame\"", run.DumpText);
    }

    public static TheoryData<string, string> UnreadableScripts => new()
    {
        { "pipe", "is not a regular file" },
        { "folder", "is a folder" },
    };

    // A pipe with no writer blocked the start, deaf to every signal until SIGKILL; a folder said "Access denied".
    [UnixTheory]
    [MemberData(nameof(UnreadableScripts))]
    public void A_script_that_is_not_a_regular_file_is_refused_at_once(string kind, string reason)
    {
        using var dir = new TempFolder();
        string script = dir.File("run.script");
        if (kind == "pipe") MakePipe(script);
        else Directory.CreateDirectory(script);
        using var game = new GameChild(["--headless", "--script", script, "--data-dir", dir.File("data")]);
        // Opening a pipe for reading blocks until a writer comes, and none does here. The limit
        // turns such a hang into a failed check of the code.
        int? code = game.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(code == 2, $"exit {code}: {game.Errors}");
        Assert.Contains($"{script}: {reason}", game.Errors);
    }

    // A pipe planted where the share picture is written blocked the run at its first share.
    [UnixFact]
    public async Task A_pipe_where_the_share_picture_is_put_together_does_not_block_the_run()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data/cache"));
        MakePipe(dir.File("data/cache/VazerIz.png.part"));
        // The run is in process and synchronous, so a block would hang the test itself. On a task
        // of its own, WaitAsync can give up with a TimeoutException after 90 s.
        var run = await Task.Run(() => HeadlessRun.Play(dir, Scripts.FirstRound)).WaitAsync(TimeSpan.FromSeconds(90));
        Assert.True(run.Code == 0, run.Errors);
        Assert.True(File.Exists(dir.File("data/cache/VazerIz.png")));
    }

    [Theory]
    [InlineData("key Nope")]
    [InlineData("key space")]
    public void An_unknown_key_name_is_refused_with_the_list(string line)
    {
        // "space" differs from the valid "Space" by case alone, so names must match exactly. The
        // parser throws before any engine exists.
        var e = Assert.Throws<Vortana.Engine.Scripting.ScriptException>(() => Vortana.Engine.Scripting.ScriptParser.Parse(line + "\n"));
        Assert.Contains("is not a key name", e.Message);
        Assert.Contains("F10, F11, F12", e.Message);
        Assert.Contains("Space", e.Message);
    }
}
