using System.Text.Json;
using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>The splash in the headless snapshot, under "splash": whether it runs, its two percentages and
/// whether it has released the game scene (once it has ended: as it ended; a run without a splash: zeros).</summary>
public sealed class SplashSnapshotSection : ISnapshotSection
{
    public string Name => "splash";

    public void Write(Utf8JsonWriter w)
    {
        var s = SplashController.Instance;
        bool active = s != null && !s.IsDestroyed;
        var ended = Engine.Current?.Instances.Get<SplashResult>();
        float current = active ? s!.currentPercent : ended?.currentPercent ?? 0f;
        float target = active ? s!.newPercent : ended?.newPercent ?? 0f;
        bool allow = active ? s!.AllowSceneActivation : ended?.allowSceneActivation ?? false;
        w.WriteStartObject();
        w.WriteBoolean("active", active);
        w.WriteNumber("currentPercent", Math.Round(current, 3));
        w.WriteNumber("newPercent", Math.Round(target, 3));
        w.WriteBoolean("allowSceneActivation", allow);
        w.WriteEndObject();
    }
}
