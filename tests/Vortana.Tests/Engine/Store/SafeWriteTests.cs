/*
 * Checks what saving does to the file around its content (mode, link, temporary names) and what
 * reading accepts, repairs or rejects. Writing tests change an entry, call FlushIfDirty and look
 * at the folder and at a newly opened store. Reading tests write the raw JSON by hand, open it,
 * and compare the values, the single warning and the copy set aside. The copy must match the
 * original text, because the next save writes just what was understood.
 */
using System.Text;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Store;

/// <summary>How every data file is written and read: through the one safe writer, whatever the file.</summary>
public class SafeWriteTests
{
    private static PreferenceStore Open(string path, out GameLog log)
    {
        log = new GameLog(null, toStderr: false);
        return new PreferenceStore(path, log);
    }

    private static List<string> Texts(GameLog log) => log.Lines.Select(l => l.Text).ToList();

    // A player's chmod 600 became 644 at the next save.
    [UnixFact]
    public void Saving_keeps_the_mode_the_player_gave_the_file()
    {
        // The Unix mode calls below throw on Windows.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        string path = dir.Write("prefs.json", """{"version":1,"text":{"currency":"5"}}""");
        // Read and write for the owner alone, mode 600. A save that renames a new file into place
        // would lose it unless the mode is carried over.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        var store = Open(path, out _);
        store.SetString("currency", "6");
        store.FlushIfDirty();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal("6", Open(path, out _).GetString("currency"));
    }

