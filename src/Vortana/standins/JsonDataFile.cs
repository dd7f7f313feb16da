using System.Text;
using System.Text.Json;
using Vortana.Platform;

namespace Vortana.Native.Desktop;

/// <summary>
/// A small JSON file of the data folder. Written to a temporary file, flushed to disk and renamed over the
/// old one, so a crash never leaves half a file. A file that cannot be read as expected is kept aside
/// under a new name, with a warning, and the caller starts from nothing.
/// </summary>
public sealed class JsonDataFile
{
    private readonly GameLog log;

    /// <param name="path">The file; null keeps the data in memory only.</param>
    /// <param name="what">What the file holds, for messages ("leaderboard").</param>
    public JsonDataFile(string? path, string what, GameLog log)
    {
        Path = path;
        What = what;
        this.log = log;
    }

    public string? Path { get; }
    public string What { get; }

    /// <summary>Reads the file with <paramref name="parse"/>, which throws <see cref="FormatException"/> on a
    /// wrong shape. False when there is no file or it was damaged (then it is kept aside).</summary>
    public bool TryRead(Action<JsonElement> parse)
    {
        if (Path == null || !File.Exists(Path)) return false;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{What} file '{Path}' cannot be read: {e.Message}; starting empty");
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            parse(doc.RootElement);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or DecoderFallbackException)
        {
            KeepAside(e.Message);
            return false;
        }
    }

    private void KeepAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{Path}.damaged-{stamp}";
        for (int i = 1; File.Exists(aside); i++) aside = $"{Path}.damaged-{stamp}-{i}";
        try { File.Move(Path!, aside); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{What} file '{Path}' is damaged ({problem}) and could not be moved aside: {e.Message}; starting empty");
            return;
        }
        log.Warning($"{What} file '{Path}' is damaged ({problem}); kept aside as '{aside}', starting empty");
    }

    /// <summary>Writes the file (an object written by <paramref name="write"/>); false, with an error line,
    /// when the disk refuses.</summary>
    public bool Write(Action<Utf8JsonWriter> write)
    {
        if (Path == null) return true;
        string tmp = Path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (dir != null) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    write(w);
                    w.WriteEndObject();
                }
                fs.Flush(true);
            }
            File.Move(tmp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"{What} not saved to '{Path}': {e.Message}");
            return false;
        }
    }
}
