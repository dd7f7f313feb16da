using System.Text;
using System.Text.Json;

namespace Vortana.Engine.Store;

/// <summary>
/// The key-value preference store: text entries and integer entries, kept in one JSON file.
/// Written at the end of a frame in which something changed: to a temporary file, flushed to disk,
/// then renamed over the old one, so a crash never leaves a half-written file. A file that does not
/// parse is kept aside under a new name and the store starts empty; one that cannot be read is never
/// written over (see <see cref="AtomicFile"/>).
/// </summary>
public sealed class PreferenceStore
{
    private readonly SortedDictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    // Text entries that hold a number's decimal text, kept as the number until the text is read or written
    // out, so a record that counts up (a coin balance) makes no string for each new value.
    private readonly Dictionary<string, int> numberTexts = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly AtomicFile? file;
    // After a failed write the next try waits a pause that doubles up to about a minute.
    private const double FirstRetrySeconds = 1;
    private const double LongestRetrySeconds = 64;
    private double retryPause;
    private double nextTry;
    private double lastNow;

    /// <param name="problems">Where problems the player should hear of are reported.</param>
    /// <param name="folderLock">The data folder's lock, asked before each write.</param>
    public PreferenceStore(string? path, GameLog log, DataProblems? problems = null, DataFolderLock? folderLock = null)
    {
        this.path = path;
        if (path == null) return;
        file = new AtomicFile(path, "records", log, problems, folderLock);
        Load();
    }

    public string? FilePath => path;
    public bool IsDirty { get; private set; }
    /// <summary>Raised when an entry changes; the round and the screens may listen.</summary>
    public event Action<string>? Changed;

    public IReadOnlyDictionary<string, string> TextEntries
    {
        get
        {
            MakeNumberTexts();
            return texts;
        }
    }
    public IReadOnlyDictionary<string, int> IntEntries => ints;

    public bool HasKey(string key) => texts.ContainsKey(key) || ints.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => TryGetText(key, out var v) ? v : defaultValue;

    /// <summary>The text entry <paramref name="key"/>, made now if it was set as a number.</summary>
    public bool TryGetText(string key, out string text)
    {
        if (!texts.TryGetValue(key, out text!)) return false;
        if (numberTexts.Remove(key, out int n)) texts[key] = text = NumberText(n);
        return true;
    }

    /// <summary>Sets the text entry <paramref name="key"/> to the invariant decimal text of
    /// <paramref name="value"/>, as <see cref="SetString"/> would, without making that text until it is read or
    /// written out.</summary>
    public void SetNumberText(string key, int value)
    {
        if (TryGetNumberText(key, out int held) && held == value) return;
        if (!numberTexts.ContainsKey(key) && texts.TryGetValue(key, out var old) && !ints.ContainsKey(key))
        {
            Span<char> digits = stackalloc char[11];
            value.TryFormat(digits, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
            if (old.AsSpan().SequenceEqual(digits[..n])) return;
        }
        ints.Remove(key);
        // A new key's place is made now; its text waits.
        if (!texts.ContainsKey(key)) texts[key] = "";
        numberTexts[key] = value;
        Touch(key);
    }

    /// <summary>The number a text entry was set to with <see cref="SetNumberText"/>, while its text is not made.</summary>
    public bool TryGetNumberText(string key, out int value) => numberTexts.TryGetValue(key, out value);

    private void MakeNumberTexts()
    {
        if (numberTexts.Count == 0) return;
        foreach (var (key, n) in numberTexts) texts[key] = NumberText(n);
        numberTexts.Clear();
    }

    private static string NumberText(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _ = TryGetText(key, out _);
        if (texts.TryGetValue(key, out var old) && old == value && !ints.ContainsKey(key)) return;
        ints.Remove(key);
        texts[key] = value;
        Touch(key);
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value && !texts.ContainsKey(key)) return;
        numberTexts.Remove(key);
        texts.Remove(key);
        ints[key] = value;
        Touch(key);
    }

    public void DeleteKey(string key)
    {
        numberTexts.Remove(key);
        bool removed = texts.Remove(key) | ints.Remove(key);
        if (removed) Touch(key);
    }

    public void DeleteAll()
    {
        if (texts.Count == 0 && ints.Count == 0) return;
        numberTexts.Clear();
        texts.Clear();
        ints.Clear();
        Touch("");
    }

    private void Touch(string key)
    {
        IsDirty = true;
        Changed?.Invoke(key);
    }

    /// <summary>Writes the file now if anything changed since the last write.</summary>
    public void FlushIfDirty() => Flush(null);

