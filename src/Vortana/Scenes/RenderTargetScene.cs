using System.Numerics;

namespace Vortana.Scenes;

/// <summary>
/// A check of cameras that draw into textures. Two cameras look at flat unlit blocks, red over the top half of
/// their view, green (left) and white (right) under it: one draws sharp into a small texture of its own
/// size, the other blurred into a texture as large as the window, for one frame only. The window shows them
/// through raw images: the sharp picture on the left half; its top half only (a texture-coordinate
/// rectangle) at the top right; the blurred still at the bottom right. A few frames in the top block turns
/// yellow, which the live picture follows and the still does not; then the scene saves a screenshot of the
/// middle of the left half (<see cref="CaptureFile"/> in the cache folder).
/// </summary>
public static class RenderTargetScene
{
    public const string Name = "RenderTarget";
    public const string CaptureFile = "RenderTarget.png";
    /// <summary>Size of the sharp camera's texture.</summary>
    public const int SharpWidth = 120, SharpHeight = 200;
    /// <summary>How far the still is blurred (a fraction of its height).</summary>
    public const float StillBlur = 0.05f;
    /// <summary>The layer only the texture cameras see.</summary>
    public const int BlockLayer = 8;

    public static readonly Color Top = Color.FromHex("#E01020");
    public static readonly Color TopLater = Color.FromHex("#F0D000");
    public static readonly Color BottomLeft = Color.FromHex("#10C040");
    public static readonly Color BottomRight = Color.FromHex("#FFFFFF");
    public static readonly Color WindowBackground = Color.FromHex("#404040");

    public static void Build(GameEngine engine)
    {
        // The window's own camera sees none of the blocks: everything of them on screen came through a texture.
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 0, -10);
        main.CullingMask = 0;
        main.BackgroundColor = WindowBackground;

        var sharpTexture = new Texture("Sharp", SharpWidth, SharpHeight);
        var stillTexture = Texture.ScreenSized("Still");
        TextureCamera("SharpCam", sharpTexture, 0f);
        var still = TextureCamera("StillCam", stillTexture, StillBlur);
        still.SceneObject.SetActive(false);

        var top = Block("Top", new Vector3(0, 1, 0), new Vector3(4, 2, 1), Top);
        Block("BottomLeft", new Vector3(-1, -1, 0), new Vector3(2, 2, 1), BottomLeft);
        Block("BottomRight", new Vector3(1, -1, 0), new Vector3(2, 2, 1), BottomRight);

        var canvas = Ui.Canvas("TargetCanvas");
        Show(canvas.Transform, "SharpImage", sharpTexture, new RectF(0, 0, 0.5f, 1), new RectF(0, 0, 1, 1));
        Show(canvas.Transform, "SharpTopImage", sharpTexture, new RectF(0.5f, 0.5f, 0.5f, 0.5f), new RectF(0, 0.5f, 1, 0.5f));
        Show(canvas.Transform, "StillImage", stillTexture, new RectF(0.5f, 0, 0.5f, 0.5f), new RectF(0, 0, 1, 1));

        var probe = new SceneObject("Probe").AddComponent<RenderTargetProbe>();
        probe.still = still;
        probe.top = top;
    }

    private static Camera TextureCamera(string name, Texture target, float blur)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.OrthographicSize = 1f;
        cam.CullingMask = 1 << BlockLayer;
        cam.BackgroundColor = Color.FromHex("#2040FF");
        cam.TargetTexture = target;
        cam.Blur = blur;
        return cam;
    }

    private static MeshRenderer Block(string name, Vector3 position, Vector3 size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cube;
        r.Color = color;
        r.Unlit = true;
        r.RenderLayer = BlockLayer;
        return r;
    }

    // At a fixed part of the window (fractions, origin bottom left), whatever its size.
    private static void Show(Transform parent, string name, Texture texture, RectF onScreen, RectF uv)
    {
        var raw = Ui.RawImage(parent, name, texture);
        raw.UvRect = uv;
        var rt = raw.Rect();
        rt.AnchorMin = new Vector2(onScreen.X, onScreen.Y);
        rt.AnchorMax = new Vector2(onScreen.XMax, onScreen.YMax);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Vector2.Zero;
    }
}
