using System.Text.Json;

namespace Vortana.Pause;

/// <summary>The pause in the headless snapshot, under "pause": whether game time stands still and the count
/// before the round goes on (0 when none runs).</summary>
public sealed class PauseSnapshotSection : ISnapshotSection
{
    private readonly PauseController pause;

    public PauseSnapshotSection(PauseController pause) { this.pause = pause; }

    public string Name => "pause";

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("paused", pause.IsPaused);
        writer.WriteNumber("countdown", pause.Countdown);
        writer.WriteEndObject();
    }
}
