using System.Globalization;
using Vortana.Skins;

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
        CheckSkins(engine);
        _ = GameDataManager.LastRateUsTime;
    }

    /// <summary>A stored skin that the catalogue no longer has (after an update), or a worn one that is not
    /// owned, falls back to the first free skin, with one warning; the records are corrected.</summary>
    private static void CheckSkins(GameEngine engine)
    {
        if (SkinLibrary.TryInstance() == null) return;
        List<string>? wrong = null;
        int fallback = -1;
        foreach (var (key, mustOwn) in new[] { (RecordKeys.PP_lastAvailable, true), (RecordKeys.PP_SKIN_LAST, false) })
        {
            if (!engine.Prefs.TextEntries.TryGetValue(key, out var text)
                || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                || id == SkinButton.RandomID) continue;
            var skin = SkinLibrary.GetSkinByID(id);
            // Read without the first-ask record a free skin gets, so a sound record changes nothing.
            string? problem = skin == null ? "is not in the skin catalogue"
                : mustOwn && skin.tier != 0 && !GameDataBridge.GetBool(RecordKeys.PP_SKIN_AVAILABLE + id, false) ? "is not owned"
                : null;
            if (problem == null) continue;
            if (fallback < 0) fallback = FirstFreeSkin();
            (wrong ??= new()).Add($"\"{key}\" names skin {text.Trim()}, which {problem}");
            GameDataBridge.SetInt(key, fallback);
        }
        if (wrong != null)
            engine.Log.Warning($"records: {string.Join("; ", wrong)}: the first free skin ({fallback.ToString(CultureInfo.InvariantCulture)}) is worn instead");
    }

    private static int FirstFreeSkin()
    {
        var all = SkinLibrary.AllSkin;
        for (int i = 0; i < all.Count; i++) if (all[i].tier == 0) return all[i].uniqueID;
        return 0;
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
