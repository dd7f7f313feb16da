/*
 * Checks screen captures without a real window, the cutting of areas out of a frame, PNG round
 * trips and textures sized by the screen. Captures go through TakeAtEndOfFrame, which starts a
 * Grabber routine and steps one frame, because the screen can be read just at the end of a frame.
 * Areas and camera rectangles count from the lower left, whereas pixel rows are stored top first,
 * so the expected values often turn Y around.
 */
using System.Collections;
using System.Numerics;
using Raylib_cs;
using Camera = Vortana.Engine.Rendering.Camera;
using Color = Vortana.Engine.Maths.Color;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Rendering;

public class ScreenshotTests
{
    /// <summary>
    /// Carries the capture into the engine's frame: the routine waits for the end of the frame and
    /// then stores what Take returns.
    /// </summary>
    private sealed class Grabber : Component
    {
        public Texture? Picture;
        public Func<Texture>? Take;

        public IEnumerator AtEndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            Picture = Take!();
        }
    }

    /// <summary>
    /// Takes a picture during one extra frame, so the cameras must be set up before the call. If
    /// the routine ends without a picture, the throw makes the test fail here instead of on a null
    /// later.
    /// </summary>
    private static Texture TakeAtEndOfFrame(TestEngine test, Func<Texture> take)
    {
        var g = new SceneObject("grabber").AddComponent<Grabber>();
        g.Take = take;
        g.StartRoutine(g.AtEndOfFrame());
        test.Step();
        return g.Picture ?? throw new InvalidOperationException("the routine did not take the picture (see the log)");
    }

    /// <summary>
    /// Without a rect the camera keeps its default viewport, which covers the whole window in these
    /// tests.
    /// </summary>
    private static Camera Cam(string name, float depth, string background, RectF? rect = null)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        cam.BackgroundColor = Color.FromHex(background);
        if (rect is { } r) cam.Rect = r;
        return cam;
    }

    /// <summary>
    /// Reads one pixel as RRGGBBAA, with y counted from the top as the rows are stored.
    /// </summary>
    private static string Hex(Texture t, int x, int yFromTop)
    {
        int i = (yFromTop * t.Width + x) * 4;
        var p = t.Pixels!;
        return $"#{p[i]:X2}{p[i + 1]:X2}{p[i + 2]:X2}{p[i + 3]:X2}";
    }

    [Fact]
    public void Without_a_window_the_picture_is_the_window_cameras_backgrounds_over_their_viewports_in_depth_order()
    {
        using var test = new TestEngine(width: 40, height: 20);
        var engine = test.GameEngine;
        // Made out of depth order, drawn in it.
        Cam("corner", 1, "#A0B0C0", new RectF(0.5f, 0, 0.5f, 0.5f));
        // Half-transparent white over #102030: alpha 0x80 is 128/255 ≈ 0.502, so red becomes 16 +
        // 239 × 0.502 ≈ 136, or 0x88. Green and blue give 0x90 and 0x98 the same way. A depth of 5
        // puts it after the back camera, which it has to blend with.
        Cam("veil", 5, "#FFFFFF80", new RectF(0, 0.5f, 0.5f, 0.5f));
        Cam("back", 0, "#102030");
        // Drawn first and then hidden by the opaque back camera; any red in the picture would mean
        // the depth order was not kept.
        Cam("under", -1, "#FF0000");
        // None of these paints the window: one draws over what is there, one into a texture, two are off.
        Cam("overlay", 2, "#00FF00").ClearColor = false;
        Cam("target", 3, "#0000FF").TargetTexture = new Texture("t", 8, 8);
        Cam("off", 4, "#FFFFFF").SceneObject.SetActive(false);
        Cam("disabled", 6, "#FFFF00").Enabled = false;
        test.Step();

        var shot = TakeAtEndOfFrame(test, () => Screenshot.Capture());
        Assert.Equal((40, 20), (shot.Width, shot.Height));
        // Rows are stored top first: the veil covers the top left, the corner camera the bottom right.
        Assert.Equal(
            new[] { "#889098FF", "#102030FF", "#102030FF", "#A0B0C0FF" },
            new[] { Hex(shot, 5, 5), Hex(shot, 35, 5), Hex(shot, 5, 15), Hex(shot, 35, 15) });
        // Neighbouring pixels on both sides of the viewport edges: the window splits at column 20
        // and at row 10 from the top.
        Assert.Equal(("#889098FF", "#102030FF"), (Hex(shot, 19, 9), Hex(shot, 20, 9)));
        Assert.Equal(("#102030FF", "#A0B0C0FF"), (Hex(shot, 20, 9), Hex(shot, 20, 10)));
    }

    /// <summary>
    /// After Step has returned the frame is over, so a direct capture throws. The message must name
    /// the exact line a caller needs to wait for the right moment.
    /// </summary>
    [Fact]
    public void The_screen_is_read_only_at_the_end_of_a_frame()
    {
        using var test = new TestEngine(width: 40, height: 20);
        var engine = test.GameEngine;
        Cam("back", 0, "#102030");
        test.Step();
        var e = Assert.Throws<InvalidOperationException>(() => Screenshot.Capture());
        Assert.Contains("yield return WaitEndOfFrame.Instance", e.Message);
    }

    [Fact]
    public void An_area_capture_fills_the_given_texture_which_takes_its_size()
    {
        using var test = new TestEngine(width: 40, height: 20);
        var engine = test.GameEngine;
        Cam("back", 0, "#102030");
        Cam("corner", 1, "#A0B0C0", new RectF(0.5f, 0, 0.5f, 0.5f));
        // Starts as a texture that follows the screen size. Capturing into it must end that and
        // fix it at the captured 4 × 4.
        var into = Texture.ScreenSized("shot");
        int version = into.Version;

        // Covers columns 18 to 21 and rows 8 to 11 from the bottom. The corner camera therefore
        // fills columns 2 and 3 of the area in its lower two rows, which are rows 2 and 3 from the
        // top, and of the four pixels tested just (2, 2) shows its colour.
        var shot = TakeAtEndOfFrame(test, () => Screenshot.Capture(18, 8, 4, 4, into));
        Assert.Same(into, shot);
        Assert.False(into.FollowsScreen);
        Assert.Equal((4, 4), (into.Width, into.Height));
        Assert.True(into.Version > version);
        // Lower-left corner (18, 8): the corner camera's quarter starts at x 20, below y 10.
        Assert.Equal(
            new[] { "#102030FF", "#102030FF", "#102030FF", "#A0B0C0FF" },
            new[] { Hex(shot, 1, 1), Hex(shot, 2, 1), Hex(shot, 1, 2), Hex(shot, 2, 2) });
    }

    // A host that reads areas itself, and refuses to hand out the whole frame.
    private sealed class AreaOnlyCapture : IScreenCapture
    {
        public readonly List<(int X, int Y, int W, int H)> Reads = new();
        public int Width => 40;
        public int Height => 20;
        /// <summary>
        /// Throws so that a capture falling back to the whole frame fails the test.
        /// </summary>
        public byte[] ReadFrame(out int width, out int height) => throw new InvalidOperationException("the whole frame was read");
        public void ReadArea(int x, int y, int width, int height, byte[] area)
        {
            Reads.Add((x, y, width, height));
            // Fills every byte, alpha included, so the test can recognise data that came from
            // here.
            area.AsSpan().Fill(7);
        }
    }

    [Fact]
    public void An_area_capture_reads_only_that_area_from_a_host_that_can_and_reuses_the_texture()
    {
        using var test = new TestEngine(width: 40, height: 20);
        var capture = new AreaOnlyCapture();
        test.GameEngine.SetService<IScreenCapture>(capture);

        // The area sticks out one pixel on either side of the 40-pixel window. It must reach the
        // host unclipped, which leaves the handling of the edges to ReadArea.
        var first = TakeAtEndOfFrame(test, () => Screenshot.Capture(-1, 3, 42, 10));
        var kept = first.Pixels;
        var again = TakeAtEndOfFrame(test, () => Screenshot.Capture(-1, 3, 42, 10, first));
        Assert.Same(first, again);
        Assert.Same(kept, again.Pixels);
        Assert.Equal(new[] { (-1, 3, 42, 10), (-1, 3, 42, 10) }, capture.Reads);
        // Index 1679 is the last byte of 42 × 10 × 4, so the area was filled to its end.
        Assert.Equal(7, again.Pixels![42 * 10 * 4 - 1]);
    }

    // A 3 × 2 frame: bottom row A B C, top row D E F.
    public static TheoryData<int, int, int, int, string> Areas => new()
    {
        { 0, 0, 3, 2, "DEF/ABC" },
        { 1, 0, 2, 1, "BC" },
        { 0, 1, 3, 1, "DEF" },
        { 2, 0, 3, 1, "CCC" },
        { -1, -1, 2, 3, "DD/AA/AA" },
        { 5, 5, 1, 1, "F" },
    };

    /// <summary>
    /// Coordinates outside the frame are clamped to the nearest edge pixel. For (−1, −1, 2, 3) both
    /// columns become column 0 and the rows from the bottom become 0, 0 and 1, which reads DD/AA/AA
    /// from the top. For (5, 5) the nearest pixel is the top right one, F.
    /// </summary>
    [Theory]
    [MemberData(nameof(Areas))]
    public void An_area_is_cut_lower_left_first_and_repeats_the_frame_edge_where_it_reaches_past_it(int x, int y, int w, int h, string expected)
    {
        var frame = new byte[3 * 2 * 4];
        const string stored = "DEFABC";
        // Each letter sits in the red byte of its pixel, top row first, and the loops below read
        // it back from the same place.
        for (int i = 0; i < stored.Length; i++) frame[i * 4] = (byte)stored[i];
        var area = FrameArea.Cut(frame, 3, 2, x, y, w, h);
        var rows = new List<string>();
        for (int r = 0; r < h; r++)
        {
            var s = "";
            for (int c = 0; c < w; c++) s += (char)area[(r * w + c) * 4];
            rows.Add(s);
        }
        Assert.Equal(expected, string.Join("/", rows));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_png_decodes_to_the_pixels_it_was_made_from(bool keepAlpha)
    {
        // Includes alphas of 0, 64 and 128. The fully transparent blue pixel must keep its colour,
        // so colours may not be multiplied by alpha or dropped on the way.
        byte[] rgba =
        {
            255, 0, 0, 255,   0, 255, 0, 128,   0, 0, 255, 0,
            10, 20, 30, 255,  200, 100, 50, 64, 255, 255, 255, 255,
        };
        var png = PngEncoder.Encode(new Texture("p", 3, 2, rgba), keepAlpha);
        var image = Raylib.LoadImageFromMemory(".png", png);
        Assert.True(image.Width > 0, "the PNG does not decode");
        try
        {
            Assert.Equal((3, 2), (image.Width, image.Height));
            for (int y = 0; y < 2; y++)
                for (int x = 0; x < 3; x++)
                {
                    int i = (y * 3 + x) * 4;
                    var c = Raylib.GetImageColor(image, x, y);
                    Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2], keepAlpha ? rgba[i + 3] : (byte)255), (c.R, c.G, c.B, c.A));
                }
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void A_screen_sized_texture_follows_the_screen_and_a_camera_drawing_into_a_texture_frames_it_by_the_texture()
    {
        using var test = new TestEngine(width: 300, height: 500);
        var engine = test.GameEngine;
        var screenSized = Texture.ScreenSized("backdrop");
        Assert.Equal((300, 500), (screenSized.Width, screenSized.Height));
        // The texture was made before this change, so its size has to be looked up from the input
        // when read, not fixed at creation.
        engine.Input.ScreenWidth = 640;
        engine.Input.ScreenHeight = 360;
        Assert.Equal((640, 360), (screenSized.Width, screenSized.Height));

        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 1;
        cam.TargetTexture = new Texture("wide", 200, 100);
        // The aspect comes from the 200 × 100 target and not from the 640 × 360 screen, which
        // would give about 1.78. With an orthographic size of 1 the view reaches 1 up and 2 to the
        // side, so the point (2, 1) is its upper right corner.
        Assert.Equal(2f, cam.Aspect, 4);
        // The view's right edge lands on the texture's right edge, in the texture's pixels.
        var p = cam.WorldToScreenPoint(new Vector3(2, 1, 5));
        Assert.Equal((200f, 100f), (MathF.Round(p.X, 3), MathF.Round(p.Y, 3)));
    }
}
