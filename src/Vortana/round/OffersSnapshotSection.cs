/*
 * Writes the state of the two offers as one JSON object in which both keys are present every time,
 * with null for an offer that does not exist or has been destroyed.
 */
using System.Text.Json;
using Vortana.Platform;

namespace Vortana.Round;

/// <summary>The continue offer and the double-reward strip in the headless snapshot, under "offers".</summary>
public sealed class OffersSnapshotSection : ISnapshotSection
{
    public string Name => "offers";

    public void Write(Utf8JsonWriter w)
    {
        var g = GameController.Instance;
        w.WriteStartObject();
        w.WritePropertyName("continue");
        // The pattern also fails on null, so a missing controller or a missing offer ends in the
        // null branch.
        if (g?.continueCheck is ContinueCheck c && !c.IsDestroyed)
        {
            w.WriteStartObject();
            w.WriteBoolean("active", c.IsActive);
            w.WriteNumber("shown", c.Shown);
            w.WriteNumber("countDown", Math.Round(c.countDown, 4));
            w.WriteString("inputStatus", c.inputStatus.ToString());
            w.WriteEndObject();
        }
        else w.WriteNullValue();
        w.WritePropertyName("doubleReward");
        // Read from its own static instance, so it is written even without a controller.
        var d = DoubleMoneyCheck.instance;
        if (d != null && !d.IsDestroyed)
        {
            w.WriteStartObject();
            w.WriteBoolean("active", d.IsPanelActive);
            w.WriteNumber("bannerHeight", d.bannerHeight);
            w.WriteNumber("contentScale", d.contentScale);
            w.WriteNumber("paid", d.Paid);
            w.WriteEndObject();
        }
        else w.WriteNullValue();
        w.WriteEndObject();
    }
}
