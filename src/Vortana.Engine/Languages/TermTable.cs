/*
 * Turns a translator's CSV into an in-memory lookup from term key and language name to text. Parse
 * is the way in: it checks the header and then each record, throws on the first fault, and only
 * then hands the finished parts to the private constructor, so no half-read table exists. Lookups
 * go through two dictionaries, key to row and language to column, both matched by exact case.
 */
namespace Vortana.Engine.Languages;

/// <summary>The translation table: one row per term key, one column per language, as translators keep it
/// (a CSV whose header reads "Key" and then the language names).</summary>
public sealed class TermTable
{
    /// <summary>
    /// Each array holds one text per language in the order of Languages; the indices in columnOf
    /// rely on that.
    /// </summary>
    private readonly Dictionary<string, string[]> rows;
    private readonly Dictionary<string, int> columnOf;

    private TermTable(string[] languages, Dictionary<string, string[]> rows, List<string> keys)
    {
        Languages = languages;
        this.rows = rows;
        Keys = keys;
        columnOf = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < languages.Length; i++) columnOf[languages[i]] = i;
    }

    public IReadOnlyList<string> Languages { get; }
    /// <summary>Term keys in table order.</summary>
    public IReadOnlyList<string> Keys { get; }

    public bool HasLanguage(string language) => columnOf.ContainsKey(language);
    public bool HasTerm(string key) => rows.ContainsKey(key);

    /// <summary>The cell of a term in a language; false when either is not in the table.</summary>
    public bool TryGet(string key, string language, out string text)
    {
        // Set before the lookups so that a miss leaves empty text rather than null. A term whose
        // cell is empty also gives empty text, but returns true.
        text = "";
        if (!rows.TryGetValue(key, out var row) || !columnOf.TryGetValue(language, out int col)) return false;
        text = row[col];
        return true;
    }

    /// <summary>Reads the table; any fault is an <see cref="AssetException"/> naming the asset and the line.</summary>
    public static TermTable Parse(string csv, string assetName)
    {
        List<(int line, List<string> cells)> records;
        try { records = Csv.Read(csv); }
        catch (FormatException e) { throw new AssetException(assetName, $"is not a valid table: {e.Message}"); }
        if (records.Count == 0) throw new AssetException(assetName, "is empty");
        if (records.Count == 1) throw new AssetException(assetName, "has no terms (only its header line)");
        var header = records[0].cells;
        if (header.Count < 2 || header[0].Trim() != "Key")
            throw new AssetException(assetName, "must start with a header line \"Key,<language>,…\"");
        var languages = new string[header.Count - 1];
        for (int i = 1; i < header.Count; i++)
        {
            string lang = header[i].Trim();
            if (lang.Length == 0) throw new AssetException(assetName, $"has an empty language name in column {i + 1} of its header");
            // Slots not yet filled are null and cannot match, so only the names already read are
            // compared.
            if (Array.IndexOf(languages, lang) >= 0) throw new AssetException(assetName, $"names the language '{lang}' twice");
            languages[i - 1] = lang;
        }
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var keys = new List<string>();
        for (int r = 1; r < records.Count; r++)
        {
            var (line, cells) = records[r];
            // Equal cell counts keep the reads of cells[0] and cells[i + 1] below in range.
            if (cells.Count != header.Count)
                throw new AssetException(assetName, $"line {line} has {cells.Count} cells where the header has {header.Count}");
            // Taken as written, unlike the trimmed header names: spaces around a key are part of
            // it.
            string key = cells[0];
            if (key.Length == 0) throw new AssetException(assetName, $"line {line} has no term key");
            if (rows.ContainsKey(key)) throw new AssetException(assetName, $"line {line} repeats the term '{key}'");
            var texts = new string[languages.Length];
            for (int i = 0; i < texts.Length; i++) texts[i] = cells[i + 1];
            rows[key] = texts;
            keys.Add(key);
        }
        return new TermTable(languages, rows, keys);
    }
}
