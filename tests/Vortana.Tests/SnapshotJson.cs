/*
 * Finds the one snapshot section with the given name and returns its JSON as text; a missing or
 * duplicate name throws.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vortana.Tests;

/// <summary>Writes one snapshot section of an engine as compact JSON.</summary>
internal static class SnapshotJson
{
    public static string Of(GameEngine engine, string section)
    {
        var s = engine.Snapshot.Sections.Single(x => x.Name == section);
        using var ms = new MemoryStream();
        // The inner using flushes the writer's buffer into the stream before the bytes are read.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping })) s.Write(w);
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
