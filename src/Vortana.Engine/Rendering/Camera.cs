using System.Numerics;

namespace Vortana.Engine.Rendering;

/// <summary>A camera at its object's placement, looking along its forward (+Z). Cameras draw in depth order:
/// first those with a <see cref="TargetTexture"/>, then those of the window.</summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;
    /// <summary>The part of the window (or of the target texture) drawn to, in 0..1 of width and height (origin bottom left).</summary>
    public RectF Rect { get; set; } = new(0, 0, 1, 1);
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f);
    /// <summary>Whether this camera clears to its background first.</summary>
    public bool ClearColor { get; set; } = true;
    public float Depth { get; set; }
    /// <summary>Bit mask of the render layers drawn.</summary>
    public int CullingMask { get; set; } = -1;
    /// <summary>The post-processing of this camera (bloom and grade); off by default.</summary>
    public bool PostProcessing { get; set; }
    /// <summary>
    /// A texture this camera draws into instead of the window; a raw image showing the texture shows the
    /// picture. The picture stays when the camera is switched off, so one frame with the camera on takes a
    /// still. Without a window (headless) nothing is drawn and the texture shows nothing.
    /// </summary>
    public Texture? TargetTexture { get; set; }
    /// <summary>
    /// How far the picture in <see cref="TargetTexture"/> is blurred, as a fraction of the picture's height
    /// (0.02 softens, 0.05 leaves only shapes and colours); 0 keeps it sharp. Blurring is the same at every
    /// size, so a target that follows the window looks alike in any window. A blurred camera replaces its part
    /// of the target, whether it clears to its background or not.
    /// </summary>
    public float Blur { get; set; }
    /// <summary>The light this camera's meshes are lit by instead of the scene's ambient light (the AR camera
    /// sees a room in daylight); null for the scene's.</summary>
    public AmbientLight? Ambient { get; set; }

    /// <summary>Pixel size of the whole window, as the host reports it.</summary>
    public static Vector2 ScreenSize
    {
        get
        {
            var i = GameEngine.Current?.Input;
            return i == null ? new Vector2(540, 960) : new Vector2(Math.Max(1, i.ScreenWidth), Math.Max(1, i.ScreenHeight));
        }
    }

    /// <summary>Pixel size of what this camera draws into: its target texture, else the window.</summary>
    public Vector2 TargetSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : ScreenSize;

    public float Aspect
    {
        get
        {
            var s = TargetSize;
            float w = s.X * Rect.Width, h = s.Y * Rect.Height;
            return h <= 0 ? 1 : Math.Max(1e-4f, w / h);
        }
    }

    /// <summary>A ray from a screen pixel (origin bottom left, as the game's screen points are; pixels of the target texture for a camera that has one).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var s = TargetSize;
        float vx = (screenPoint.X / s.X - Rect.X) / Rect.Width * 2f - 1f;
        float vy = (screenPoint.Y / s.Y - Rect.Y) / Rect.Height * 2f - 1f;
        var t = Transform;
        if (Orthographic)
        {
            var origin = t.Position + t.Right * (vx * OrthographicSize * Aspect) + t.Up * (vy * OrthographicSize);
            return new Ray(origin, t.Forward);
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var dir = t.Forward + t.Right * (vx * tan * Aspect) + t.Up * (vy * tan);
        return new Ray(t.Position, Vector3.Normalize(dir));
    }

    /// <summary>Where a world point lands on the screen, in pixels (origin bottom left); Z is the depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var rel = world - t.Position;
        float x = Vector3.Dot(rel, t.Right), y = Vector3.Dot(rel, t.Up), z = Vector3.Dot(rel, t.Forward);
        float vx, vy;
        if (Orthographic) { vx = x / (OrthographicSize * Aspect); vy = y / OrthographicSize; }
        else
        {
            float tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
            float zz = Math.Max(1e-4f, z);
            vx = x / (zz * tan * Aspect); vy = y / (zz * tan);
        }
        var s = TargetSize;
        return new Vector3(((vx + 1f) * 0.5f * Rect.Width + Rect.X) * s.X, ((vy + 1f) * 0.5f * Rect.Height + Rect.Y) * s.Y, z);
    }
}
