/*
 * Puts the data files into bad states (a folder or pipe in their place, a failing disk, stale
 * temporary files, a newer format, a second game) and checks that nothing on disk is lost and that
 * the log tells of it without repeating itself. Some tests play a whole headless game through
 * HeadlessRun and read its JSON dump; the others drive PreferenceStore or JsonDataFile directly.
 * Each test works in its own TempFolder, so they share no state.
 */
using System.Diagnostics;
using System.Text;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Store;

/// <summary>What happens to the data files when the disk or the folder misbehaves.</summary>
public class DataFileSafetyTests
{
    /// <summary>
    /// The log is made first and handed out because the store reads its file while it is being
    /// constructed, and the warnings from that reading are what several tests look for.
    /// </summary>
    private static PreferenceStore Open(string path, out GameLog log, DataProblems? problems = null)
    {
        log = new GameLog(null, toStderr: false);
        return new PreferenceStore(path, log, problems);
    }

    /// <summary>
    /// Makes a named pipe with the mkfifo program, as .NET has no call for it. The exit code is
    /// checked here so that a failed setup is not mistaken for a failure of the code under test.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Pairs a data file with the thing that stands in its place. The last row is the game's own
    /// log, which follows different rules from the records at the end of the test.
    /// </summary>
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "prefs.json", "folder" }, { "prefs.json", "pipe" },
        { "leaderboard.json", "folder" }, { "leaderboard.json", "pipe" },
        { "permissions.json", "folder" }, { "notifications.json", "pipe" }, { "settings.json", "folder" },
        { "vortana.log", "pipe" },
    };

    // A round is played and the records change, but the file that could not be read is left as it was, and the
    // player hears of it once. A pipe used to block the start for ever; a folder gave an error every frame.
    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public async Task A_data_file_that_cannot_be_read_is_never_replaced_and_the_player_is_told_once(string file, string kind)
    {
        // There is no mkfifo on Windows, so the pipe rows pass there without testing anything.
        if (OperatingSystem.IsWindows() && kind == "pipe") return;
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        string path = Path.Combine(data, file);
        // The inner folder is a marker: if the blocking folder were deleted and made again, or
        // swapped for a file, "inside" would be gone.
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else MakePipe(path);

        // Opening a pipe that nobody writes to blocks, so the game runs on another thread and the
        // wait below turns a hang into a timeout after 90 seconds.
        var play = Task.Run(() => HeadlessRun.Play(dir, Scripts.FirstRound));
        var run = await play.WaitAsync(TimeSpan.FromSeconds(90));

        Assert.True(run.Code == 0, run.Errors);
        // One line covers both kinds: the marker must still be there for a folder, and for a pipe
        // the path can have no such child, so false is expected.
        Assert.Equal(kind == "folder", Directory.Exists(Path.Combine(path, "inside")));
        if (kind == "pipe") Assert.Equal(FileKind.Other, FileProbe.KindOf(path));
        // Finds copies set aside and leftover temporary files, which take the file's name plus a
        // suffix. The pattern can match the bare name too, hence the filter.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(data, file + ".*"), f => Path.GetFileName(f) != file);
        // The lines come from the dump and not from vortana.log, which in one row is itself the
        // pipe.
        var log = run.Dump.GetProperty("log").EnumerateArray().Select(l => l.GetProperty("text").GetString()!).ToList();
        // The round itself was played and the other files kept it.
        Assert.Equal("1", run.Dump.GetProperty("prefs").GetProperty("play_times").GetString());
        if (file != "prefs.json") Assert.Contains("\"play_times\": \"1\"", File.ReadAllText(Path.Combine(data, "prefs.json")));
        // A file given up at reading must not be tried again at each save, which would show as
        // "not saved" lines.
        Assert.DoesNotContain(log, l => l.Contains("not saved"));
        if (file.StartsWith("vortana.", StringComparison.Ordinal))
        {
            // The log is the program's own: it goes on without it.
            Assert.DoesNotContain(log, l => l.StartsWith("toast: ", StringComparison.Ordinal));
            return;
        }
        // One log line names the full path and one toast names the file, however many times the
        // game wanted to save during the round.
        Assert.Single(log, l => l.Contains($"'{path}' cannot be read"));
        Assert.Single(log, l => l.StartsWith("toast: ", StringComparison.Ordinal) && l.Contains(file) && l.Contains("will not be kept"));
    }

    [Fact]
    public void Saving_that_fails_is_logged_once_retried_after_growing_pauses_and_logged_again_when_it_works()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.json");
        var problems = new DataProblems();
        var store = Open(path, out var log, problems);
        // This value reaches the disk before the fault is set, and it is the one that must still
        // be there after ten minutes of failed saving.
        store.SetInt("PP_COIN", 1);
        store.FlushIfDirty(0);
        // Every write fails, as on a full or read-only disk.
        store.Writer!.WriteFault = new IOException("No space left on device");

        double t = 0;
        // 36,000 frames of 1/60 second make 600 seconds of game time. The store takes its clock
        // from the argument of FlushIfDirty, so no real time has to pass.
        for (int frame = 0; frame < 600 * 60; frame++, t += 1.0 / 60)
        {
            // A new value in nearly every frame keeps the store dirty, so it has a reason to try
            // again whenever its pause is over.
            store.SetInt("PP_COIN", frame);
            store.FlushIfDirty(t);
        }
        Assert.True(store.IsSaveFailing);
        // The many failed tries must leave one line between them, not one per try.
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"records not saved to '{path}'", error.Text);
        Assert.Equal(DataProblemKind.NotSaved, Assert.Single(problems.All).Kind);
        // A second store reads the file itself, and finds the 1 from before the fault and not a
        // half-written later value.
        Assert.Equal(1, Open(path, out _).GetInt("PP_COIN"));

        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));

        // The pause has grown to about a minute: the disk recovers, and the next try comes within it.
        store.Writer.WriteFault = null;
        double recovered = t;
        // The limit of 120 seconds ends the loop if the store never recovers, and the next
        // assertion then reports it.
        while (store.IsSaveFailing && t < recovered + 120)
        {
            store.FlushIfDirty(t);
            t += 1.0 / 60;
        }
        Assert.False(store.IsSaveFailing);
        // At least a second shows that the store was really waiting and did not try in each frame.
        // At most 65 shows that the pause stops growing at about a minute instead of doubling on
        // and on.
        Assert.InRange(t - recovered, 1, 65);
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal($"records saved to '{path}' again", log.Lines[1].Text);
        // The loop set frame numbers from 0 to 35,999, so the retry must write the latest value
        // and not the one that was current when saving first failed.
        Assert.Equal(600 * 60 - 1, Open(path, out _).GetInt("PP_COIN"));
        // Recovery neither adds a second problem nor takes the first one off the list.
        Assert.Single(problems.All);
    }

    [Fact]
    public void Temporary_files_are_unique_to_the_process_and_stale_ones_are_removed_at_start()
    {
        using var dir = new TempFolder();
        string path = dir.Write("prefs.json", """{"version":1,"text":{"a":"b"}}""");
        // Three shapes of temporary name are cleared at start: no number, a process number, and a
        // process number with 16 hex digits. "notes" fits none of them, so a file that merely ends
        // in ".tmp" survives.
        dir.Write("prefs.json.tmp", "left by an older build");
        dir.Write("prefs.json.4242.tmp", "left by a killed run");
        dir.Write("prefs.json.4243-0123456789abcdef.tmp", "left by a killed run");
        dir.Write("prefs.json.notes.tmp", "not ours");

        var store = Open(path, out var log);

        Assert.Equal("b", store.GetString("a"));
        Assert.Empty(log.Lines);
        Assert.Equal(["prefs.json", "prefs.json.notes.tmp"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        store.SetString("a", "c");
        // WriteTemporary stops before the rename, which leaves the file in place for its name to
        // be checked: this process's number, a dash and 16 hex digits.
        string tmp = store.WriteTemporary();
        Assert.Matches($@"^prefs\.json\.{Environment.ProcessId}-[0-9a-f]{{16}}\.tmp$", Path.GetFileName(tmp));
    }

    [Fact]
    public void A_records_file_of_a_newer_version_is_copied_aside_with_a_warning_before_it_is_rewritten()
    {
        using var dir = new TempFolder();
        // The "sealed" section is one that version 1 does not have. Rewriting the file would drop
        // it, so the copy is the one place where it lives on.
        byte[] newer = Encoding.UTF8.GetBytes("""{"version":2,"text":{"currency":"40"},"int":{},"sealed":{"x":1}}""");
        string path = dir.File("prefs.json");
        File.WriteAllBytes(path, newer);

        var store = Open(path, out var log);

        // The parts that are understood are still used: a newer file is not treated as damage.
        Assert.Equal("40", store.GetString("currency"));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("newer version of the game (file version 2", warning.Text);
        // The copy is looked for before anything is saved, so it must have been made when the file
        // was opened.
        string copy = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.version-2-*"));
        Assert.Contains(copy, warning.Text);
        store.SetString("currency", "41");
        store.FlushIfDirty();
        Assert.Equal(newer, File.ReadAllBytes(copy));
        Assert.Contains("\"version\": 1", File.ReadAllText(path));
    }

    /// <summary>
    /// Neither a word nor 0 counts as a version, so these files are set aside as damaged and not
    /// copied as newer ones.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"two","text":{}}""")]
    [InlineData("""{"version":0,"text":{}}""")]
    public void A_version_that_is_not_a_version_number_is_damage(string content)
    {
        using var dir = new TempFolder();
        string path = dir.Write("prefs.json", content);
        Open(path, out var log);
        Assert.Contains("damaged", Assert.Single(log.Lines).Text);
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_changes_nothing_and_says_why()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        // A first full run creates the data folder and its files, and the bytes read below are the
        // measure for what the refused game may have touched.
        var first = HeadlessRun.Play(dir, "wait 0.2\n", dumpName: "first.json");
        Assert.Equal(0, first.Code);
        string prefs = Path.Combine(data, "prefs.json");
        byte[] before = File.ReadAllBytes(prefs);
        string logBefore = File.ReadAllText(Path.Combine(data, "vortana.log"));

        // The test holds the lock itself, in the role of the running game, and lets it go at the
        // end of the block so that the third run can start.
        using (DataFolderLock.Acquire(data))
        {
            var second = HeadlessRun.Play(dir, Scripts.FirstRound, dumpName: "second.json");
            Assert.Equal(1, second.Code);
            Assert.Contains($"another Vortana is already running on the data folder '{data}'", second.Errors);
            // Its snapshot, from memory alone, says why.
            Assert.Contains("another Vortana is already running", File.ReadAllText(dir.File("second.json")));
            // A played round would change the play count in this file, so equal bytes show that
            // the second game stopped before saving.
            Assert.Equal(before, File.ReadAllBytes(prefs));
            Assert.Equal(logBefore, File.ReadAllText(Path.Combine(data, "vortana.log")));
        }
        // The lock goes with the game that held it.
        Assert.Equal(0, HeadlessRun.Play(dir, "wait 0.2\n", dumpName: "third.json").Code);
    }

    [Fact]
    public void The_desktop_data_files_take_the_same_care()
    {
        using var dir = new TempFolder();
        string path = dir.File("leaderboard.json");
        Directory.CreateDirectory(path);
        var log = new GameLog(null, false);
        var problems = new DataProblems();
        var file = new JsonDataFile(path, "leaderboard", log, problems);

        // The failed reading is what bars the writes that follow: the file object remembers it and
        // answers false without touching the path.
        Assert.False(file.TryRead(_ => { }));
        Assert.False(file.Write(w => w.WriteNumber("n", 1)));
        Assert.False(file.Write(w => w.WriteNumber("n", 2)));
        Assert.True(Directory.Exists(path));
        // Three refused calls share one log line and one problem.
        Assert.Single(log.Lines);
        var p = Assert.Single(problems.All);
        Assert.Equal(("leaderboard.json", DataProblemKind.NotRead), (p.FileName, p.Kind));
        Assert.Equal("it is a folder, not a file", p.Reason);
    }

    [Fact]
    public void A_desktop_data_file_of_a_newer_version_is_copied_aside_before_it_is_rewritten()
    {
        using var dir = new TempFolder();
        string newer = """{"version":3,"boards":{},"extra":[1,2]}""";
        string path = dir.Write("leaderboard.json", newer);
        var log = new GameLog(null, false);
        var file = new JsonDataFile(path, "leaderboard", log);

        Assert.True(file.TryRead(_ => { }));
        Assert.Contains("newer version of the game (file version 3", Assert.Single(log.Lines).Text);
        // The write gives the file the current format version, so "boards" and "extra" from
        // version 3 survive in the copy, which must match the old text exactly.
        Assert.True(file.Write(w => w.WriteNumber("version", JsonDataFile.FormatVersion)));
        Assert.Equal(newer, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "leaderboard.json.version-3-*"))));
    }

    [UnixFact]
    public void The_kind_of_a_path_is_told_without_opening_it()
    {
        using var dir = new TempFolder();
        string pipe = dir.File("pipe");
        // Opening this pipe to look at it would block the test, so a result at all shows that the
        // kind was found without opening.
        MakePipe(pipe);
        Assert.Equal(FileKind.Regular, FileProbe.KindOf(dir.Write("file", "x")));
        Assert.Equal(FileKind.Directory, FileProbe.KindOf(dir.Path));
        Assert.Equal(FileKind.Other, FileProbe.KindOf(pipe));
        // Devices count as Other, like pipes, since reading or replacing them as a data file makes
        // no sense.
        Assert.Equal(FileKind.Other, FileProbe.KindOf("/dev/null"));
        Assert.Equal(FileKind.Missing, FileProbe.KindOf(dir.File("none")));
    }
}
