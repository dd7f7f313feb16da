/*
 * Plays the built game as a child process against data folders it may not write, files it may not
 * read and a folder another game holds. The permission tests share one path: prepare the folder,
 * take rights away with Mode, run a scripted round through Play, then compare the files on disk
 * with the records and log in the dump. Rights are restored in a finally block, which runs before
 * the temporary folder is disposed. The last test needs no special rights and has three games
 * contend for one folder.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

/// <summary>The built game on folders and files it may not write or read. Run as root, the game is started as
/// the user nobody, since file modes do not stop root.</summary>
public class ConfinedRunTests
{
    /// <summary>
    /// Used as both the user id and the group id.
    /// </summary>
    internal const int Nobody = 65534;

    internal static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>
    /// The command put in front of the game to drop root's rights, or null when the tests already
    /// run as an ordinary user and the game can start directly. Clearing the groups matters because
    /// root's extra groups could otherwise still grant access.
    /// </summary>
    internal static IReadOnlyList<string>? Wrapper =>
        IsRoot ? [File.Exists("/usr/bin/setpriv") ? "/usr/bin/setpriv" : "/bin/setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups"] : null;

    /// <summary>
    /// Takes the mode in octal as chmod does, and fails the test if it was not applied, since the
    /// game would then run under the wrong rights.
    /// </summary>
    internal static void Mode(string path, string mode)
    {
        using var p = System.Diagnostics.Process.Start("chmod", [mode, path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Gives a folder and all its contents to the user the game will run as. Without root there is
    /// nothing to do, because the game runs as the user who created them.
    /// </summary>
    internal static void Own(string path)
    {
        if (!IsRoot) return;
        using var p = System.Diagnostics.Process.Start("chown", ["-R", $"{Nobody}:{Nobody}", path]);
        p.WaitForExit();
    }

    private sealed record Outcome(int? Code, string Errors, JsonElement Dump);

    /// <summary>
    /// Runs one scripted round on the given data folder and returns the exit code, error output and
    /// parsed dump. The dump goes to a separate folder, so it can be written even when the data
    /// folder is closed. The caller must set the rights on the data folder beforehand and check the
    /// exit code itself.
    /// </summary>
    private static Outcome Play(TempFolder dir, string data)
    {
        string outDir = dir.File("out");
        Directory.CreateDirectory(outDir);
        // Created by the test's user but written by the game, which may be nobody, so it is opened
        // to everyone; the script below needs only to be readable.
        Mode(outDir, "777");
        string script = dir.Write("run.script", Scripts.FirstRound);
        Mode(script, "644");
        string dump = Path.Combine(outDir, "dump.json");
        // HOME points at the writable folder, so the game does not inherit a home that belongs to
        // another user.
        using var game = new GameChild(["--headless", "--script", script, "--data-dir", data, "--dump", dump, "--now", "2025-03-14T09:30:00"],
            Wrapper, env => env["HOME"] = outDir);
        int? code = game.WaitForExit(TimeSpan.FromSeconds(120));
        return new Outcome(code, game.Errors, JsonDocument.Parse(File.ReadAllText(dump)).RootElement);
    }

    /// <summary>
    /// Messages in the order the dump lists them, with toasts among them under the prefix "toast:
    /// ".
    /// </summary>
    private static List<string> Log(Outcome o) =>
        o.Dump.GetProperty("log").EnumerateArray().Select(l => l.GetProperty("text").GetString()!).ToList();

    // A read-only folder used to log an error every frame, and a damaged file in it stopped the start.
    [ConfinedFact]
    public void A_read_only_data_folder_loses_nothing_of_the_records_and_says_so_once_per_file()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        string prefs = dir.Write("data/prefs.json", """{"version":1,"text":{"currency":"77","play_times":"4"}}""");
        byte[] before = File.ReadAllBytes(prefs);
        // Mode 555 allows listing and reading but no creating, renaming or deleting, so it must
        // come after prefs.json has been written.
        Mode(data, "555");
        try
        {
            var o = Play(dir, data);
            Assert.True(o.Code == 0, o.Errors);
            Assert.Equal(before, File.ReadAllBytes(prefs));
            // Nothing was left beside the records, not even a temporary file or a leaderboard.
            Assert.Equal(["prefs.json"], Directory.GetFiles(data).Select(Path.GetFileName));
            var log = Log(o);
            // The round was played on the records as read.
            Assert.Equal("78", o.Dump.GetProperty("prefs").GetProperty("currency").GetString());
            Assert.Single(log, l => l.StartsWith("records not saved to", StringComparison.Ordinal));
            Assert.Single(log, l => l.StartsWith("leaderboard not saved to", StringComparison.Ordinal));
            Assert.Single(log, l => l.StartsWith("toast: prefs.json cannot be saved", StringComparison.Ordinal));
            // A message repeated frame after frame would soon pass this limit; the whole log is
            // shown if it does.
            Assert.True(log.Count < 40, string.Join("\n", log));
            Assert.DoesNotContain("   at ", o.Errors);
        }
        finally { Mode(data, "755"); }
    }

    [ConfinedFact]
    public void A_damaged_records_file_in_a_read_only_folder_is_left_as_it_is_and_the_game_starts_on_the_defaults()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        // The JSON breaks off in the middle of a value, so it cannot be parsed.
        string prefs = dir.Write("data/prefs.json", """{"version":1,"text":{"currency":"7""");
        Mode(data, "555");
        try
        {
            var o = Play(dir, data);
            Assert.True(o.Code == 0, o.Errors);
            Assert.Equal("""{"version":1,"text":{"currency":"7""", File.ReadAllText(prefs));
            var log = Log(o);
            Assert.Single(log, l => l.Contains("is damaged") && l.Contains("cannot be kept aside") && l.Contains("nothing is saved to it"));
            // Saving is given up from the start for this file, so no failed attempt may be logged,
            // unlike in the test with sound records.
            Assert.DoesNotContain(log, l => l.StartsWith("records not saved", StringComparison.Ordinal));
            Assert.Single(log, l => l.StartsWith("toast: prefs.json cannot be read", StringComparison.Ordinal));
            // The 7 in the broken text is not salvaged: the count holds just the 1 earned in the
            // round.
            Assert.Equal("1", o.Dump.GetProperty("prefs").GetProperty("currency").GetString());
            Assert.DoesNotContain("   at ", o.Errors);
        }
        finally { Mode(data, "755"); }
    }

    // With no room for a copy, a file of a newer version is played on as read but never rewritten.
    [ConfinedFact]
    public void A_newer_records_file_in_a_read_only_folder_is_read_but_never_rewritten()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        const string newer = """{"version":2,"text":{"currency":"30"},"int":{}}""";
        string prefs = dir.Write("data/prefs.json", newer);
        Mode(data, "555");
        try
        {
            var o = Play(dir, data);
            Assert.True(o.Code == 0, o.Errors);
            Assert.Equal(newer, File.ReadAllText(prefs));
            // The 30 was read from the newer file and the round added 1 in memory, while the file
            // on disk stays as it was.
            Assert.Equal("31", o.Dump.GetProperty("prefs").GetProperty("currency").GetString());
            var log = Log(o);
            Assert.Single(log, l => l.StartsWith("records file", StringComparison.Ordinal) && l.Contains("newer version of the game") && l.Contains("no copy of it can be kept"));
            Assert.Single(log, l => l.StartsWith("toast: prefs.json cannot be saved", StringComparison.Ordinal));
            Assert.DoesNotContain(log, l => l.StartsWith("records not saved", StringComparison.Ordinal));
        }
        finally { Mode(data, "755"); }
    }

    // A records file without read permission used to be replaced by a file of defaults within five frames.
    [ConfinedFact]
    public void A_records_file_without_read_permission_is_never_replaced()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        string prefs = dir.Write("data/prefs.json", """{"version":1,"text":{"currency":"5000"}}""");
        // The folder must belong to the game's user, so that it could replace the file there; the
        // locked file alone is then what is being tested. Ownership changes before the mode does.
        Own(data);
        Mode(prefs, "000");
        try
        {
            var o = Play(dir, data);
            Assert.True(o.Code == 0, o.Errors);
            // The test may itself run as an ordinary user, so it needs the read right back before
            // it can look at the contents.
            Mode(prefs, "644");
            Assert.Equal("""{"version":1,"text":{"currency":"5000"}}""", File.ReadAllText(prefs));
            var log = Log(o);
            Assert.Single(log, l => l.Contains("records file") && l.Contains("cannot be read"));
            Assert.Single(log, l => l.StartsWith("toast: prefs.json cannot be read", StringComparison.Ordinal));
            // The other files are kept as usual.
            Assert.True(File.Exists(Path.Combine(data, "leaderboard.json")));
        }
        finally { Mode(prefs, "644"); }
    }

    // Two games on one folder used to write the same temporary file and lose each other's rounds.
    [UnixFact]
    public void A_second_game_on_a_folder_in_use_exits_at_once_with_a_message_and_the_first_plays_on()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        // Started without a frame count or script, so it is still running and holding the folder
        // when the second game starts.
        using var first = new GameChild(["--headless", "--data-dir", data, "--now", "2025-03-14T09:30:00"]);
        // Waits for the first game's output, so the second does not start before the first is up.
        Assert.True(first.WaitForErrorLine(TimeSpan.FromSeconds(60)), first.Errors);
        using var second = new GameChild(["--headless", "--data-dir", data, "--frames", "60", "--dump", dir.File("second.json")]);
        // Exit code 1, not the 2 of a bad option: the command line is fine, but the folder is
        // taken.
        Assert.Equal(1, second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"another Vortana is already running on the data folder '{data}'", second.Errors);
        Assert.DoesNotContain("   at ", second.Errors);
        // A refused game writes its snapshot all the same (it used to write none).
        var refused = JsonDocument.Parse(File.ReadAllText(dir.File("second.json"))).RootElement;
        Assert.Contains(refused.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString()!.StartsWith("another Vortana", StringComparison.Ordinal));
        // The refused game read no records, so its dump must not show any.
        Assert.Empty(refused.GetProperty("prefs").EnumerateObject());
        // The first is killed outright: its lock goes with it, and the next start is not refused.
        first.Signal("KILL");
        // The third game may start only when the killed process is gone, because its lock lasts as
        // long as it does.
        first.WaitForExit(TimeSpan.FromSeconds(30));
        using var third = new GameChild(["--headless", "--data-dir", data, "--frames", "30"]);
        Assert.Equal(0, third.WaitForExit(TimeSpan.FromSeconds(60)));
    }
}
