/*
 * Draws a pulsing outline around the focused control, on a canvas of its own that is built when
 * first needed and hidden, not destroyed, while there is nothing to outline. UpdateRing advances
 * it by dt: it copies the scaling settings of the control's canvas, then works out the rectangle
 * in window pixels and converts it to canvas units last. A set ringMoved is consumed there to
 * restart the glide.
 */
using System.Numerics;

namespace Vortana.Platform;

public sealed partial class UiFocus
{
    /// <summary>The ring's canvas draws over every other.</summary>
    public const int RingSortOrder = 30000;
    /// <summary>Seconds the ring takes to glide to a newly focused control.</summary>
    public const float RingGlideSeconds = 0.12f;
    private const float RingPulseSeconds = 1.1f;

    private SceneObject? ringRoot;
    private Canvas? ringCanvas;
    private Image? ringImage;
    private bool ringMoved;
    /// <summary>
    /// ringShownAt is the control's rectangle at the last update, not the drawn one; a width of 0
    /// means there is nothing to glide from.
    /// </summary>
    private RectF ringFrom, ringShownAt;
    private float glide, pulse;

    /// <summary>The ring's image while it exists (for looking at it in tests and pictures).</summary>
    public Image? Ring => ringImage;

    private void UpdateRing(float dt)
    {
        var target = RingShown ? focused : null;
        var rt = target?.GetComponent<RectTransform>();
        if (target == null || rt == null || rt.Canvas == null)
        {
            if (ringRoot is { IsDestroyed: false } && ringRoot.ActiveSelf) ringRoot.SetActive(false);
            return;
        }
        EnsureRing();
        var root = ringRoot!;
        if (!root.ActiveSelf) root.SetActive(true);
        var source = rt.Canvas;
        var canvas = ringCanvas!;
        // The ring is measured like the focused control's page, so its line keeps the page's weight.
        canvas.ReferenceResolution = source.ReferenceResolution;
        canvas.ScaleMode = source.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? source.ScaleMode : CanvasScaleMode.ConstantPixelSize;
        canvas.MatchWidthOrHeight = source.MatchWidthOrHeight;

        var r = rt.ScreenRect;
        if (ringMoved)
        {
            // Mid-glide, this rebuilds the position drawn last frame, so a second change of focus
            // carries on from there without a jump.
            ringFrom = glide < 1f && ringShownAt.Width > 0 ? Lerp(ringFrom, ringShownAt, Smooth(glide)) : r;
            glide = ringShownAt.Width > 0 ? 0f : 1f;
            ringMoved = false;
        }
        glide = MathF.Min(1f, glide + dt / RingGlideSeconds);
        pulse = (pulse + dt / RingPulseSeconds) % 1f;
        var at = glide >= 1f ? r : Lerp(ringFrom, r, Smooth(glide));
        ringShownAt = r;

        float k = canvas.ScaleFactor;
        float wave = 0.5f + 0.5f * MathF.Sin(pulse * MathF.Tau);
        // The padding swings between 10 and 16 canvas units; at a scale of 2 that is 20 to 32
        // pixels.
        float pad = (10f + 6f * wave) * Math.Max(0.25f, k);
        int h = Math.Max(1, engine.Input.ScreenHeight);
        // Window pixels (origin top left) to the ring canvas's units (origin bottom left).
        var img = ringImage!.RectTransform;
        img.AnchorMin = img.AnchorMax = Vector2.Zero;
        img.Pivot = Vector2.Zero;
        // With height 1080, scale 1 and padding 10, a control at Y 100 and 50 high gets a bottom
        // edge of 1080 - 100 - 50 - 10 = 920.
        img.AnchoredPosition = new Vector2((at.X - pad) / k, (h - at.Y - at.Height - pad) / k);
        img.SizeDelta = new Vector2((at.Width + 2 * pad) / k, (at.Height + 2 * pad) / k);
        ringImage.Color = RingColor.WithAlpha(0.8f + 0.2f * wave);
    }

    private void EnsureRing()
    {
        // A destroyed root is built anew, and the reset below keeps the new ring from gliding out
        // of an old rectangle.
        if (ringRoot is { IsDestroyed: false }) return;
        ringRoot = new SceneObject("FocusRing");
        ringRoot.AddComponent<RectTransform>();
        ringCanvas = ringRoot.AddComponent<Canvas>();
        ringCanvas.SortOrder = RingSortOrder;
        var o = new SceneObject("Ring", ringRoot.Transform);
        o.AddComponent<RectTransform>();
        ringImage = o.AddComponent<Image>();
        ringImage.Sprite = Icons.FocusRing;
        ringImage.RaycastTarget = false;
        ringShownAt = default;
        glide = 1f;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static RectF Lerp(RectF a, RectF b, float t) =>
        new(float.Lerp(a.X, b.X, t), float.Lerp(a.Y, b.Y, t), float.Lerp(a.Width, b.Width, t), float.Lerp(a.Height, b.Height, t));
}
