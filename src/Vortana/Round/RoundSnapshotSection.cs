/*
 * Writes the current GameController's state as one JSON value, read afresh on each call: null
 * without a live controller, otherwise an object whose fields come in a fixed order.
 */
using System.Text.Json;
using Vortana.Sounds;

namespace Vortana.Round;

/// <summary>The round's state in the headless snapshot, under "round".</summary>
public sealed class RoundSnapshotSection : ISnapshotSection
{
    public string Name => "round";

    public void Write(Utf8JsonWriter writer)
    {
        var w = writer;
        var g = GameController.Instance;
        // Instance may still refer to a destroyed controller, so that case also ends in null
        // before any field is read.
        if (g == null || g.IsDestroyed)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("score", g.score);
        w.WriteNumber("life", g.life);
        w.WriteBoolean("isGaming", g.isGaming);
        w.WriteBoolean("isUIStart", g.isUIStart);
        w.WriteBoolean("isContinue", g.isContinue);
        w.WriteBoolean("isTopScore", g.isTopScore);
        w.WriteBoolean("isUsingHammer", g.isUsingHammer);
        // Rounded to four decimals, the widths below to five: a width of 0.123456 is written as
        // 0.12346.
        w.WriteNumber("totalHeight", Math.Round(g.totalHeight, 4));
        w.WriteStartArray("widths");
        for (int i = 0; i < g.PieceCount; i++) w.WriteNumberValue(Math.Round(g.PieceWidth(i), 5));
        w.WriteEndArray();
        w.WriteStartArray("lastGamesScores");
        for (int i = 0; i < g.lastGamesScores.Count; i++) w.WriteNumberValue(g.lastGamesScores[i]);
        w.WriteEndArray();
        w.WriteNumber("mEveryInputWaitTime", g.mEveryInputWaitTime);
        w.WriteNumber("m_SnapRatio", g.m_SnapRatio);
        w.WriteNumber("m_growDuration", g.m_growDuration);
        w.WriteNumber("adCD", g.adCD);
        // Zero means either no audio manager or one without sources.
        w.WriteNumber("sources", AudioManager.Existing?.SourceCount ?? 0);
        w.WriteEndObject();
    }
}
