using System.Text.Json;

namespace Vortana.Guide;

/// <summary>The guided round in the headless snapshot, under "guide": whether it shows, the width it outlines
/// (the disc below, in the units of the round's widths; null while it is off) and what it says now.</summary>
public sealed class GuideSnapshotSection : ISnapshotSection
{
    public string Name => "guide";

    public void Write(Utf8JsonWriter writer)
    {
        var g = GameEngine.Current is { } e ? GuideController.Of(e) : null;
        if (g == null || g.IsDestroyed)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteBoolean("active", g.Active);
        if (g.Active) writer.WriteNumber("targetWidth", Math.Round(g.TargetWidth, 5));
        else writer.WriteNull("targetWidth");
        writer.WriteString("stage", StageWord(g.Stage));
        writer.WriteEndObject();
    }

    /// <summary>The snapshot's word for a stage.</summary>
    public static string StageWord(GuideStage stage) => stage switch
    {
        GuideStage.Hold => "hold",
        GuideStage.Release => "release",
        GuideStage.TooWide => "tooWide",
        _ => "none",
    };
}
