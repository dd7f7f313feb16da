using System.Globalization;

namespace Vortana.Records;

/// <summary>Looks over the player's records once at start, before the game reads them.</summary>
public static class RecordsCheck
{
    /// <summary>
    /// A whole-number record too large for the game is not read as 0 and written back: a copy of the file as it
    /// was is kept, with a warning, and the record is held at the end of the range. The moment of the first start
    /// is noted for the rate-us pause.
    /// </summary>
    public static void Run(GameEngine engine)
    {
        var store = engine.Prefs;
        List<(string Key, string Text, int Value)>? mended = null;
        foreach (var r in RecordKeys.All)
        {
            if (r.Kind != RecordKind.IntegerText || r.IsPrefix) continue;
            if (store.TextEntries.TryGetValue(r.Key, out var text) && TooLarge(text, out int held))
                (mended ??= new()).Add((r.Key, text, held));
        }
        if (mended != null)
        {
            var parts = new List<string>();
            foreach (var m in mended) parts.Add($"\"{m.Key}\" holds {m.Text.Trim()}, too large for a record (read as {m.Value.ToString(CultureInfo.InvariantCulture)})");
            store.KeepCopy("damaged", string.Join("; ", parts));
            foreach (var m in mended) GameDataBridge.SetInt(m.Key, m.Value);
        }
        _ = GameDataManager.LastRateUsTime;
    }

    /// <summary>A whole number in the records' form that does not fit; <paramref name="held"/> is the nearest end.</summary>
    private static bool TooLarge(string text, out int held)
    {
        held = 0;
        var t = text.AsSpan().Trim();
        int start = t.Length > 0 && (t[0] == '-' || t[0] == '+') ? 1 : 0;
        if (t.Length == start) return false;
        for (int i = start; i < t.Length; i++) if (!char.IsAsciiDigit(t[i])) return false;
        if (int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return false;
        held = t[0] == '-' ? int.MinValue : int.MaxValue;
        return true;
    }
}
