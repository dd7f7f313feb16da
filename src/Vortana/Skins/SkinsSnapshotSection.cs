/*
 * Writes one JSON value describing the skin state, read at the moment of the call from the
 * library, the manager, the camera and the shop view. Without a library the whole value is null;
 * otherwise it is an object whose keys stay the same whatever else is absent.
 */
using System.Text.Json;

namespace Vortana.Skins;

/// <summary>The skins in the headless snapshot, under "skins": the catalogue, the applied skin, the camera's
/// background, and the shop's focus, order, confirmation panel and price label.</summary>
public sealed class SkinsSnapshotSection : ISnapshotSection
{
    public string Name => "skins";

    public void Write(Utf8JsonWriter writer)
    {
        var w = writer;
        var lib = SkinLibrary.TryInstance();
        if (lib == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteStartArray("catalogue");
        foreach (var s in lib.allSkin)
        {
            w.WriteStartObject();
            w.WriteNumber("id", s.uniqueID);
            w.WriteNumber("tier", s.tier);
            w.WriteNumber("price", s.price);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // The pattern tests for presence, not for zero, so an applied ID of 0 is still written as
        // a number.
        if (SkinManager.AppliedSkinID is { } id) w.WriteNumber("current", id);
        else w.WriteNull("current");
        var cam = SkinManager.mainCam;
        // Keeps the first seven characters of the hex text; a shorter string would throw here.
        if (cam != null) w.WriteString("camBG", cam.BackgroundColor.ToHex()[..7]);
        else w.WriteNull("camBG");
        var view = SkinUIView.instance;
        // A destroyed view can still be referenced, so it counts as no view. Both branches must
        // write the same five keys.
        if (view == null || view.IsDestroyed)
        {
            w.WriteNull("focusID");
            w.WriteStartArray("order");
            w.WriteEndArray();
            w.WriteBoolean("panelShowing", false);
            w.WriteString("confirmText", "");
            w.WriteString("priceText", "");
        }
        else
        {
            w.WriteNumber("focusID", view.focusID);
            w.WriteStartArray("order");
            foreach (var b in view.skinButtons) w.WriteNumberValue(b.id);
            w.WriteEndArray();
            w.WriteBoolean("panelShowing", view.PanelShowing);
            w.WriteString("confirmText", view.confirmTerm);
            w.WriteString("priceText", view.priceText?.textComponent.Text ?? "");
        }
        w.WriteEndObject();
    }
}
