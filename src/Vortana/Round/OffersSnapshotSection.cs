/*
 * Writes one JSON object that holds both keys on each call; an offer that is missing or destroyed
 * becomes null instead of dropping out, so a reader can tell absent from inactive.
 */
using System.Text.Json;
using Vortana.Offers;

namespace Vortana.Round;

/// <summary>The continue offer and the double-reward strip in the headless snapshot, under "offers".</summary>
public sealed class OffersSnapshotSection : ISnapshotSection
{
    public string Name => "offers";

    public void Write(Utf8JsonWriter writer)
    {
        var g = GameController.Instance;
        writer.WriteStartObject();
        // The name is already written here, so each branch below must write exactly one value or
        // the JSON breaks.
        writer.WritePropertyName("continue");
        // The type pattern fails on null, so a missing controller also ends in the null branch.
        if (g?.continueCheck is ContinueCheck c && !c.IsDestroyed)
        {
            writer.WriteStartObject();
            writer.WriteBoolean("active", c.IsActive);
            writer.WriteNumber("shown", c.Shown);
            // Rounded to four decimals: 2.34567 is written as 2.3457.
            writer.WriteNumber("countDown", Math.Round(c.countDown, 4));
            writer.WriteString("inputStatus", c.inputStatus.ToString());
            writer.WriteEndObject();
        }
        else writer.WriteNullValue();
        writer.WritePropertyName("doubleReward");
        var d = DoubleMoneyCheck.instance;
        if (d != null && !d.IsDestroyed)
        {
            writer.WriteStartObject();
            writer.WriteBoolean("active", d.IsPanelActive);
            writer.WriteNumber("bannerHeight", d.bannerHeight);
            writer.WriteNumber("contentScale", d.contentScale);
            writer.WriteNumber("paid", d.Paid);
            writer.WriteEndObject();
        }
        else writer.WriteNullValue();
        writer.WriteEndObject();
    }
}
