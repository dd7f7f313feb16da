using System.Text.Json;
using Vortana.Common;

namespace Vortana.Round;

/// <summary>The round's HUD in the headless snapshot, under "hud": <c>scoreAlpha</c>, the round score's opacity
/// as drawn (its colour's alpha times the fades of the groups over it; 0 while it is not on screen).</summary>
public sealed class HudSnapshotSection : ISnapshotSection
{
    public string Name => "hud";

    public void Write(Utf8JsonWriter writer)
    {
        var score = GameController.Instance?.scoreText;
        if (score == null || score.IsDestroyed)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteNumber("scoreAlpha", Math.Round(ScoreAlpha(score), 4));
        writer.WriteEndObject();
    }

    /// <summary>The opacity <paramref name="score"/> is drawn with now.</summary>
    public static float ScoreAlpha(JuicyTextMeshPro score) =>
        score.SceneObject.ActiveInHierarchy ? score.textComponent.EffectiveAlpha : 0f;
}
