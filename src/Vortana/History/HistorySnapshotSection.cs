/*
 * Writes the history as a single JSON value: null when the running engine has no history service,
 * otherwise an object with the statistics, replays, watched replay and achievements in that order.
 * It only reads the service, so taking a snapshot earns nothing and saves nothing. Each start call
 * needs its matching end call on every path, or the surrounding JSON breaks.
 */
using System.Text.Json;

namespace Vortana.History;

/// <summary>The history in the headless snapshot, under "history": the statistics, the kept replays, the
/// replay being watched (null when none) and every achievement.</summary>
public sealed class HistorySnapshotSection : ISnapshotSection
{
    public string Name => "history";

    public void Write(Utf8JsonWriter writer)
    {
        var w = writer;
        // Current looks the service up without making one, unlike Of, so a snapshot does not
        // create the history as a side effect.
        var h = HistoryService.Current;
        if (h == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        var s = h.Stats;
        w.WriteStartObject("stats");
        w.WriteNumber("roundsPlayed", s.RoundsPlayed);
        w.WriteNumber("timePlayed", Math.Round(s.TimePlayed, 3));
        w.WriteNumber("piecesPlaced", s.PiecesPlaced);
        w.WriteNumber("perfects", s.Perfects);
        // A share from 0 to 1, and 0 before any piece is placed; 1 perfect in 3 pieces is written
        // as 0.3333.
        w.WriteNumber("perfectRate", Math.Round(s.PerfectRate, 4));
        w.WriteNumber("longestPerfectStreak", s.LongestPerfectStreak);
        w.WriteNumber("bestScore", s.BestScore);
        w.WriteNumber("averageScore", Math.Round(s.AverageScore, 3));
        w.WriteNumber("hammersUsed", s.HammersUsed);
        w.WriteNumber("continuesTaken", s.ContinuesTaken);
        w.WriteNumber("coinsEarned", s.CoinsEarned);
        w.WriteNumber("coinsSpent", s.CoinsSpent);
        w.WriteNumber("tallestTower", s.TallestTower);
        w.WriteNumber("arRounds", s.ArRounds);
        w.WriteStartArray("lastScores");
        // Oldest first, at most ChartRounds scores; the best score paired with each is left out.
        foreach (var (score, _) in s.LastScores) w.WriteNumberValue(score);
        w.WriteEndArray();
        w.WriteStartArray("widths");
        // Seven buckets by share of the width below, then the perfect pieces as the eighth number.
        foreach (long n in s.Widths) w.WriteNumberValue(n);
        w.WriteEndArray();
        w.WriteEndObject();

        w.WriteStartArray("replays");
        foreach (var e in h.Library.Entries)
        {
            w.WriteStartObject();
            w.WriteString("file", e.File);
            w.WriteNumber("score", e.Header.Score);
            w.WriteNumber("frames", e.Header.Frames);
            w.WriteBoolean("pinned", e.Header.Pinned);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WritePropertyName("watching");
        if (h.Watch is { } watch)
        {
            w.WriteStartObject();
            w.WriteString("file", watch.File);
            w.WriteNumber("frame", watch.Frame);
            w.WriteNumber("speed", watch.Speed);
            w.WriteBoolean("paused", watch.Paused);
            w.WriteEndObject();
        }
        else w.WriteNullValue();

        w.WriteStartArray("achievements");
        // Read once, so every progress below is measured against the same facts.
        var facts = AchievementFacts.Read(s);
        foreach (var a in Achievements.All)
        {
            w.WriteStartObject();
            w.WriteString("id", a.Id);
            w.WriteBoolean("earned", h.IsEarned(a));
            // An earned achievement counts as 1 without asking Progress, so it stays full whatever
            // the current facts say.
            w.WriteNumber("progress", Math.Round(h.IsEarned(a) ? 1 : a.Progress(facts), 4));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
