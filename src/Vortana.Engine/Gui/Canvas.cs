using System.Numerics;

namespace Vortana.Engine.Gui;

/// <summary>
/// The root of a user-interface tree. A screen canvas is laid out from a portrait reference resolution and
/// scaled to the window; a world-space canvas sits at its object's world place, faces its camera and is
/// sized by its object's scale (world units per canvas unit). Canvases draw in <see cref="SortOrder"/>,
/// world-space ones first.
/// </summary>
public sealed class Canvas : Component
{
    private RectTransform? rectTransform;
    private bool registered;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;
    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }
    /// <summary>Higher draws later (on top) and takes the pointer first.</summary>
    public int SortOrder { get; set; }
    /// <summary>The camera a world-space canvas is projected by.</summary>
    public Camera? WorldCamera { get; set; }

    public RectTransform RectTransform =>
        rectTransform ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>False for a canvas nested in another one: it is then laid out as a plain rectangle.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Transform.Parent; p != null; p = p.Parent)
                if (p.SceneObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal int RegistrationIndex { get; set; }

    private static Vector2 Screen(GameEngine e) =>
        new(Math.Max(1, e.Input.ScreenWidth), Math.Max(1, e.Input.ScreenHeight));

    /// <summary>Window pixels per canvas unit of a screen canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Screen(GameEngine);
            float rw = Math.Max(1, ReferenceResolution.X), rh = Math.Max(1, ReferenceResolution.Y);
            float kw = s.X / rw, kh = s.Y / rh;
            return ScaleMode switch
            {
                CanvasScaleMode.Expand => MathF.Min(kw, kh),
                CanvasScaleMode.Shrink => MathF.Max(kw, kh),
                CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2, float.Lerp(MathF.Log2(kw), MathF.Log2(kh), Math.Clamp(MatchWidthOrHeight, 0, 1))),
                _ => 1f,
            };
        }
    }

    /// <summary>The canvas's own rectangle in canvas units: the window over the scale for a screen canvas
    /// (origin lower left), the root rectangle's size around its pivot for a world-space one.</summary>
    public RectF RootRect
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace)
            {
                var rt = RectTransform;
                var size = rt.SizeDelta;
                return new RectF(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y);
            }
            var s = Screen(GameEngine);
            float k = ScaleFactor;
            return new RectF(0, 0, s.X / k, s.Y / k);
        }
    }

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size
    {
        get { var r = RootRect; return new Vector2(r.Width, r.Height); }
    }

    /// <summary>False when a world-space canvas has no camera or is behind it.</summary>
    public bool IsVisible
    {
        get
        {
            if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay) return true;
            var cam = WorldCamera;
            if (cam == null || !cam.IsActiveAndEnabled) return false;
            return cam.WorldToScreenPoint(Transform.Position).Z > cam.NearClip * 0.5f;
        }
    }

    /// <summary>Canvas units to window pixels (origin top left, y down).</summary>
    public Matrix3x2 CanvasToScreen
    {
        get
        {
            var s = Screen(GameEngine);
            if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
            {
                float k = ScaleFactor;
                return new Matrix3x2(k, 0, 0, -k, 0, s.Y);
            }
            var cam = WorldCamera;
            if (cam == null) return new Matrix3x2(0, 0, 0, 0, -1e6f, -1e6f);
            var p = cam.WorldToScreenPoint(Transform.Position);
            float ppu = PixelsPerWorldUnit(cam, p.Z, s.Y) * Transform.LossyScale.X;
            return new Matrix3x2(ppu, 0, 0, -ppu, p.X, s.Y - p.Y);
        }
    }

    private static float PixelsPerWorldUnit(Camera cam, float depth, float screenHeight)
    {
        float h = screenHeight * cam.Rect.Height;
        if (cam.Orthographic) return h / (2 * Math.Max(1e-4f, cam.OrthographicSize));
        float tan = MathF.Tan(cam.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        return h / (2 * Math.Max(1e-4f, depth) * tan);
    }

    /// <summary>A window pixel (origin top left) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel)
    {
        return Matrix3x2.Invert(CanvasToScreen, out var inv) ? Vector2.Transform(pixel, inv) : Vector2.Zero;
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        if (!IsRoot) return;
        UiEventSystem.Of(GameEngine).Register(this);
        registered = true;
    }

    protected internal override void OnDisable()
    {
        if (!registered) return;
        registered = false;
        UiEventSystem.Of(GameEngine).Unregister(this);
    }

    protected internal override void OnCloned() => registered = false;
}
