using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

[LongTests]
public class KillSoakTests
{
    // A few runs killed outright at moments of a fixed random draw, each opening gifts, buying skins and playing
    // rounds: every round, purchase and gift seen finished is kept, the records always read back whole, and the
    // next start clears what the killed run left.
    [UnixFact]
    public void Games_killed_at_random_moments_keep_every_finished_round_purchase_and_gift()
    {
        using var dir = new TempFolder(onDisk: true);
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"version":1,"text":{"currency":"500000"}}""");
        string first = dir.Write("first.script", Scripts.FirstRound);
        using (var game = new GameChild(["--headless", "--script", first, "--data-dir", data]))
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(120)));

        var random = new Random(14);
        var kept = Read(Path.Combine(data, "prefs.json"), "text");
        for (int run = 0; run < 4; run++)
        {
            // The menu first: the gift's wait counts from the moment the game shows it.
            var steps = new System.Text.StringBuilder("await StartButton\nwait 0.5\n");
            for (int k = 0; k < 3; k++)
            {
                int skin = 2 + run * 3 + k;
                // The gift's wait (up to four hours) passes first, also after a run that was killed.
                steps.Append($"away 20000\nwait 0.5\nclick GiftButton\nwait 2\nclick GiftRecieveButton\nwait 1\ndump {dir.File($"r{run}-{k}-gift.json")}\n");
                steps.Append($"click SkinButton\nwait 0.5\nclick Skin{skin}\nclick BuyButton\nwait 0.3\nclick ConfirmButton\nwait 0.5\ndump {dir.File($"r{run}-{k}-skin.json")}\nclick MenuButton\nwait 1\n");
                steps.Append($"{Scripts.LaterRound}dump {dir.File($"r{run}-{k}-round.json")}\n");
            }
            string script = dir.Write($"run{run}.script", steps.ToString());
            using var game = new GameChild(["--headless", "--script", script, "--data-dir", data]);
            Assert.True(game.WaitForErrorLine(TimeSpan.FromSeconds(60)), game.Errors);
            // Killed a moment after a step of the draw was seen done (at least the first round), however busy the
            // machine is.
            int step = random.Next(2, 9);
            string mark = dir.File($"r{run}-{step / 3}-{(step % 3) switch { 0 => "gift", 1 => "skin", _ => "round" }}.json");
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(mark) && watch.Elapsed < TimeSpan.FromSeconds(90) && !game.HasExited) Thread.Sleep(5);
            Assert.True(File.Exists(mark), $"run {run} never reached {Path.GetFileName(mark)}: {game.Errors}");
            Thread.Sleep(random.Next(0, 400));
            game.Signal("KILL");
            game.WaitForExit(TimeSpan.FromSeconds(30));

            var seen = kept;
            foreach (var dump in Directory.GetFiles(dir.Path, $"r{run}-*.json").Order())
                if (TryRead(dump, out var prefs) && Count(prefs, "play_times") + Count(prefs, "giftPageTime") + Owned(prefs) >= Count(seen, "play_times") + Count(seen, "giftPageTime") + Owned(seen))
                    seen = prefs;
            var now = Read(Path.Combine(data, "prefs.json"), "text");
            foreach (var key in new[] { "play_times", "giftPageTime" })
                Assert.True(Count(now, key) >= Count(seen, key), $"run {run}: {key} {Count(seen, key)} seen finished, {Count(now, key)} kept");
            foreach (var owned in seen.Keys.Where(k => k.StartsWith("skin_available_", StringComparison.Ordinal) && seen[k] == "True"))
                Assert.True(now.TryGetValue(owned, out var v) && v == "True", $"run {run}: {owned} was bought and is lost");
            kept = now;
            Assert.Empty(Directory.GetFiles(data, "*.damaged-*"));
        }
        Assert.True(Owned(kept) > 2 && Count(kept, "giftPageTime") > 0 && Count(kept, "play_times") > 1,
            $"the runs were killed before they bought, opened or played anything: {string.Join(", ", kept)}");

        using (var last = new GameChild(["--headless", "--frames", "10", "--data-dir", data, "--dump", dir.File("last.json")]))
            Assert.Equal(0, last.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        var log = JsonDocument.Parse(File.ReadAllText(dir.File("last.json"))).RootElement.GetProperty("log").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).ToList();
        Assert.DoesNotContain(log, l => l.Contains("damaged") || l.Contains("not saved") || l.Contains("cannot be read"));
    }

    private static int Count(Dictionary<string, string> prefs, string key) =>
        prefs.TryGetValue(key, out var v) ? int.Parse(v, System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static int Owned(Dictionary<string, string> prefs) =>
        prefs.Count(kv => kv.Key.StartsWith("skin_available_", StringComparison.Ordinal) && kv.Value == "True");

    private static Dictionary<string, string> Read(string file, string section)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty(section).EnumerateObject()
            .Where(p => p.Value.ValueKind == JsonValueKind.String).ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    // A snapshot the kill cut short does not count.
    private static bool TryRead(string dump, out Dictionary<string, string> prefs)
    {
        prefs = new();
        try
        {
            prefs = Read(dump, "prefs");
            return true;
        }
        catch (JsonException) { return false; }
    }
}
