using System.Numerics;
using Vortana.Settings;

namespace Vortana.Options;

/// <summary>
/// The effects volume slider: a track with a filled part and a knob, 0 to 100 % in steps of ten. A press or a
/// drag on it takes the step nearest the pointer; <see cref="Step"/> moves it by one step (Left and Right when
/// it has the focus). The muting switch of the option page leaves its value alone.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler, IFocusStep
{
    public GameSettings? Settings;
    public RectTransform? Track;
    public RectTransform? Fill;
    public RectTransform? Knob;

    private int shown = -1;

    /// <summary>The volume in percent.</summary>
    public int Value => Settings?.Volume ?? 0;

    /// <summary>One step left (-1) or right (1); false at the end of the range (the focus may move on then).</summary>
    public bool Step(int direction) => Settings?.StepVolume(direction) ?? false;

    /// <summary>Left and Right step it while the focus ring is on it; at an end the ring moves on.</summary>
    public bool FocusStep(int direction) => Step(direction);

    public void OnPointerDown(PointerEventData data) => SetFromPointer(data.Position);

    public void OnInitializePotentialDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data) => SetFromPointer(data.Position);

    private void SetFromPointer(Vector2 pixel)
    {
        if (Settings == null || Track == null) return;
        var r = Track.ScreenRect;
        if (r.Width <= 0) return;
        float f = Math.Clamp((pixel.X - r.X) / r.Width, 0f, 1f);
        Settings.Volume = (int)MathF.Round(f * 10f) * SettingValues.VolumeStep;
    }

    protected override void LateUpdate()
    {
        int v = Value;
        if (v == shown) return;
        shown = v;
        float f = v / 100f;
        if (Fill != null) Fill.AnchorMax = new Vector2(f, 1f);
        if (Knob != null)
        {
            Knob.AnchorMin = new Vector2(f, 0.5f);
            Knob.AnchorMax = new Vector2(f, 0.5f);
        }
    }
}