    /// <summary>Writes the file if anything changed since the last write; after a failed write the next try
    /// waits a growing pause (<paramref name="now"/> is the engine's unscaled time in seconds).</summary>
    public void FlushIfDirty(double now) => Flush(now);

    private void Flush(double? now)
    {
        if (!IsDirty || file == null || file.LeftAloneReason != null) return;
        if (now is double t && file.IsFailing && t < nextTry) return;
        if (file.Write(Serialize()))
        {
            IsDirty = false;
            retryPause = 0;
            return;
        }
        retryPause = retryPause <= 0 ? FirstRetrySeconds : Math.Min(retryPause * 2, LongestRetrySeconds);
        nextTry = (now ?? lastNow) + retryPause;
        if (now is double n) lastNow = n;
    }

    /// <summary>Why the records file is left alone for this run (it could not be read), or null.</summary>
    public string? NotSavedReason => file?.LeftAloneReason;

    /// <summary>The last write of the records failed and none has worked since.</summary>
    public bool IsSaveFailing => file?.IsFailing ?? false;

    /// <summary>Keeps a copy of the records file as read, before the game mends a value in it. False when no
    /// copy could be made (then the file is left alone for the run) or there is no file.</summary>
    public bool KeepCopy(string label, string problem) => file != null && File.Exists(file.Path) && file.KeepCopy(label, problem);

    /// <summary>The bytes that would be written (the file format).</summary>
    public byte[] Serialize()
    {
        MakeNumberTexts();
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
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

    /// <summary>The version of the file format this program writes.</summary>
    public const int FormatVersion = 1;

    /// <summary>Writes the temporary file; a crash after this step leaves the old file intact.</summary>
    internal string WriteTemporary() => file!.WriteTemporary(Serialize());

    /// <summary>The records file's writer (tests make its disk fail).</summary>
    internal AtomicFile? Writer => file;

    private void Load()
    {
        file!.RemoveStaleTemporaries();
        if (!file.TryRead(out var bytes)) return;
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            texts.Clear();
            ints.Clear();
            file.KeepDamagedAside(e.Message, "starting from the defaults");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        int version = FormatVersion;
        if (root.TryGetProperty("version", out var ver) && (!ver.TryGetInt32(out version) || version < 1))
            throw new FormatException($"'version' is {ver.GetRawText()}, not a version number");
        List<string>? mended = null;
        int textSections = 0, intSections = 0;
        foreach (var section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "version": break;
                case "text":
                    if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException("'text' is not an object");
                    if (++textSections == 2) (mended ??= new()).Add("it holds two \"text\" sections (both are read, the later entry of a key wins)");
                    foreach (var p in section.Value.EnumerateObject())
                        texts[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new FormatException($"'{p.Name}' is not text");
                    break;
                case "int":
                    if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException("'int' is not an object");
                    if (++intSections == 2) (mended ??= new()).Add("it holds two \"int\" sections (both are read, the later entry of a key wins)");
                    foreach (var p in section.Value.EnumerateObject()) ReadInt(p, ref mended);
                    break;
                default:
                    // A file of this version holds nothing else: this is some other JSON file in its place.
                    if (version <= FormatVersion) throw new FormatException($"'{section.Name}' is not part of a records file");
                    break;
            }
        }
        if (mended != null) file!.KeepCopy("damaged", string.Join("; ", mended));
        // What a newer program wrote may hold more than this one keeps: a copy saves it before the rewrite.
        if (version > FormatVersion) file!.KeepCopy($"version-{version}", $"it was written by a newer version of the game (file version {version}, this one writes {FormatVersion})");
    }

    // A whole number that does not fit (a newer version may write 64 bits) or a fraction is held at the nearest
    // integer; anything else is skipped. Either way the other records stay.
    private void ReadInt(JsonProperty p, ref List<string>? mended)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int v))
        {
            ints[p.Name] = v;
            return;
        }
        string raw = p.Value.GetRawText();
        if (p.Value.ValueKind == JsonValueKind.Number
            && double.TryParse(raw, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double d)
            && !double.IsNaN(d))
        {
            int held = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)Math.Round(d, MidpointRounding.AwayFromZero);
            ints[p.Name] = held;
            (mended ??= new()).Add($"the integer entry \"{p.Name}\" holds {raw}, read as {held.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            return;
        }
        ints.Remove(p.Name);
        (mended ??= new()).Add($"the integer entry \"{p.Name}\" holds {raw}, not a number: skipped");
    }
}
