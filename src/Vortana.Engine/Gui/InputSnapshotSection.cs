using System.Text.Json;

namespace Vortana.Engine.Gui;

/// <summary>The "input" entry of the snapshot: the device used last ("pointer", "keyboard" or "gamepad"), the
/// focused control's name while the ring shows (else null), whether a gamepad is connected and whether a
/// hold is down.</summary>
public sealed class InputSnapshotSection(GameEngine engine) : ISnapshotSection
{
    public string Name => "input";

    public void Write(Utf8JsonWriter writer)
    {
        var focus = UiFocus.Of(engine);
        writer.WriteStartObject();
        writer.WriteString("device", focus.Device switch
        {
            InputDevice.Keyboard => "keyboard",
            InputDevice.Gamepad => "gamepad",
            _ => "pointer",
        });
        if (focus.Focused is { } f) writer.WriteString("focus", f.Name);
        else writer.WriteNull("focus");
        writer.WriteBoolean("padConnected", engine.Input.Pad.Connected);
        writer.WriteBoolean("held", focus.IsHoldDown);
        writer.WriteEndObject();
    }
}
