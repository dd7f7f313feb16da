/*
 * Groups the game service's recorded score reports by leaderboard id and writes them as one JSON
 * object, each id holding an array of scores. Every write regroups the whole report list, so
 * nothing is carried over between snapshots.
 */
using System.Text.Json;

namespace Vortana.Native;

/// <summary>The snapshot's "leaderboard" section: the scores reported so far per leaderboard id, in order.</summary>
public sealed class LeaderboardSnapshotSection : ISnapshotSection
{
    private readonly RecordingGameService service;

    public LeaderboardSnapshotSection(RecordingGameService service) { this.service = service; }

    public string Name => "leaderboard";

    public void Write(Utf8JsonWriter writer)
    {
        // Ordinal key order keeps the output independent of culture and of which board reported
        // first: reports (b, 5), (a, 7), (b, 3) give a: [7], b: [5, 3].
        var byBoard = new SortedDictionary<string, List<long>>(StringComparer.Ordinal);
        foreach (var r in service.Reports)
        {
            if (!byBoard.TryGetValue(r.LeaderboardId, out var l)) byBoard[r.LeaderboardId] = l = new List<long>();
            l.Add(r.Score);
        }
        writer.WriteStartObject();
        foreach (var kv in byBoard)
        {
            writer.WriteStartArray(kv.Key);
            foreach (var s in kv.Value) writer.WriteNumberValue(s);
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
    }
}
