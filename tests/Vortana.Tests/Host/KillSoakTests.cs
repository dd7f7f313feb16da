/*
 * Starts the real game as a child process, kills it in the middle of play, and checks that its
 * saved data survives. One undisturbed run first creates the records. Four more runs then use the
 * same data folder and are killed after a delay, and the play count in prefs.json is compared with
 * the snapshots the killed run managed to write. A last normal start must clean up and log no
 * trouble. The runs build on each other, so their order matters.
 */
using System.Text.Json;

using Vortana.Tests.Support;
namespace Vortana.Tests.Host;

public class KillSoakTests
{
    // A few runs killed outright at moments of a fixed random draw: every round seen finished is kept, the records
    // always read back whole, and the next start clears what the killed run left.
    [UnixFact]
    public void Games_killed_at_random_moments_keep_every_finished_round()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        // This run is left to finish, so prefs.json exists and holds a count before PlayTimes
        // first reads it.
        string first = dir.Write("first.script", Scripts.FirstRound);
        using (var game = new GameChild(["--headless", "--script", first, "--data-dir", data]))
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(120)));

        // The fixed seed repeats the same delays in each test run, though the machine's speed
        // still shifts where in the game the kill lands.
        var random = new Random(14);
        int kept = PlayTimes(data);
        for (int run = 0; run < 4; run++)
        {
            string script = dir.Write($"run{run}.script",
                string.Concat(Enumerable.Range(0, 3).Select(k => Scripts.LaterRound + $"dump {dir.File($"r{run}-{k}.json")}\n")));
            using var game = new GameChild(["--headless", "--script", script, "--data-dir", data]);
            // The first line on the error stream shows that the game has come up. The delay counts
            // from there, not from the start of the process.
            Assert.True(game.WaitForErrorLine(TimeSpan.FromSeconds(60)), game.Errors);
            Thread.Sleep(random.Next(50, 900));
            // KILL cannot be caught, so the game gets no chance to save or tidy up.
            game.Signal("KILL");
            game.WaitForExit(TimeSpan.FromSeconds(30));

            int seen = kept;
            // Snapshots are written in order, so the loop stops at the first missing or broken
            // one, and seen keeps the last count read.
            for (int k = 0; k < 3 && TryPlayTimes(dir.File($"r{run}-{k}.json"), out int p); k++) seen = p;
            int now = PlayTimes(data);
            // More than seen is allowed: with a snapshot showing 2, the kill may fall after the
            // third round was saved but before its snapshot, which leaves 3.
            Assert.True(now >= seen, $"run {run}: {seen} rounds seen finished, {now} kept");
            Assert.True(now >= kept);
            kept = now;
            Assert.Empty(Directory.GetFiles(data, "*.damaged-*"));
        }

        using (var last = new GameChild(["--headless", "--frames", "10", "--data-dir", data, "--dump", dir.File("last.json")]))
            Assert.Equal(0, last.WaitForExit(TimeSpan.FromSeconds(60)));
        // A kill during a write may leave a temporary file, so this is asked only after a start
        // that ran to its end.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        var log = JsonDocument.Parse(File.ReadAllText(dir.File("last.json"))).RootElement.GetProperty("log").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).ToList();
        Assert.DoesNotContain(log, l => l.Contains("damaged") || l.Contains("not saved") || l.Contains("cannot be read"));
    }

    private static int PlayTimes(string data)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        return int.Parse(doc.RootElement.GetProperty("text").GetProperty("play_times").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
    }

    // A snapshot the kill cut short does not count.
    private static bool TryPlayTimes(string dump, out int playTimes)
    {
        playTimes = 0;
        if (!File.Exists(dump)) return false;
        try
        {
            // A file cut off midway fails to parse and counts as not written, which ends the
            // caller's loop.
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            playTimes = int.Parse(doc.RootElement.GetProperty("prefs").GetProperty("play_times").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        catch (JsonException) { return false; }
    }
}
