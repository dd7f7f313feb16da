using System.Numerics;

namespace Vortana.Engine.Gui;

public sealed partial class UiFocus
{
    /// <summary>The ring's canvas draws over every other.</summary>
    public const int RingSortOrder = 30000;
    /// <summary>Seconds the ring takes to glide to a newly focused control.</summary>
    public const float RingGlideSeconds = 0.12f;
    private const float RingPulseSeconds = 1.1f;
    /// <summary>The ring's band and its bright line, and the gap between the control and the band, in the
    /// focused page's canvas units.</summary>
    private const float RingBand = 20f, RingLine = 9f, RingGap = 8f;
    // Pictures of the ring by the band's share of the corner, in steps of a fiftieth.
    private readonly Dictionary<int, Picture> ringPictures = new();
    private float ringCorner;

    private SceneObject? ringRoot;
    private Canvas? ringCanvas;
    private Image? ringImage;
    private bool ringMoved;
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
            ringCorner = CornerOf(target, rt) + RingGap + RingBand;
            ringImage!.Sprite = RingSprite(ringCorner);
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
        float pad = (RingGap + RingBand + 5f * wave) * k;
        int h = Math.Max(1, engine.Input.ScreenHeight);
        // Window pixels (origin top left) to the ring canvas's units (origin bottom left).
        var img = ringImage!.RectTransform;
        img.AnchorMin = img.AnchorMax = Vector2.Zero;
        img.Pivot = Vector2.Zero;
        img.AnchoredPosition = new Vector2((at.X - pad) / k, (h - at.Y - at.Height - pad) / k);
        img.SizeDelta = new Vector2((at.Width + 2 * pad) / k, (at.Height + 2 * pad) / k);
        ringImage.Color = RingColor.WithAlpha(0.8f + 0.2f * wave);
    }

    private void EnsureRing()
    {
        if (ringRoot is { IsDestroyed: false }) return;
        ringRoot = new SceneObject("FocusRing");
        ringRoot.AddComponent<RectTransform>();
        ringCanvas = ringRoot.AddComponent<Canvas>();
        ringCanvas.SortOrder = RingSortOrder;
        var o = new SceneObject("Ring", ringRoot.Transform);
        o.AddComponent<RectTransform>();
        ringImage = o.AddComponent<Image>();
        ringImage.RaycastTarget = false;
        ringShownAt = default;
        glide = 1f;
    }

    // The corner the control is drawn with, in its canvas's units: a sliced picture's border, half a round
    // picture's side, or a small rounding for a plain rectangle.
    private static float CornerOf(SceneObject control, RectTransform rt)
    {
        var size = rt.Size;
        var graphic = control.GetComponent<Button>()?.TargetGraphic ?? control.GetComponent<Graphic>();
        if (graphic is Image { Sprite: { } sprite })
        {
            if (sprite.IsSliced) return Math.Min(sprite.Border.X / Math.Max(0.01f, sprite.PixelsPerUnit), Math.Min(size.X, size.Y) / 2);
            if (sprite.Picture != null) return Math.Min(size.X, size.Y) / 2;
        }
        return 8f;
    }

    private Sprite RingSprite(float corner)
    {
        float share = RingBand / corner;
        int step = Math.Clamp((int)MathF.Round(share * 50f), 2, 47);
        if (!ringPictures.TryGetValue(step, out var picture))
        {
            picture = Icons.FocusRing(step / 50f, step / 50f * RingLine / RingBand);
            ringPictures[step] = picture;
        }
        return new Sprite("focus-ring", picture) { Border = new Vector4(64, 64, 64, 64), PixelsPerUnit = 64f / corner };
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static RectF Lerp(RectF a, RectF b, float t) =>
        new(float.Lerp(a.X, b.X, t), float.Lerp(a.Y, b.Y, t), float.Lerp(a.Width, b.Width, t), float.Lerp(a.Height, b.Height, t));
}
