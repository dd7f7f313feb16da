/*
 * Turns a PlayerStats into a JSON object and back, leaving the file handling to JsonDataFile.
 * Write stores each value under a fixed name and Parse looks up the same names, so a new statistic
 * has to be added to Write, Parse and Copy together. Reading fills a scratch object first, and
 * Copy moves it into the caller's object only once Parse has run to its end. Parse accepts a file
 * whole or not at all: a missing, mistyped or out-of-range value throws.
 */
using System.Globalization;
using System.Text.Json;

namespace Vortana.History;

/// <summary>
/// <c>stats.json</c>: the statistics and the earned achievements, written the safe way of every data file;
/// a damaged one is kept aside and the statistics start from 0.
/// </summary>
public sealed class StatsFile
{
    private readonly JsonDataFile file;

    /// <param name="path">The file; null keeps the statistics in memory only.</param>
    public StatsFile(string? path, GameLog log, DataProblems? problems = null, DataFolderLock? folderLock = null)
    {
        file = new JsonDataFile(path, "statistics", log, problems, folderLock);
    }

    public string? Path => file.Path;

    /// <summary>Reads the file into <paramref name="stats"/>; false (and <paramref name="stats"/> left at 0)
    /// when there is none or it was damaged.</summary>
    public bool TryRead(PlayerStats stats)
    {
        // Parse may throw halfway, and then only this scratch object is half filled. On false the
        // caller's object is not touched, so it keeps whatever it held before.
        var read = new PlayerStats();
        if (!file.TryRead(root => Parse(root, read))) return false;
        Copy(read, stats);
        return true;
    }

    public bool Write(PlayerStats s) => file.Write(w =>
    {
        w.WriteNumber("version", JsonDataFile.FormatVersion);
        w.WriteNumber("roundsPlayed", s.RoundsPlayed);
        // Rounded to three decimals, so 12.34567 is written as 12.346.
        w.WriteNumber("timePlayed", Math.Round(s.TimePlayed, 3));
        w.WriteNumber("piecesPlaced", s.PiecesPlaced);
        w.WriteNumber("perfects", s.Perfects);
        w.WriteNumber("longestPerfectStreak", s.LongestPerfectStreak);
        w.WriteNumber("bestScore", s.BestScore);
        w.WriteNumber("totalScore", s.TotalScore);
        w.WriteNumber("hammersUsed", s.HammersUsed);
        w.WriteNumber("continuesTaken", s.ContinuesTaken);
        w.WriteNumber("coinsEarned", s.CoinsEarned);
        w.WriteNumber("coinsSpent", s.CoinsSpent);
        w.WriteNumber("tallestTower", s.TallestTower);
        w.WriteNumber("arRounds", s.ArRounds);
        w.WriteNumber("bestScoreWithoutLoss", s.BestScoreWithoutLoss);
        w.WriteStartArray("lastScores");
        // Each entry becomes a two-element array, score first: (12, 30) gives [12,30]. List order
        // is kept, and Parse relies on it when it trims from the front.
        foreach (var (score, best) in s.LastScores)
        {
            w.WriteStartArray();
            w.WriteNumberValue(score);
            w.WriteNumberValue(best);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteStartArray("widths");
        foreach (long n in s.Widths) w.WriteNumberValue(n);
        w.WriteEndArray();
        w.WriteStartObject("achievements");
        // Sorting by ordinal id makes equal achievements give equal text, whatever order the
        // dictionary yields them in.
        foreach (var (id, date) in s.Earned.OrderBy(static p => p.Key, StringComparer.Ordinal))
            w.WriteString(id, date.ToString(ReplayFormat.DateFormat, CultureInfo.InvariantCulture));
        w.WriteEndObject();
    });

    private static void Parse(JsonElement root, PlayerStats s)
    {
        // The int.MaxValue limit keeps the cast from wrapping: 2147483648 throws here instead of
        // turning negative.
        s.RoundsPlayed = (int)Whole(root, "roundsPlayed", int.MaxValue);
        s.TimePlayed = Number(root, "timePlayed");
        s.PiecesPlaced = Whole(root, "piecesPlaced");
        s.Perfects = Whole(root, "perfects");
        // Needs both counts read already, so it must stay below them; equal counts pass.
        if (s.Perfects > s.PiecesPlaced) throw new FormatException("'perfects' is more than 'piecesPlaced'");
        s.LongestPerfectStreak = (int)Whole(root, "longestPerfectStreak", int.MaxValue);
        s.BestScore = (int)Whole(root, "bestScore", int.MaxValue);
        s.TotalScore = Whole(root, "totalScore");
        s.HammersUsed = Whole(root, "hammersUsed");
        s.ContinuesTaken = Whole(root, "continuesTaken");
        s.CoinsEarned = Whole(root, "coinsEarned");
        s.CoinsSpent = Whole(root, "coinsSpent");
        s.TallestTower = (int)Whole(root, "tallestTower", int.MaxValue);
        s.ArRounds = (int)Whole(root, "arRounds", int.MaxValue);
        s.BestScoreWithoutLoss = (int)Whole(root, "bestScoreWithoutLoss", int.MaxValue);
        // A list longer than ChartRounds is not an error: entries are dropped from the front until
        // it fits, which keeps the last ones.
        foreach (var e in Member(root, "lastScores", JsonValueKind.Array).EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2) throw new FormatException("a score of 'lastScores' is not [score, best]");
            s.LastScores.Add((e[0].GetInt32(), e[1].GetInt32()));
        }
        while (s.LastScores.Count > PlayerStats.ChartRounds) s.LastScores.RemoveAt(0);
        var widths = Member(root, "widths", JsonValueKind.Array);
        // A bucket is known only by its position, so another bucket count cannot be mapped and the
        // whole file is rejected.
        if (widths.GetArrayLength() != s.Widths.Length) throw new FormatException($"'widths' has {widths.GetArrayLength()} buckets, not {s.Widths.Length}");
        for (int i = 0; i < s.Widths.Length; i++)
        {
            long n = widths[i].GetInt64();
            if (n < 0) throw new FormatException("a bucket of 'widths' is negative");
            s.Widths[i] = n;
        }
        foreach (var p in Member(root, "achievements", JsonValueKind.Object).EnumerateObject())
        {
            if (!DateTime.TryParseExact(p.Value.GetString(), ReplayFormat.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d))
                throw new FormatException($"achievement '{p.Name}' has no date as {ReplayFormat.DateFormat}");
            // If an id occurs twice in the file, the later date wins.
            s.Earned[p.Name] = d;
        }
    }

