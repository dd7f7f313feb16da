using System.Text.Json;

namespace Vortana.Splash;

/// <summary>The splash in the headless snapshot, under "splash": whether it runs, its two percentages and
/// whether it has released the game scene (once it has ended: as it ended; a run without a splash: zeros).</summary>
public sealed class SplashSnapshotSection : ISnapshotSection
{
    public string Name => "splash";

    public void Write(Utf8JsonWriter writer)
    {
        var s = SplashController.Instance;
        bool active = s != null && !s.IsDestroyed;
        var ended = GameEngine.Current?.Instances.Get<SplashResult>();
        float current = active ? s!.currentPercent : ended?.currentPercent ?? 0f;
        float target = active ? s!.newPercent : ended?.newPercent ?? 0f;
        bool allow = active ? s!.AllowSceneActivation : ended?.allowSceneActivation ?? false;
        writer.WriteStartObject();
        writer.WriteBoolean("active", active);
        writer.WriteNumber("currentPercent", Math.Round(current, 3));
        writer.WriteNumber("newPercent", Math.Round(target, 3));
        writer.WriteBoolean("allowSceneActivation", allow);
        writer.WriteEndObject();
    }
}
