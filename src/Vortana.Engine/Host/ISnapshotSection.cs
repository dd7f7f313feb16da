using System.Text.Json;

namespace Vortana.Engine.Host;

/// <summary>A part of the headless snapshot that a subsystem adds (for example "round").</summary>
public interface ISnapshotSection
{
    /// <summary>The property name at the top level of the snapshot.</summary>
    string Name { get; }
    /// <summary>Writes the section's value (an object, array or plain value).</summary>
    void Write(Utf8JsonWriter writer);
}
