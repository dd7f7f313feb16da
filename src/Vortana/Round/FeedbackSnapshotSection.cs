using System.Text.Json;

namespace Vortana.Round;

/// <summary>The round's answers to released pieces in the headless snapshot, under "feedback": the streak of
/// perfect pieces and whether the perfect word, the failure flash and the hold cue are showing.</summary>
public sealed class FeedbackSnapshotSection : ISnapshotSection
{
    public string Name => "feedback";

    public void Write(Utf8JsonWriter writer)
    {
        if (GameController.Instance?.outcomeFeedback is not OutcomeFeedback f || f.IsDestroyed)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber("streak", f.Streak);
        writer.WriteBoolean("perfectWord", f.WordShown);
        writer.WriteBoolean("failFlash", f.FlashShown);
        writer.WriteBoolean("holdCue", f.CueShown);
        writer.WriteEndObject();
    }
}
