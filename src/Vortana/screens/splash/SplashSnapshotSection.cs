using System.Text.Json;
using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>The splash in the headless snapshot, under "splash": whether it runs, its two percentages and
/// whether it has released the game scene.</summary>
public sealed class SplashSnapshotSection : ISnapshotSection
{
    public string Name => "splash";

    public void Write(Utf8JsonWriter w)
    {
        var s = SplashController.Instance;
        bool active = s != null && !s.IsDestroyed;
        w.WriteStartObject();
        w.WriteBoolean("active", active);
        w.WriteNumber("currentPercent", active ? Math.Round(s!.currentPercent, 3) : 100);
        w.WriteNumber("newPercent", active ? Math.Round(s!.newPercent, 3) : 100);
        w.WriteBoolean("allowSceneActivation", !active || s!.AllowSceneActivation);
        w.WriteEndObject();
    }
}
