using System.Globalization;
using System.Text.Json;

namespace Vortana.StandIns;

/// <summary>
/// The local user's best scores per leaderboard id, with the date of each, kept in the data folder
/// (at most <see cref="KeptPerBoard"/> per leaderboard, best first; of equal scores the earlier stays first).
/// </summary>
public sealed class LocalLeaderboard
{
    public const int KeptPerBoard = 10;

    private readonly SortedDictionary<string, List<LeaderboardEntry>> boards = new(StringComparer.Ordinal);
    private readonly JsonDataFile file;

    public LocalLeaderboard(JsonDataFile file)
    {
        this.file = file;
        file.TryRead(Parse);
    }

    public IReadOnlyCollection<string> BoardIds => boards.Keys;

    /// <summary>The best scores of a leaderboard, best first; empty for an unknown id.</summary>
    public IReadOnlyList<LeaderboardEntry> Best(string leaderboardId) =>
        boards.TryGetValue(leaderboardId, out var l) ? l : Array.Empty<LeaderboardEntry>();

    /// <summary>Adds a score under the player's name then (empty for none) and whether tap to place played
    /// it; true when it is among the kept best (the file is then written).</summary>
    public bool Add(string leaderboardId, long score, DateTime date, string name = "", bool tapToPlace = false)
    {
        if (!boards.TryGetValue(leaderboardId, out var list)) boards[leaderboardId] = list = new List<LeaderboardEntry>();
        int at = 0;
        while (at < list.Count && list[at].Score >= score) at++;
        if (at >= KeptPerBoard) return false;
        list.Insert(at, new LeaderboardEntry(score, date, name, tapToPlace));
        if (list.Count > KeptPerBoard) list.RemoveAt(list.Count - 1);
        Save();
        return true;
    }

    private void Save() => file.Write(w =>
    {
        w.WriteNumber("version", 1);
        w.WriteStartObject("boards");
        foreach (var kv in boards)
        {
            w.WriteStartArray(kv.Key);
            foreach (var e in kv.Value)
            {
                w.WriteStartObject();
                w.WriteNumber("score", e.Score);
                w.WriteString("date", e.Date.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
                w.WriteString("name", e.Name);
                if (e.TapToPlace) w.WriteBoolean("tapToPlace", true);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    });

    private void Parse(JsonElement root)
    {
        if (!root.TryGetProperty("boards", out var b) || b.ValueKind != JsonValueKind.Object)
            throw new FormatException("'boards' is missing");
        var read = new Dictionary<string, List<LeaderboardEntry>>();
        foreach (var board in b.EnumerateObject())
        {
            var list = new List<LeaderboardEntry>();
            foreach (var e in board.Value.EnumerateArray())
            {
                long score = e.GetProperty("score").GetInt64();
                var dateText = e.GetProperty("date").GetString() ?? throw new FormatException("a date is missing");
                var date = DateTime.ParseExact(dateText, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
                // Entries of older files have no name: they stand for the default one.
                string name = e.TryGetProperty("name", out var n) ? n.GetString() ?? throw new FormatException("a name is not a text") : "";
                bool tap = e.TryGetProperty("tapToPlace", out var t) && t.GetBoolean();
                list.Add(new LeaderboardEntry(score, date, name, tap));
            }
            // Keep the file's entries in the board's own order, whatever order they were written in.
            list.Sort(static (x, y) => y.Score != x.Score ? y.Score.CompareTo(x.Score) : x.Date.CompareTo(y.Date));
            if (list.Count > KeptPerBoard) list.RemoveRange(KeptPerBoard, list.Count - KeptPerBoard);
            read[board.Name] = list;
        }
        foreach (var kv in read) boards[kv.Key] = kv.Value;
    }
}
