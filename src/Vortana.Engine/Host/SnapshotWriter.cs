using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vortana.Engine.Host;

/// <summary>
/// Writes the snapshot of a run: the host's own fields, then each section the game registered, in
/// registration order. It holds no wall-clock value, so identical runs give identical bytes.
/// </summary>
internal static class SnapshotWriter
{
    /// <summary>The top-level names the host writes itself; no section may take them.</summary>
    public static readonly IReadOnlyList<string> HostNames = ["frame", "time", "now", "quit", "prefs", "log", "active"];

    public static byte[] ToBytes(GameEngine engine)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            Write(engine, w);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes the snapshot to <paramref name="path"/> through a temporary file, so a reader never
    /// sees half of one.</summary>
    public static void WriteFile(GameEngine engine, string path)
    {
        byte[] bytes = ToBytes(engine);
        // Through a symlink to its target, by a temporary file no one could have planted.
        string full = AtomicFile.Target(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string tmp;
        using (var fs = AtomicFile.CreateTemporary(full, AtomicFile.ModeOf(full), out tmp))
        {
            try
            {
                fs.Write(bytes);
                fs.Write("\n"u8);
                fs.Flush(true);
            }
            catch
            {
                fs.Dispose();
                File.Delete(tmp);
                throw;
            }
        }
        File.Move(tmp, full, overwrite: true);
    }

    public static void Write(GameEngine engine, Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteNumber("frame", engine.Clock.FrameCount);
        w.WriteNumber("time", engine.Clock.Time);
        w.WriteString("now", engine.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture));
        w.WriteBoolean("quit", engine.QuitRequested);
        WritePrefs(engine.Prefs, w);
        WriteLog(engine.Log, w);
        WriteActive(engine, w);
        var sections = engine.Snapshot.Sections;
        for (int i = 0; i < sections.Count; i++) WriteSection(sections[i], w);
        w.WriteEndObject();
    }

    private static void WritePrefs(PreferenceStore prefs, Utf8JsonWriter w)
    {
        // One object in key order, whichever kind each entry has.
        var keys = new List<string>(prefs.TextEntries.Keys);
        foreach (var key in prefs.IntEntries.Keys)
            if (!prefs.TextEntries.ContainsKey(key)) keys.Add(key);
        keys.Sort(StringComparer.Ordinal);
        w.WriteStartObject("prefs");
        foreach (var key in keys)
        {
            if (prefs.IntEntries.TryGetValue(key, out int n)) w.WriteNumber(key, n);
            else w.WriteString(key, prefs.TextEntries[key]);
        }
        w.WriteEndObject();
    }

    private static void WriteLog(GameLog log, Utf8JsonWriter w)
    {
        w.WriteStartArray("log");
        var lines = log.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            w.WriteStartObject();
            w.WriteString("level", lines[i].LevelName);
            w.WriteString("text", lines[i].Text);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteActive(GameEngine engine, Utf8JsonWriter w)
    {
        var names = new List<string>();
        engine.GetService<IPointerTargets>()?.GetActiveClickableNames(names);
        w.WriteStartArray("active");
        foreach (var n in names) w.WriteStringValue(n);
        w.WriteEndArray();
    }

    // A section is written apart first, so one that throws or writes a broken value cannot spoil the rest.
    private static void WriteSection(ISnapshotSection section, Utf8JsonWriter w)
    {
        string? error = null;
        JsonDocument? doc = null;
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var sw = new Utf8JsonWriter(buffer)) section.Write(sw);
            doc = JsonDocument.Parse(buffer.WrittenMemory);
        }
        catch (Exception e) { error = $"{e.GetType().Name}: {e.Message}"; }
        w.WritePropertyName(section.Name);
        if (doc != null)
        {
            using (doc) doc.RootElement.WriteTo(w);
            return;
        }
        w.WriteStartObject();
        w.WriteString("error", $"section '{section.Name}' could not be written: {error}");
        w.WriteEndObject();
    }
}
