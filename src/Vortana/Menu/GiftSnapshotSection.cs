using System.Text.Json;
using Vortana.Gift;
using Vortana.Records;

namespace Vortana.Menu;

/// <summary>The timed gift in the headless snapshot, under "gift": whether it is due and in how long, the
/// menu button's countdown and whether it takes taps, the gift page's counters, the cones out and the coin
/// counter's flashes.</summary>
public sealed class GiftSnapshotSection : ISnapshotSection
{
    public string Name => "gift";

    public void Write(Utf8JsonWriter writer)
    {
        var w = writer;
        if (GiftSetting.TryInstance() == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteBoolean("available", GameDataManager.IsGiftAvailable);
        w.WriteNumber("remainSeconds", Math.Round(GameDataManager.GiftRemainTime.TotalSeconds, 3));
        var button = GameEngine.Current?.Scenes.FindAny("GiftButton")?.GetComponent<GiftButton>();
        w.WriteString("countdownText", button?.countDownText?.Text ?? "");
        w.WriteBoolean("buttonInteractable", button?.selfButton?.IsInteractable() ?? false);
        var ui = UI_MainController.Instance;
        w.WriteNumber("rewardCount", ui?.rewardCount ?? 0);
        w.WriteNumber("hammerCount", ui?.hammerCount ?? 0);
        w.WriteNumber("conesOut", ui?.ConesOut ?? 0);
        w.WriteNumber("flashes", ui?.CurrencyFlashes ?? 0);
        w.WriteEndObject();
    }
}
