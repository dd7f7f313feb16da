/*
 * Follows the records file through saving and loading: a crash in the middle of a save, damaged
 * content, and a round trip of both kinds of entry. A store reads its file when constructed,
 * changes stay in memory until FlushIfDirty, and a save goes to a temporary file that is then
 * renamed over the old one. The tests therefore judge a save by opening a second store on the same
 * path, and judge the reading by the lines in its log.
 */
using System.Text;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Store;

public class PreferenceStoreTests
{
    /// <summary>
    /// Hands out the log along with the store, since a damaged file is reported during
    /// construction, before the caller has a store to ask.
    /// </summary>
    private static PreferenceStore Open(string path, out GameLog log)
    {
        log = new GameLog(null, toStderr: false);
        return new PreferenceStore(path, log);
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_leaves_the_old_records_whole()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.json");
        var store = Open(path, out _);
        store.SetString("PP_SKIN", "Ocean");
        store.SetInt("PP_COIN", 120);
        store.FlushIfDirty();
        // The exact bytes of the good save, with Ocean and 120, are the state a crash must leave
        // behind.
        byte[] before = File.ReadAllBytes(path);

        store.SetString("PP_SKIN", "Lava");
        store.SetInt("PP_COIN", 5);
        // Does the first half of a save: Lava and 5 are now in the temporary file, while
        // prefs.json has not been touched.
        string tmp = store.WriteTemporary();
        // The process dies here: the rename never happens.

        Assert.True(File.Exists(tmp));
        Assert.Equal(before, File.ReadAllBytes(path));
        var reopened = Open(path, out var log);
        Assert.Equal(("Ocean", 120), (reopened.GetString("PP_SKIN"), reopened.GetInt("PP_COIN")));
        Assert.Empty(log.Lines);

        // The next save goes through despite the leftover temporary file.
        reopened.SetInt("PP_COIN", 121);
        reopened.FlushIfDirty();
        Assert.Equal(121, Open(path, out _).GetInt("PP_COIN"));
        // The leftover must not pile up: by now the store has been opened again and saved, and the
        // file is gone.
        Assert.False(File.Exists(tmp));
    }

    /// <summary>
    /// Each row breaks a different rule: no content, JSON cut off, a wrong root, a wrong value
    /// type, a wrong section type, and bytes that are not text. In the last row the JSON is well
    /// formed but for 0xFF and 0xFE, which cannot occur in UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "cut short", Encoding.UTF8.GetBytes("""{"version":1,"text":{"PP_SKIN":"Oc""") },
        { "not an object", Encoding.UTF8.GetBytes("[1,2]") },
        { "text entry not text", Encoding.UTF8.GetBytes("""{"text":{"PP_SKIN":3}}""") },
        { "int section not an object", Encoding.UTF8.GetBytes("""{"int":[]}""") },
        { "not UTF-8", [.. Encoding.UTF8.GetBytes("""{"text":{"PP_SKIN":"O"""), 0xFF, 0xFE, .. Encoding.UTF8.GetBytes("\"}}")] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_with_a_warning_and_the_defaults_are_read(string what, byte[] content)
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.json");
        File.WriteAllBytes(path, content);

        var store = Open(path, out var log);

        // Nothing is half loaded: a file with one bad entry gives neither key, and the row's name
        // is shown if it does.
        Assert.False(store.HasKey("PP_SKIN") || store.HasKey("PP_COIN"), what);
        Assert.Equal(7, store.GetInt("PP_COIN", 7));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("damaged", warning.Text);
        string aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
        Assert.Contains(aside, warning.Text);
        Assert.Equal(content, File.ReadAllBytes(aside));
        // The damaged file is moved and not copied, so its path is free for the next save.
        Assert.False(File.Exists(path));

        // New records are written beside the kept copy, which stays.
        store.SetInt("PP_COIN", 1);
        store.FlushIfDirty();
        Assert.Equal(1, Open(path, out _).GetInt("PP_COIN"));
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first_kept_copy()
    {
        using var dir = new TempFolder();
        string path = dir.File("prefs.json");
        // The two openings follow at once, so a copy named by the time to the second would get the
        // same name twice. Both texts must still be there.
        File.WriteAllText(path, "first{");
        Open(path, out _);
        File.WriteAllText(path, "second{");
        Open(path, out _);
        var kept = Directory.GetFiles(dir.Path, "prefs.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first{", "second{"], kept);
    }

    [Fact]
    public void Integer_and_text_entries_come_back_with_their_kind_after_the_engine_writes_them()
    {
        using var dir = new TempFolder();
        // The "data" folder does not exist yet, so saving has to create it.
        string path = dir.File("data/prefs.json");
        // Values that are easily lost on the way: empty text, quotes, a backslash and a line
        // break, other scripts, and "42", which must stay text.
        var texts = new Dictionary<string, string>
        {
            ["PP_LAST_GIFT"] = "2025-03-14 09:30:00",
            ["empty"] = "",
            ["quote \" and \\ back"] = "line\nbreak \"quoted\"",
            ["PP_LANGUAGE"] = "Русский 中文 日本語 한국어",
            ["looks like a number"] = "42",
        };
        var ints = new Dictionary<string, int> { ["PP_COIN"] = 0, ["min"] = int.MinValue, ["max"] = int.MaxValue, ["neg"] = -1 };

        using (var test = new TestEngine(o => o.PrefsFile = path))
        {
            var engine = test.GameEngine;
            foreach (var kv in texts) engine.Prefs.SetString(kv.Key, kv.Value);
            foreach (var kv in ints) engine.Prefs.SetInt(kv.Key, kv.Value);
            engine.Prefs.SetString("switched", "text first");
            // Changing the kind must remove the text entry, so after loading "switched" is
            // expected among the integers with 3 and not among the texts.
            engine.Prefs.SetInt("switched", 3);
            engine.Prefs.SetInt("gone", 1);
            engine.Prefs.DeleteKey("gone");
            // One step of the engine is enough to save the changes; no test code calls
            // FlushIfDirty here.
            test.Step();
            Assert.False(engine.Prefs.IsDirty);
        }

        var back = Open(path, out var log);
        Assert.Empty(log.Lines);
        // Both sides are sorted by ordinal key because the order of entries in a dictionary is not
        // a promise.
        Assert.Equal(texts.OrderBy(kv => kv.Key, StringComparer.Ordinal), back.TextEntries.OrderBy(kv => kv.Key, StringComparer.Ordinal));
        Assert.Equal(ints.Append(new("switched", 3)).OrderBy(kv => kv.Key, StringComparer.Ordinal),
            back.IntEntries.OrderBy(kv => kv.Key, StringComparer.Ordinal));
        // A kind is not read as the other.
        Assert.Equal(("dflt", -9), (back.GetString("PP_COIN", "dflt"), back.GetInt("looks like a number", -9)));
        Assert.False(back.HasKey("gone"));
    }
}
