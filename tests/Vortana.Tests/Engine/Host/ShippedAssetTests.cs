/*
 * Runs the game headless on a damaged copy of its assets and checks that the start stops with exit
 * code 1 and a single logged message holding the expected text. Each case copies the default asset
 * folder into a temporary one, lets a damage action from a theory table alter that copy, rehearses
 * the start with two Prepare calls and then boots the host. The Blocking cases reuse the test body
 * of the Damage cases, but on a worker with a time limit, because opening a pipe or reading an
 * endless device could hang the run.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

public class ShippedAssetTests
{
    /// <summary>
    /// Gives each case its own full copy, so that a damage action can delete or rewrite files
    /// without touching the assets the other tests read.
    /// </summary>
    private static string CopyAssets(TempFolder dir)
    {
        string from = AssetStore.FindDefaultRoot();
        string to = dir.File("assets");
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path below the asset root is kept, so from/config/services.json lands at
            // to/config/services.json, where the damage actions look for it.
            string target = Path.Combine(to, Path.GetRelativePath(from, f));
            // File.Copy does not create folders, so the parent has to exist first; creating one
            // that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
        return to;
    }

    /// <summary>
    /// Each row holds a label for the failure report, the damage done to the copied folder, and a
    /// text the start error must contain. The text may be only part of the message: the row cut
    /// short stops at "line", because the number after it depends on the length of the table. The
    /// row without leaderboard titles sets that field to null and moves its object under "x", so
    /// the file stays valid JSON and only the field check can object.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Damage => new()
    {
        { "services missing", a => File.Delete(Path.Combine(a, "config/services.json")), "data asset 'config/services.json' is missing" },
        { "services not JSON", a => File.WriteAllText(Path.Combine(a, "config/services.json"), "{\"SKU\": "), "data asset 'config/services' is not valid JSON" },
        { "services value of a wrong form", a => Edit(a, "config/services.json", "\"com.vortana.stack\"", "\"stack\""), "data asset 'config/services' 'SKU' is \"stack\", expected three dot-separated words" },
        { "services without leaderboard titles", a => Edit(a, "config/services.json", "\"leaderboardTitles\": {", "\"leaderboardTitles\": null, \"x\": {"), "'leaderboardTitles' is missing" },
        { "terms missing", a => File.Delete(Path.Combine(a, "localization/terms.csv")), "data asset 'localization/terms.csv' is missing" },
        { "terms row cut short", a => File.AppendAllText(Path.Combine(a, "localization/terms.csv"), "Broken,only two\n"), "data asset 'localization/terms.csv' line" },
        { "skin catalogue missing", a => File.Delete(Path.Combine(a, "resources/SkinLibary.json")), "data asset 'resources/SkinLibary.json' is missing: No SkinLibrary In Resources folder" },
        { "skin catalogue with a tier out of range", a => Edit(a, "resources/SkinLibary.json", "\"uniqueID\": 19, \"tier\": 4", "\"uniqueID\": 19, \"tier\": 7"), "entry 19 (uniqueID 19): tier 7 is outside 0 to 4" },
        { "gift settings missing", a => File.Delete(Path.Combine(a, "resources/GiftSetting.json")), "data asset 'resources/GiftSetting.json' is missing" },
        // These used to give stack traces, or to play on with errors and 0 s waits.
        { "skin name with a lone surrogate", a => Edit(a, "resources/SkinLibary.json", "\"name\": \"Ocean\"", "\"name\": \"Oc\\ud800ean\""), "entry 2 (uniqueID 2): \"name\" is not valid text" },
        { "skin entry with a field twice", a => Edit(a, "resources/SkinLibary.json", "\"uniqueID\": 19, \"tier\": 4", "\"uniqueID\": 19, \"tier\": 4, \"tier\": 0"), "entry 19 (uniqueID 19): \"tier\" is given twice" },
        { "leaderboard title null", a => Edit(a, "config/services.json", "\"High Score AR\"", "null"), "'leaderboardTitles': the title of 'uSnH6av1Ib8pp1xxXH' is not a text" },
        { "terms with only the header", a => File.WriteAllText(Path.Combine(a, "localization/terms.csv"), File.ReadLines(Path.Combine(a, "localization/terms.csv")).First() + "\n"), "data asset 'localization/terms.csv' has no terms" },
        { "gift entry empty", a => File.WriteAllText(Path.Combine(a, "resources/GiftSetting.json"), "{\"giftSettings\": [{\"leftTimes\": 0}, {}]}"), "entry 1 of \"giftSettings\": \"leftTimes\" is missing" },
        { "gift entry misspelt", a => File.WriteAllText(Path.Combine(a, "resources/GiftSetting.json"), "{\"giftSettings\": [{\"LeftTimes\": 300}]}"), "entry 0 of \"giftSettings\": unknown field \"LeftTimes\"" },
        { "gift entry with a field twice", a => File.WriteAllText(Path.Combine(a, "resources/GiftSetting.json"), "{\"giftSettings\": [{\"leftTimes\": 300, \"leftTimes\": 0}]}"), "entry 0 of \"giftSettings\": \"leftTimes\" is given twice" },
        { "gift settings with an unknown field", a => File.WriteAllText(Path.Combine(a, "resources/GiftSetting.json"), "{\"giftSetting\": [{\"leftTimes\": 300}]}"), "unknown field \"giftSetting\"" },
    };

    /// <summary>
    /// Puts a named pipe where the asset was. Opening it for reading blocks until something opens
    /// it for writing, and here nothing does.
    /// </summary>
    private static void MakePipe(string path)
    {
        // mkfifo refuses a path that already exists, so the copied asset goes first.
        File.Delete(path);
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo") { ArgumentList = { path }, UseShellExecute = false })!;
        // The pipe has to be in place before the host looks at the path.
        p.WaitForExit();
    }

    /// <summary>
    /// Puts a symbolic link to the path given in "with" where the asset was; the old file goes
    /// first because a link cannot be created over it.
    /// </summary>
    private static void Replace(string path, string with)
    {
        File.Delete(path);
        File.CreateSymbolicLink(path, with);
    }

    /// <summary>
    /// The first three rows swap the asset for something that is not a regular file. The last keeps
    /// a regular file but makes it too large, so the size check is reached.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Blocking => new()
    {
        { "catalogue a pipe", a => MakePipe(Path.Combine(a, "resources/SkinLibary.json")), "data asset 'resources/SkinLibary.json' is not a regular file" },
        { "gift settings endless", a => Replace(Path.Combine(a, "resources/GiftSetting.json"), "/dev/zero"), "data asset 'resources/GiftSetting.json' is not a regular file" },
        { "terms random", a => Replace(Path.Combine(a, "localization/terms.csv"), "/dev/urandom"), "data asset 'localization/terms.csv' is not a regular file" },
        {
            "terms too large", a =>
            {
                using var f = File.OpenWrite(Path.Combine(a, "localization/terms.csv"));
                // One byte over the limit is the smallest size that must be refused; the stream is
                // closed when the action ends, before the host opens the file.
                f.SetLength(AssetStore.MaxAssetBytes + 1);
            },
            "data asset 'localization/terms.csv' is larger than 16 MiB"
        },
    };

    // A pipe in place of an asset blocked the start until SIGKILL; /dev/zero ran out of memory with a stack trace.
    [UnixTheory]
    [MemberData(nameof(Blocking))]
    public async Task An_asset_that_is_not_a_regular_file_or_too_large_stops_the_start_with_one_message(string what, Action<string> damage, string message)
    {
        // The shared test body is synchronous, so it needs its own worker; called directly, a
        // blocked read would keep the line with the time limit from being reached.
        var run = Task.Run(() => A_missing_or_broken_shipped_asset_stops_the_start_with_one_message_naming_it(what, damage, message));
        // A failed assertion in the worker is rethrown here, and a hang becomes a TimeoutException
        // after a minute. The timeout only ends the waiting, not the worker.
        await run.WaitAsync(TimeSpan.FromSeconds(60));
    }

    /// <summary>
    /// Replaces every occurrence of a text in one copied asset.
    /// </summary>
    private static void Edit(string assets, string file, string from, string to)
    {
        string p = Path.Combine(assets, file);
        string text = File.ReadAllText(p);
        // If the shipped file no longer holds the text, the replacement would change nothing and
        // the case would run on sound assets, so that is reported here.
        Assert.Contains(from, text);
        File.WriteAllText(p, text.Replace(from, to));
    }

    // A missing service file used to let the game start half-working and lock up at the first game over; a broken
    // table gave its message and then a stack trace from every handler that needed it.
    [Theory]
    [MemberData(nameof(Damage))]
    public void A_missing_or_broken_shipped_asset_stops_the_start_with_one_message_naming_it(string what, Action<string> damage, string message)
    {
        using var dir = new TempFolder();
        string assets = CopyAssets(dir);
        damage(assets);
        // A window rehearses the start on a worker before it boots: that meets the fault too, and leaves it to the boot.
        new Vortana.GameComposition().Prepare(assets);
        // Nothing is asserted on the two rehearsals, but an exception from either would fail the
        // test, so both must return normally on damaged assets.
        Vortana.Scenes.ShippedAssets.Prepare(assets);
        var errors = new StringWriter();
        var options = new HostOptions
        {
            Headless = true,
            ScriptFile = dir.Write("run.script", Scripts.FirstRound),
            DumpFile = dir.File("dump.json"),
            DataDir = dir.File("data"),
            Seed = 1,
            Now = HeadlessRun.Start,
            Game = new Vortana.GameComposition(),
        };
        int code = new HeadlessHost(options) { LogToStderr = false, Errors = errors, AssetsDir = assets }.Run();

        // Assert.True is used for its message: a wrong exit code is reported with the label of the
        // case.
        Assert.True(code == 1, what);
        // The dump must be written even when the start fails, since the log is read from it.
        string dump = File.ReadAllText(dir.File("dump.json"));
        var log = System.Text.Json.JsonDocument.Parse(dump).RootElement.GetProperty("log").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).ToList();
        // Single fails on no match and on a second one, so the fault must be reported exactly
        // once.
        var error = Assert.Single(log, l => l.StartsWith("the game cannot start: ", StringComparison.Ordinal));
        Assert.Contains(message, error);
        // Lines of a .NET stack trace begin with this text.
        Assert.DoesNotContain(log, l => l.Contains("   at ", StringComparison.Ordinal));
        // A start that was refused must not leave saved preferences behind.
        Assert.False(File.Exists(dir.File("data/prefs.json")));
    }
}