    // A symlinked records file was replaced by a plain file, so the next save no longer reached the target.
    [UnixFact]
    public void Saving_a_symlinked_file_writes_its_target_and_keeps_the_link()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("synced"));
        string target = dir.Write("synced/prefs.json", """{"version":1,"text":{"currency":"5"}}""");
        string link = dir.File("prefs.json");
        // The target is relative, so it is resolved from the link's own folder and not from the
        // working directory.
        File.CreateSymbolicLink(link, "synced/prefs.json");

        var store = Open(link, out var log);
        store.SetString("currency", "9");
        store.FlushIfDirty();

        Assert.Empty(log.Lines);
        // LinkTarget is null for a plain file, so this fails if the save replaced the link by the
        // records themselves.
        Assert.Equal("synced/prefs.json", new FileInfo(link).LinkTarget);
        Assert.Equal("9", Open(target, out _).GetString("currency"));
        // The search goes into "synced" too, as the temporary file may be made beside the target
        // and not beside the link.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp", SearchOption.AllDirectories));
    }

    // A fixed temporary name could be planted in advance (a symlink to another file, or a pipe).
    [UnixFact]
    public void Temporary_names_are_unpredictable_and_created_exclusively()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.json");
        string victim = dir.Write("victim.txt", "keep me");
        // Both guessable names, with and without the process number, lead to the victim file. A
        // writer that used either would write the records over "keep me".
        File.CreateSymbolicLink($"{path}.{Environment.ProcessId}.tmp", victim);
        File.CreateSymbolicLink($"{path}.tmp", victim);

        var store = Open(path, out _);
        store.SetString("a", "1");
        string first = store.WriteTemporary();
        // Two calls in one process must differ, so the name cannot rest on the process number
        // alone.
        string second = store.WriteTemporary();

        Assert.NotEqual(first, second);
        Assert.StartsWith(path + ".", first);
        Assert.Equal("keep me", File.ReadAllText(victim));
        store.FlushIfDirty();
        Assert.Equal("1", Open(path, out _).GetString("a"));
        // Checked again after a complete save, since removing or renaming temporary files must not
        // reach through the links either.
        Assert.Equal("keep me", File.ReadAllText(victim));
    }

    public static TheoryData<string> BomFiles => new() { "prefs.json", "leaderboard.json", "window.json" };

    // A byte-order mark made the file "damaged": its records started from zero.
    [Theory]
    [MemberData(nameof(BomFiles))]
    public void A_byte_order_mark_is_accepted_in_every_data_file(string name)
    {
        using var dir = new TempFolder();
        string path = dir.File(name);
        // The records are read by PreferenceStore and the other files by JsonDataFile, so each
        // gets content that its reader understands.
        byte[] body = Encoding.UTF8.GetBytes(name == "prefs.json" ? """{"version":1,"text":{"currency":"40"}}""" : """{"version":1,"width":600}""");
        // EF BB BF is the UTF-8 byte-order mark, which a JSON reader given raw bytes does not skip
        // by itself.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. body]);
        var log = new GameLog(null, toStderr: false);

        if (name == "prefs.json") Assert.Equal("40", new PreferenceStore(path, log).GetString("currency"));
        else
        {
            // Starts as null so that 600 can come from nowhere but the callback.
            int? width = null;
            Assert.True(new JsonDataFile(path, "data", log).TryRead(root => width = root.GetProperty("width").GetInt32()));
            Assert.Equal(600, width);
        }
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(dir.Path, name + ".damaged-*"));
    }

    // The first of two "text" sections was dropped without a word.
    [Fact]
    public void Two_sections_of_one_kind_are_both_read_and_the_file_is_kept_aside_with_a_warning()
    {
        using var dir = new TempFolder();
        // The sections are merged key by key and the later one wins: "currency" goes from 40 to
        // 41, while "topscore" is kept from the first section.
        string content = """{"version":1,"text":{"currency":"40","topscore":"7"},"int":{},"text":{"currency":"41"}}""";
        string path = dir.Write("prefs.json", content);

        var store = Open(path, out var log);

        Assert.Equal(("41", "7"), (store.GetString("currency"), store.GetString("topscore")));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"text\"", warning.Text);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"))));
    }

    /// <summary>
    /// The last column is the value expected after loading, or null if the entry is dropped.
    /// Numbers are rounded and held within the int range, so 2.6 gives 3 and 99999999999 gives
    /// int.MaxValue; a text or a JSON null is no number and leaves no entry.
    /// </summary>
    public static TheoryData<string, string, int?> OddIntEntries => new()
    {
        { "too large", "99999999999", int.MaxValue },
        { "too small", "-99999999999", int.MinValue },
        { "fractional", "2.6", 3 },
        { "64-bit", "9223372036854775807", int.MaxValue },
        { "exponent", "1e3", 1000 },
        { "not a number", "\"five\"", null },
        { "null", "null", null },
    };

    // One such entry threw the whole file away: coins, best and skins read as zero.
    [Theory]
    [MemberData(nameof(OddIntEntries))]
    public void An_int_entry_out_of_range_is_held_at_the_nearest_value_and_the_other_records_are_kept(string what, string raw, int? held)
    {
        using var dir = new TempFolder();
        // RAW is replaced by the row's JSON as it stands, quotes included, so a row can put any
        // kind of value there.
        string content = """{"version":1,"text":{"currency":"900","topscore":"12","skin_available_3":"True"},"int":{"PP_PERMISSION_REQUEST_TIME":RAW,"other":4}}""".Replace("RAW", raw, StringComparison.Ordinal);
        string path = dir.Write("prefs.json", content);

        var store = Open(path, out var log);

        Assert.Equal(("900", "12", "True"), (store.GetString("currency"), store.GetString("topscore"), store.GetString("skin_available_3")));
        Assert.Equal(4, store.GetInt("other"));
        // Asks for the key and not the value, because a dropped entry would read as a default and
        // could pass for a stored number.
        Assert.Equal(held.HasValue, store.IntEntries.ContainsKey("PP_PERMISSION_REQUEST_TIME"));
        if (held is int h) Assert.Equal(h, store.GetInt("PP_PERMISSION_REQUEST_TIME"));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("PP_PERMISSION_REQUEST_TIME", warning.Text);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"))));
        // The file stays in place here, beside its copy, unlike one that is damaged as a whole and
        // is moved away.
        Assert.True(File.Exists(path), what);
    }

    /// <summary>
    /// The first row has no version and no known section. The second looks like records, with
    /// version 1 and "text", but the extra "prefs" section is enough to refuse it.
    /// </summary>
    public static TheoryData<string> NotRecords => new()
    {
        """{"frame":10,"time":0.16,"prefs":{"currency":"5"},"log":[]}""",
        """{"version":1,"text":{},"prefs":{}}""",
    };

    // A snapshot in place of the records read as empty records without a word.
    [Theory]
    [MemberData(nameof(NotRecords))]
    public void Valid_json_that_is_not_records_is_damaged(string content)
    {
        using var dir = new TempFolder();
        string path = dir.Write("prefs.json", content);
        Open(path, out var log);
        Assert.Contains("damaged", Assert.Single(Texts(log)));
        // The content must survive whole, as it may be a useful file that was put in the wrong
        // place.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"))));
    }
}
