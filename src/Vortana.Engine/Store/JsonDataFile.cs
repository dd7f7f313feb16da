using System.Text;
using System.Text.Json;

namespace Vortana.Engine.Store;

/// <summary>
/// A small JSON file of the data folder. Written to a temporary file, flushed to disk and renamed over the
/// old one, so a crash never leaves half a file. A damaged file is kept aside under a new name, with a
/// warning, and the caller starts from nothing; one that cannot be read is never written over.
/// </summary>
public sealed class JsonDataFile
{
    private readonly AtomicFile? file;

    /// <param name="path">The file; null keeps the data in memory only.</param>
    /// <param name="what">What the file holds, for messages ("leaderboard").</param>
    /// <param name="problems">Where problems the player should hear of are reported.</param>
    /// <param name="folderLock">The data folder's lock, asked before each write.</param>
    public JsonDataFile(string? path, string what, GameLog log, DataProblems? problems = null, DataFolderLock? folderLock = null)
    {
        Path = path;
        What = what;
        if (path != null) file = new AtomicFile(path, what, log, problems, folderLock);
    }

    public string? Path { get; }
    public string What { get; }

    /// <summary>The version of the file format the game's data files are written in.</summary>
    public const int FormatVersion = 1;

    /// <summary>Why the file is left alone for this run (it could not be read or kept aside), or null.</summary>
    public string? LeftAloneReason => file?.LeftAloneReason;

    /// <summary>Reads the file with <paramref name="parse"/>, which throws <see cref="FormatException"/> on a
    /// wrong shape. False when there is no file, it cannot be read, or it was damaged (then it is kept aside).</summary>
    public bool TryRead(Action<JsonElement> parse)
    {
        if (file == null) return false;
        file.RemoveStaleTemporaries();
        if (!file.TryRead(out var bytes)) return false;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            int version = FormatVersion;
            if (root.TryGetProperty("version", out var ver) && (!ver.TryGetInt32(out version) || version < 1))
                throw new FormatException($"'version' is {ver.GetRawText()}, not a version number");
            parse(root);
            // What a newer program wrote may hold more than this one keeps: a copy saves it before the rewrite.
            if (version > FormatVersion)
                file.KeepCopy($"version-{version}", $"it was written by a newer version of the game (file version {version}, this one writes {FormatVersion})");
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or DecoderFallbackException)
        {
            file.KeepDamagedAside(e.Message, "starting empty");
            return false;
        }
    }

    /// <summary>Writes the file (an object written by <paramref name="write"/>); false when the disk refuses
    /// (logged when it starts refusing) or the file is left alone for the run.</summary>
    public bool Write(Action<Utf8JsonWriter> write)
    {
        if (file == null) return true;
        if (file.LeftAloneReason != null) return false;
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            write(w);
            w.WriteEndObject();
        }
        return file.Write(ms.ToArray());
    }
}
