using System.Diagnostics;
using Vortana.Tests.Engine.Host;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Store;

/// <summary>The lock that keeps a second game off a data folder, when it cannot be taken.</summary>
public class FolderLockTests
{
    private static void MakePipe(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static TheoryData<string, string> Blockers => new()
    {
        { "folder", "it is a folder, not a file" },
        { "pipe", "it is not a regular file" },
        { "device link", "it is not a regular file" },
    };

    // The lock used to be skipped without a word: a second game then played, and the later writer won.
    [UnixTheory]
    [MemberData(nameof(Blockers))]
    public void Something_other_than_a_file_in_place_of_the_lock_refuses_the_start_naming_the_file_and_the_reason(string kind, string reason)
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        string lockFile = Path.Combine(data, "vortana.lock");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(lockFile); break;
            case "pipe": MakePipe(lockFile); break;
            default: File.CreateSymbolicLink(lockFile, "/dev/null"); break;
        }
        string dump = dir.File("dump.json");
        using var game = new GameChild(["--headless", "--frames", "30", "--data-dir", data, "--dump", dump]);

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"'{lockFile}'", game.Errors);
        Assert.Contains(reason, game.Errors);
        Assert.DoesNotContain("   at ", game.Errors);
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
        Assert.Contains(reason, File.ReadAllText(dump));
    }

    // A lock file left by root with mode 600 could not be opened, and the game played on unlocked.
    [ConfinedFact]
    public void A_lock_file_that_cannot_be_opened_refuses_the_start()
    {
        if (!ConfinedRunTests.IsRoot) return;
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        string lockFile = dir.Write("data/vortana.lock", "");
        ConfinedRunTests.Own(data);
        ConfinedRunTests.Mode(data, "755");
        // Left by a run as root: root's, readable by nobody else.
        using (var chown = Process.Start("chown", ["0:0", lockFile])) chown.WaitForExit();
        ConfinedRunTests.Mode(lockFile, "600");
        using var game = new GameChild(["--headless", "--frames", "30", "--data-dir", data], ConfinedRunTests.Wrapper);

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"'{lockFile}'", game.Errors);
        Assert.Contains("cannot be opened", game.Errors);
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
    }

    // A folder that was read-only at the start and became writable was written without the lock, so a second
    // game could start on it and both wrote.
    [ConfinedFact]
    public void A_read_only_folder_that_becomes_writable_is_locked_before_the_first_save()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        ConfinedRunTests.Own(data);
        ConfinedRunTests.Mode(data, "555");
        try
        {
            using var first = new GameChild(["--headless", "--data-dir", data], ConfinedRunTests.Wrapper);
            Assert.True(first.WaitForErrorLine(TimeSpan.FromSeconds(60)), first.Errors);
            ConfinedRunTests.Mode(data, "755");
            // The first saves again within its retry pauses (about a minute of game time, a moment headless).
            var watch = Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(data, "prefs.json")) && watch.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
            Assert.True(File.Exists(Path.Combine(data, "prefs.json")), first.Errors);

            using var second = new GameChild(["--headless", "--frames", "30", "--data-dir", data], ConfinedRunTests.Wrapper);
            Assert.Equal(1, second.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Contains("another Vortana is already running", second.Errors);
            first.Signal("TERM");
            Assert.Equal(130, first.WaitForExit(TimeSpan.FromSeconds(60)));
        }
        finally { ConfinedRunTests.Mode(data, "755"); }
    }
}