    private static JsonElement Member(JsonElement o, string name, JsonValueKind kind)
    {
        // There is no default for an absent name, so adding a new one to Parse makes files written
        // without it fail to read.
        if (!o.TryGetProperty(name, out var v) || v.ValueKind != kind) throw new FormatException($"'{name}' is missing or of the wrong kind");
        return v;
    }

    private static long Whole(JsonElement o, string name, long max = long.MaxValue)
    {
        var v = Member(o, name, JsonValueKind.Number);
        // TryGetInt64 is false for a fraction such as 2.5 and for values beyond long, so both end
        // in the same exception as a negative count.
        if (!v.TryGetInt64(out long n) || n < 0 || n > max) throw new FormatException($"'{name}' is {v.GetRawText()}, not a count");
        return n;
    }

    private static double Number(JsonElement o, string name)
    {
        double d = Member(o, name, JsonValueKind.Number).GetDouble();
        // Written as a negated comparison so that NaN fails too; a plain d < 0 would let it
        // through.
        if (!(d >= 0) || double.IsInfinity(d)) throw new FormatException($"'{name}' is not a number of 0 or more");
        return d;
    }

    private static void Copy(PlayerStats from, PlayerStats to)
    {
        to.RoundsPlayed = from.RoundsPlayed;
        to.TimePlayed = from.TimePlayed;
        to.PiecesPlaced = from.PiecesPlaced;
        to.Perfects = from.Perfects;
        to.LongestPerfectStreak = from.LongestPerfectStreak;
        to.BestScore = from.BestScore;
        to.TotalScore = from.TotalScore;
        to.HammersUsed = from.HammersUsed;
        to.ContinuesTaken = from.ContinuesTaken;
        to.CoinsEarned = from.CoinsEarned;
        to.CoinsSpent = from.CoinsSpent;
        to.TallestTower = from.TallestTower;
        to.ArRounds = from.ArRounds;
        to.BestScoreWithoutLoss = from.BestScoreWithoutLoss;
        // The target's collections are emptied and refilled rather than replaced, so references to
        // them stay valid and nothing is shared with the scratch object.
        to.LastScores.Clear();
        to.LastScores.AddRange(from.LastScores);
        Array.Copy(from.Widths, to.Widths, to.Widths.Length);
        to.Earned.Clear();
        foreach (var (k, v) in from.Earned) to.Earned[k] = v;
    }
}
