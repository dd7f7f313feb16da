using System.Numerics;

namespace Vortana.Options;

/// <summary>An on/off switch of the settings page: a track with a knob at its right end when on. A click (or
/// the focus system's activate) flips the setting; the switch shows the setting's value, whatever changed it.</summary>
public sealed class SettingsToggle : Component
{
    public static readonly Color OnColor = Color.FromHex("#5ED1A8");
    public static readonly Color OffColor = Color.FromHex("#6A6290");

    /// <summary>Reads the setting.</summary>
    public Func<bool>? Get;
    /// <summary>Writes the setting.</summary>
    public Action<bool>? Set;
    public Image? Track;
    public RectTransform? Knob;

    private int shown = -1;

    public bool Value => Get?.Invoke() ?? false;

    /// <summary>Flips the setting.</summary>
    public void Flip() => Set?.Invoke(!Value);

    protected override void LateUpdate()
    {
        int v = Value ? 1 : 0;
        if (v == shown) return;
        shown = v;
        if (Track != null) Track.Color = v == 1 ? OnColor : OffColor;
        if (Knob != null)
        {
            float x = v == 1 ? 0.74f : 0.26f;
            Knob.AnchorMin = new Vector2(x, 0.5f);
            Knob.AnchorMax = new Vector2(x, 0.5f);
        }
    }
}
