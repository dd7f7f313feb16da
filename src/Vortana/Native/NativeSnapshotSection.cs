/*
 * Writes the calls recorded by the plugin as a JSON array, one object per call. Write lays out the
 * call and hands each argument to WriteValue, which picks the JSON form from the argument's
 * runtime type.
 */
using System.Text.Json;

namespace Vortana.Native;

/// <summary>The snapshot's "native" section: every plugin call so far, in order, as
/// {"class", "method", "args"} (with "target" for a call on an instance).</summary>
public sealed class NativeSnapshotSection : ISnapshotSection
{
    private readonly RecordingNativePlugin plugin;

    public NativeSnapshotSection(RecordingNativePlugin plugin) { this.plugin = plugin; }

    public string Name => "native";

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var c in plugin.Calls)
        {
            writer.WriteStartObject();
            writer.WriteString("class", c.ClassName);
            writer.WriteString("method", c.MethodName);
            // A call without a target, such as a static one, gets no "target" property at all
            // rather than a null.
            if (c.Target != null) writer.WriteString("target", c.Target.ToString());
            writer.WriteStartArray("args");
            foreach (var a in c.Args) WriteValue(writer, a);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Handles and callbacks are wrapped in a small object so that they cannot be mistaken for a
    /// text argument: a VKDialogCallback appears as {"proxy": interface name}, while the string
    /// "20" stays a string and the int 20 a number.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? a)
    {
        switch (a)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case bool b: w.WriteBooleanValue(b); break;
            case NativeObject o:
                w.WriteStartObject();
                w.WriteString("object", o.ToString());
                w.WriteEndObject();
                break;
            case NativeProxy p:
                w.WriteStartObject();
                w.WriteString("proxy", p.InterfaceName);
                w.WriteEndObject();
                break;
            // Types without a case of their own, such as a double or an enum, end up as JSON
            // strings.
            default: w.WriteStringValue(a.ToString()); break;
        }
    }
}
