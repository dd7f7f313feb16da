using Vortana.Tests.Support;
using Vortana.History;

namespace Vortana.Tests.History;

public class ReplayLibraryTests
{
    private static Replay Round(int day, int score, bool pinned = false) => new(new ReplayHeader
    {
        GameVersion = "1.0.0", Date = new DateTime(2026, 1, 1).AddDays(day), Score = score, Frames = 2, Seconds = 2 / 60.0, Pinned = pinned,
        Tuning = new ReplayTuning(2f, 0.01f, 0.5f),
    }, [1f / 60, 1f / 60], [new ReplayInput(0, ReplayInputKind.Press)]);

    private static ReplayLibrary Library(TempFolder dir, GameLog log)
    {
        var library = new ReplayLibrary(dir.File("replays"), log);
        library.Load();
        return library;
    }

    private static int[] Days(ReplayLibrary l) => l.Entries.Select(e => (e.Header.Date - new DateTime(2026, 1, 1)).Days).Order().ToArray();

    [Fact]
    public void The_library_keeps_the_ten_best_the_twenty_most_recent_and_the_pinned_and_deletes_the_rest()
    {
        using var dir = new TempFolder();
        using var log = new GameLog(null, false);
        var library = Library(dir, log);
        // Day d scores (d * 7) % 40: the best ten are spread over the first days.
        for (int day = 0; day < 40; day++)
        {
            library.Add(Round(day, day * 7 % 40, pinned: day == 3));
            Assert.Equal(library.Entries.Count, Directory.GetFiles(dir.File("replays")).Length);
        }
        int[] best = Enumerable.Range(0, 40).OrderByDescending(d => d * 7 % 40).ThenByDescending(d => d).Take(10).ToArray();
        int[] expected = best.Concat(Enumerable.Range(20, 20)).Append(3).Distinct().Order().ToArray();
        Assert.Equal(expected, Days(library));
        // The folder holds exactly the kept ones, and a new run reads the same back.
        Assert.Equal(expected, Days(Library(dir, log)));

        // Unpinned, a round that is neither among the best nor recent goes.
        var pinned = library.Entries.Single(e => e.Header.Pinned);
        Assert.True(library.SetPinned(pinned, false));
        Assert.DoesNotContain(3, Days(library));
        Assert.Equal(library.Entries.Count, Directory.GetFiles(dir.File("replays")).Length);

        // Pinning writes the file again and survives the next run.
        var old = library.Entries.Single(e => e.Header.Score == best.Max(d => d * 7 % 40) && e.Header.Date.Day == 1 + best[0]);
        Assert.True(library.SetPinned(old, true));
        Assert.True(Library(dir, log).Entries.Single(e => e.File == old.File).Header.Pinned);
    }

    [Fact]
    public void Of_best_scores_that_tie_the_newer_ones_are_kept()
    {
        // Eleven old rounds of 5, then twenty recent rounds of 0: ten of the eleven fives are among the best.
        var newestFirst = new List<ReplayEntry>();
        for (int day = 0; day < 31; day++) newestFirst.Insert(0, new ReplayEntry($"{day}.json", Round(day, day < 11 ? 5 : 0).Header));
        var kept = ReplayLibrary.Kept(newestFirst).Select(e => int.Parse(e.File[..^5], System.Globalization.CultureInfo.InvariantCulture)).Order();
        Assert.Equal(Enumerable.Range(1, 30), kept);
    }

    [Fact]
    public void A_damaged_or_newer_replay_is_skipped_with_a_warning_and_left_as_it_is()
    {
        using var dir = new TempFolder();
        using var log = new GameLog(null, false);
        Library(dir, log).Add(Round(1, 5));
        string folder = dir.File("replays");
        File.WriteAllText(Path.Combine(folder, "20260101-000000.json"), "{\"header\": {\"format\": 1, ");
        string good = Directory.GetFiles(folder).Single(f => !f.EndsWith("20260101-000000.json", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(folder, "future.json"), File.ReadAllText(good).Replace("\"format\":1,", "\"format\":2,"));
        File.WriteAllText(Path.Combine(folder, "left.json.123.tmp"), "half");

        var library = Library(dir, log);
        Assert.Single(library.Entries);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("20260101-000000.json") && l.Text.Contains("damaged"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("future.json") && l.Text.Contains("format 2"));
        Assert.True(File.Exists(Path.Combine(folder, "20260101-000000.json")));
        Assert.True(File.Exists(Path.Combine(folder, "future.json")));
        // A write a killed run left half done goes.
        Assert.False(File.Exists(Path.Combine(folder, "left.json.123.tmp")));

        // A replay whose file went bad after the list was read is not played: a warning, and null.
        File.WriteAllText(good, "[]");
        Assert.Null(library.Open(library.Entries[0]));
    }

    [Fact]
    public void A_replay_that_cannot_be_written_is_not_listed_and_the_game_plays_on()
    {
        using var dir = new TempFolder();
        using var log = new GameLog(null, false);
        // A file where the folder should be: nothing can be written into it.
        File.WriteAllText(dir.File("replays"), "not a folder");
        var library = Library(dir, log);
        Assert.Null(library.Add(Round(1, 5)));
        Assert.Empty(library.Entries);
    }
}
