using System.Text.Json;
using Vortana.Platform;

namespace Vortana.Screens;

/// <summary>The main screen in the headless snapshot, under "screens": the screen state as a number, the
/// screen animator's current state, the exit flag, the applied picture quality and the named labels' texts.</summary>
public sealed class ScreensSnapshotSection : ISnapshotSection
{
    public string Name => "screens";

    public void Write(Utf8JsonWriter w)
    {
        var ui = UI_MainController.Instance;
        if (ui == null || ui.IsDestroyed)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("uiState", ui.UIStateValue);
        w.WriteString("animatorState", ui.AnimatorStateName);
        w.WriteBoolean("checkExit", ui.checkExit);
        w.WriteNumber("quality", ui.AppliedQuality);
        w.WriteEndObject();
    }
}
