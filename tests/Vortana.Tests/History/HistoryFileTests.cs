/*
 * Plays whole headless games in a temporary folder and checks what happens to the statistics file
 * and the replays on disk. Each test puts the data folder into some state, by hand or with a first
 * run, then plays a short round and looks at the exit code, the dumped history and log, and the
 * files left behind. Whatever the state of the file, the game has to finish with code 0 and count
 * the round.
 */
using Vortana.Tests.Support;

namespace Vortana.Tests.History;

public class HistoryFileTests
{
    /// <summary>
    /// One piece placed, then three failures to end the round; the wait lets the game go on for a
    /// while after it.
    /// </summary>
    private static string OneRound() => new TowerScript().Start().Place(0.9f).Fail().Fail().Fail().Line("wait 5").ToString();

    /// <summary>
    /// Four kinds of damage: a value of the wrong type, text that breaks off, valid JSON that is
    /// not an object, and a count below zero.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"roundsPlayed\":\"many\"}")]
    [InlineData("{\"version\":1,")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":1,\"roundsPlayed\":-4}")]
    public void A_damaged_stats_json_is_kept_aside_and_the_statistics_start_from_0(string damaged)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("data"));
        File.WriteAllText(dir.File("data/stats.json"), damaged);
        var run = HeadlessRun.Play(dir, OneRound());
        Assert.Equal(0, run.Code);
        var aside = Assert.Single(Directory.GetFiles(dir.File("data"), "stats.json.damaged-*"));
        // The copy must hold the damaged text unchanged, so nothing in it is lost when the new
        // file is written.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(run.Dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("level").GetString() == "warning"
            && l.GetProperty("text").GetString()!.Contains("statistics file") && l.GetProperty("text").GetString()!.Contains("damaged"));
        // The round played after it counts from 0 and is saved anew.
        Assert.Equal(1, run.History().GetProperty("stats").GetProperty("roundsPlayed").GetInt32());
        Assert.Contains("\"roundsPlayed\": 1", File.ReadAllText(dir.File("data/stats.json")));
    }

    [Fact]
    public void A_stats_json_that_cannot_be_read_is_never_written_over_and_the_game_plays_on()
    {
        using var dir = new TempFolder();
        // A folder in the file's place makes reading fail in a way that needs no special file
        // rights.
        Directory.CreateDirectory(dir.File("data/stats.json"));
        var run = HeadlessRun.Play(dir, OneRound());
        Assert.Equal(0, run.Code);
        Assert.True(Directory.Exists(dir.File("data/stats.json")));
        // The round still counts in memory, although it cannot be saved.
        Assert.Equal(1, run.History().GetProperty("stats").GetProperty("roundsPlayed").GetInt32());
        Assert.Contains(run.Dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString()!.Contains("statistics file")
            && l.GetProperty("text").GetString()!.Contains("it is a folder"));
        // The replay is still kept.
        Assert.Single(HistoryRuns.ReplayFiles(dir));
    }

    [Fact]
    public void Stats_written_by_a_newer_version_are_read_and_a_copy_kept_before_they_are_written_again()
    {
        using var dir = new TempFolder();
        var first = HeadlessRun.Play(dir, OneRound());
        Assert.Equal(0, first.Code);
        string path = dir.File("data/stats.json");
        // Relies on the exact spacing in the saved file: if that changes, Replace finds nothing
        // and the check for the copy fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"version\": 1", "\"version\": 5"));
        var run = HeadlessRun.Play(dir, OneRound());
        Assert.Equal(0, run.Code);
        Assert.Single(Directory.GetFiles(dir.File("data"), "stats.json.version-5-*"));
        // One round from the file and one just played: 2 shows that the newer file was really
        // read, not started anew.
        Assert.Equal(2, run.History().GetProperty("stats").GetProperty("roundsPlayed").GetInt32());
    }

    [Fact]
    public void Only_replays_are_kept_in_the_replays_folder()
    {
        using var dir = new TempFolder();
        // The first round is a new best: its share screen is closed before the second.
        var run = HeadlessRun.Play(dir, OneRound() + "click ShareCloseButton\nwait 4\n" + OneRound());
        Assert.Equal(0, run.Code);
        var files = Directory.GetFiles(HistoryRuns.ReplaysFolder(dir));
        // Counts all files in the folder, so a leftover of another kind would fail here too.
        Assert.Equal(2, files.Length);
        // Eight digits, a dash, six digits, and possibly a dash with a further number.
        Assert.All(files, f => Assert.Matches(@"^\d{8}-\d{6}(-\d+)?\.json$", Path.GetFileName(f)));
        Assert.All(files, f => HistoryRuns.ReadReplay(f));
    }
}
