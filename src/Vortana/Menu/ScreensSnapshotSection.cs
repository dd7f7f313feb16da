using System.Text.Json;
using Vortana.Common;
using Vortana.Round;

namespace Vortana.Menu;

/// <summary>The main screen in the headless snapshot, under "screens": the screen state as a number, the
/// screen animator's current state, the exit flag, the applied picture quality and the texts of the score,
/// coin and hammer labels by object name.</summary>
public sealed class ScreensSnapshotSection : ISnapshotSection
{
    public string Name => "screens";

    public void Write(Utf8JsonWriter writer)
    {
        var w = writer;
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
        w.WriteStartObject("labels");
        Label(w, ui.menuBigScore);
        Label(w, ui.menuSmallScore);
        Label(w, ui.currencyText);
        Label(w, ui.HammerText);
        var game = GameController.Instance;
        if (game != null && !game.IsDestroyed)
        {
            Label(w, game.scoreText);
            Label(w, game.topScoreText);
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void Label(Utf8JsonWriter w, JuicyTextMeshPro? label)
    {
        if (label == null || label.IsDestroyed) return;
        w.WriteString(label.Name, label.textComponent.Text);
    }
}
