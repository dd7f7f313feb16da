/*
 * Tests the camera matrices and viewports that CameraMath builds. The main test takes points
 * through view, projection and viewport by hand and compares the pixels with the engine's
 * WorldToScreenPoint. The others pin down single steps: depth between the clip planes, rounding
 * and clamping of viewports, and finite matrices for degenerate lenses. Points are row vectors, so
 * the view stands left of the projection in each product.
 */
using System.Numerics;
using Vortana.Desktop.Render;

namespace Vortana.Tests.Desktop.Render;

public class CameraMathTests
{
    public static TheoryData<bool, float, float, float, float, float, float, float, int, int> Cameras => new()
    {
        // orthographic?, pitch, yaw, roll, rect x, y, w, h, screen width, height
        { true, 15, 0, 0, 0, 0, 1, 1, 540, 960 },
        { true, 15, 35, 0, 0, 0, 1, 1, 1920, 1080 },
        { true, -20, 170, 10, 0.25f, 0.1f, 0.5f, 0.6f, 540, 960 },
        { false, 10, 0, 0, 0, 0, 1, 1, 540, 960 },
        { false, 25, -60, 5, 0.5f, 0, 0.5f, 1, 800, 600 },
    };

    // The picture must agree with the engine's own screen points (what taps and ray casts use): a drawn point
    // lands on the pixel the game thinks it does, not mirrored, not shifted.
    [Theory, MemberData(nameof(Cameras))]
    public void Drawn_points_land_where_the_engine_places_them_on_screen(bool ortho, float pitch, float yaw, float roll,
        float rx, float ry, float rw, float rh, int screenW, int screenH)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        // WorldToScreenPoint takes no size, so the engine must be given the same screen size that
        // Viewport receives below.
        engine.Input.ScreenWidth = screenW;
        engine.Input.ScreenHeight = screenH;
        var o = new SceneObject("cam");
        o.Transform.Position = new Vector3(1, 4, -10);
        o.Transform.Rotation = MathUtil.Euler(pitch, yaw, roll);
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = ortho;
        cam.OrthographicSize = 3;
        cam.FieldOfView = 50;
        cam.Rect = new RectF(rx, ry, rw, rh);

        var vp = CameraMath.Viewport(cam.Rect, screenW, screenH);
        var worldToClip = CameraMath.View(o.Transform.Position, o.Transform.Rotation) * CameraMath.Projection(cam, vp.Aspect);
        var forward = o.Transform.Forward;
        var right = o.Transform.Right;
        var up = o.Transform.Up;
        // The offsets run along the camera's own axes, so each point lies 5 to 30 units in front
        // of it however it is turned.
        foreach (var (x, y, z) in new[] { (0.3f, 0.2f, 8f), (-1.1f, 0.7f, 12f), (0.9f, -0.8f, 5f), (0f, 0f, 30f) })
        {
            var p = o.Transform.Position + forward * z + right * x + up * y;
            var clip = Vector4.Transform(new Vector4(p, 1), worldToClip);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            var expected = cam.WorldToScreenPoint(p);
            // Maps -1..1 onto the viewport. For the third camera the viewport starts at 135 and is
            // 270 wide, so ndc.X 0 gives 135 + 0.5 * 270 = 270, the middle of the 540 pixel
            // screen.
            float px = vp.X + (ndc.X + 1) * 0.5f * vp.Width;
            float py = vp.Y + (ndc.Y + 1) * 0.5f * vp.Height;
            // The viewport is rounded to whole pixels; the engine's is not.
            Assert.InRange(px - expected.X, -1f, 1f);
            Assert.InRange(py - expected.Y, -1f, 1f);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    // Near and far planes bound the depth range: in front of the near plane or behind the far plane is clipped.
    [Theory]
    [InlineData(true, 0.05f, false)]
    [InlineData(true, 0.2f, true)]
    [InlineData(true, 199f, true)]
    [InlineData(true, 201f, false)]
    [InlineData(false, 0.05f, false)]
    [InlineData(false, 150f, true)]
    [InlineData(false, -3f, false)]
    public void Depth_is_inside_the_clip_range_only_between_the_planes(bool ortho, float distance, bool inside)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.Orthographic = ortho;
        cam.NearClip = 0.1f;
        cam.FarClip = 200f;
        var m = CameraMath.View(Vector3.Zero, Quaternion.Identity) * CameraMath.Projection(cam, 0.5625f);
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), m);
        // Tests the range without dividing by W. An orthographic W is 1 and depth is linear, so
        // 201 comes out near 1.01 and fails; a perspective point at -3 has a negative W and fails
        // at once.
        bool within = clip.W > 0 && clip.Z >= -clip.W && clip.Z <= clip.W;
        Assert.Equal(inside, within);
    }

    /// <summary>
    /// A rect reaching past the target is cut to it: x -0.5 with width 2 spans -150 to 450 on 300
    /// pixels and becomes 0 to 300. On a 1 pixel target, 0.25 to 0.75 still covers that pixel. An
    /// empty, NaN or outside rect, or a target without width, gives all zeros.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 540, 960, 0, 0, 540, 960)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 540, 960, 0, 480, 540, 480)]
    [InlineData(0.25f, 0f, 0.5f, 1f, 1, 1, 0, 0, 1, 1)]
    [InlineData(-0.5f, -0.5f, 2f, 2f, 300, 200, 0, 0, 300, 200)]
    [InlineData(0f, 0f, 1f, 1f, 0, 960, 0, 0, 0, 0)]
    [InlineData(0f, 0f, 0f, 1f, 540, 960, 0, 0, 0, 0)]
    [InlineData(1.2f, 0f, 0.5f, 1f, 540, 960, 0, 0, 0, 0)]
    [InlineData(float.NaN, 0f, 1f, 1f, 540, 960, 0, 0, 0, 0)]
    public void Viewports_map_to_whole_pixels_inside_the_target(float x, float y, float w, float h, int tw, int th,
        int ex, int ey, int ew, int eh)
    {
        var vp = CameraMath.Viewport(new RectF(x, y, w, h), tw, th);
        Assert.Equal(new PixelRect(ex, ey, ew, eh), vp);
    }

    // A tiny or degenerate lens still gives a usable matrix: no NaN reaches the GPU.
    [Theory]
    [InlineData(true, 0f, 0f, 0f, 0f)]
    [InlineData(true, 3f, 1e-9f, 5f, 5f)]
    [InlineData(false, 0f, 0f, -1f, -2f)]
    [InlineData(false, 200f, 1f, 0f, 0f)]
    public void Degenerate_lenses_give_finite_matrices(bool ortho, float size, float aspect, float near, float far)
    {
        // The size is half the view height for the orthographic lens and the field of view for the
        // perspective one. The rows try zero size, zero or tiny aspect, equal planes and negative
        // planes in reverse order.
        var m = ortho ? CameraMath.Orthographic(size, aspect, near, far) : CameraMath.Perspective(size, aspect, near, far);
        foreach (var v in new[] { m.M11, m.M22, m.M33, m.M34, m.M43, m.M44 }) Assert.True(float.IsFinite(v));
    }
}
