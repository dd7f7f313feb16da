/*
 * Holds text and integer entries in two sorted maps, filled from a JSON file by the constructor
 * when a path is given. Setters and deletions change only memory, then go through Touch, which
 * marks the store dirty and raises Changed. Nothing reaches the disk until FlushIfDirty is called,
 * which saves through a temporary file. Setting a key in one map removes it from the other, so a
 * key that has been set has a single type.
 */
using System.Text;
using System.Text.Json;

namespace Vortana.Platform;

/// <summary>
/// The key-value preference store: text entries and integer entries, kept in one JSON file.
/// Written at the end of a frame in which something changed: to a temporary file, flushed to disk,
/// then renamed over the old one, so a crash never leaves a half-written file. A file that does not
/// parse is kept aside under a new name and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// Ordinal order makes the saved bytes depend only on the entries, not on the order they were
    /// set in or the system's culture.
    /// </summary>
    private readonly SortedDictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    /// <summary>
    /// Null keeps the store in memory only: nothing is loaded, and a flush just clears the dirty
    /// flag.
    /// </summary>
    private readonly string? path;
    private readonly GameLog log;

    public PreferenceStore(string? path, GameLog log)
    {
        this.path = path;
        this.log = log;
        if (path != null) Load();
    }

    public string? FilePath => path;
    public bool IsDirty { get; private set; }
    /// <summary>Raised when an entry changes; the round and the screens may listen.</summary>
    public event Action<string>? Changed;

    public IReadOnlyDictionary<string, string> TextEntries => texts;
    public IReadOnlyDictionary<string, int> IntEntries => ints;

    public bool HasKey(string key) => texts.ContainsKey(key) || ints.ContainsKey(key);

    /// <summary>
    /// Looks only among the texts: a key held as an integer gives the default, not its digits.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // An equal value causes no event and no write. The check on the other map matters when a
        // loaded file lists the key in both sections: the call then goes on and removes the
        // integer.
        if (texts.TryGetValue(key, out var old) && old == value && !ints.ContainsKey(key)) return;
        ints.Remove(key);
        texts[key] = value;
        Touch(key);
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value && !texts.ContainsKey(key)) return;
        texts.Remove(key);
        ints[key] = value;
        Touch(key);
    }

    public void DeleteKey(string key)
    {
        // The single | runs both removals; || would skip the second once the first succeeded.
        bool removed = texts.Remove(key) | ints.Remove(key);
        if (removed) Touch(key);
    }

    public void DeleteAll()
    {
        if (texts.Count == 0 && ints.Count == 0) return;
        texts.Clear();
        ints.Clear();
        // One event stands for the whole clearing, not one for each key.
        Touch("");
    }

    /// <summary>
    /// Called after the maps have changed, so listeners read the new value; the flag is set first,
    /// so a listener that flushes saves this change too.
    /// </summary>
    private void Touch(string key)
    {
        IsDirty = true;
        Changed?.Invoke(key);
    }

    /// <summary>Writes the file if anything changed since the last write.</summary>
    public void FlushIfDirty()
    {
        if (!IsDirty) return;
        IsDirty = false;
        if (path == null) return;
        try { Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write makes the store dirty again, so the next flush retries even if no
            // entry changes in between.
            IsDirty = true;
            log.Error($"records not saved to '{path}': {e.Message}");
        }
    }

    /// <summary>The bytes that would be written (the file format).</summary>
    public byte[] Serialize()
    {
        using var ms = new MemoryStream();
        // The writer must be disposed before ToArray, since that is when its buffered output
        // reaches the stream.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("text");
            foreach (var kv in texts) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("int");
            foreach (var kv in ints) w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>Writes the temporary file; a crash after this step leaves the old file intact.</summary>
    internal string WriteTemporary()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path!))!;
        Directory.CreateDirectory(dir);
        // Sits beside the target, so the move in Save is a rename within one folder rather than a
        // copy between volumes.
        string tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(Serialize());
            // Passing true also flushes the system's buffers to disk. Without it, the rename could
            // survive a power cut while the contents did not.
            fs.Flush(true);
        }
        return tmp;
    }

    private void Save()
    {
        string tmp = WriteTemporary();
        File.Move(tmp, path!, overwrite: true);
    }

    private void Load()
    {
        // A missing file is the normal first start: the store stays empty and nothing is logged.
        if (!File.Exists(path)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"records file '{path}' cannot be read: {e.Message}; starting from the defaults");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            // Parse fills the maps as it reads, so entries taken before the fault must go, or the
            // store would start half loaded.
            texts.Clear();
            ints.Clear();
            string aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
            // The name is exact to the second; if it is taken, -1, -2 and so on are added until a
            // free one is found.
            for (int i = 1; File.Exists(aside); i++) aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}-{i}";
            try { File.Move(path!, aside); }
            catch (IOException) { }
            log.Warning($"records file '{path}' is damaged ({e.Message}); kept aside as '{aside}', starting from the defaults");
        }
    }

    /// <summary>
    /// Writes straight to the maps, so loading neither marks the store dirty nor raises Changed. A
    /// missing section is skipped, and for a repeated name the last value wins.
    /// </summary>
    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        if (root.TryGetProperty("text", out var t))
        {
            if (t.ValueKind != JsonValueKind.Object) throw new FormatException("'text' is not an object");
            foreach (var p in t.EnumerateObject())
                texts[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new FormatException($"'{p.Name}' is not text");
        }
        if (root.TryGetProperty("int", out var n))
        {
            if (n.ValueKind != JsonValueKind.Object) throw new FormatException("'int' is not an object");
            // A number such as 1.5 or 3000000000 does not fit an int and throws here; a value that
            // is no number makes TryGetInt32 throw InvalidOperationException. Load treats both as
            // a damaged file.
            foreach (var p in n.EnumerateObject())
                ints[p.Name] = p.Value.TryGetInt32(out var v) ? v : throw new FormatException($"'{p.Name}' is not an integer");
        }
    }
}
