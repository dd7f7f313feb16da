using Image = Raylib_cs.Image;
using Raylib_cs;
using PColor = Vortana.Engine.Maths.Color;

using Vortana.Tests.Support;
using Vortana.Scenes;

namespace Vortana.Tests.Desktop.Window;

public class RenderTargetWindowTests
{
    private static readonly PColor Top = RenderTargetScene.Top, Later = RenderTargetScene.TopLater;
    private static readonly PColor Left = RenderTargetScene.BottomLeft, Right = RenderTargetScene.BottomRight;

    // The scene's cameras draw into textures that raw images show (see RenderTargetScene); the window's
    // 540 × 960 picture is read back by the script's screenshot and by the game's own capture.
    [WindowFact]
    public void Pictures_drawn_into_textures_show_upright_in_raw_images_and_a_switched_off_camera_keeps_its_still()
    {
        using var dir = new TempFolder();
        string shot = dir.File("window.png");
        string script = dir.Write("look.script", $"frames 30\nscreenshot {shot}\nframes 2\n");
        using var display = VirtualDisplay.Open();

        var run = GameChild.Run(new[] { "--scene", RenderTargetScene.Name, "--script", script, "--data-dir", dir.File("data") },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");

        using (var window = Picture.Load(shot))
        {
            Assert.Equal((540, 960), (window.Width, window.Height));
            // Left half: the live sharp picture, top block already recoloured, green left and white right below.
            window.Near(67, 240, Later, 6);
            window.Near(67, 720, Left, 6);
            window.Near(202, 720, Right, 6);
            // Top right: only the upper half of the same texture, through its texture rectangle.
            window.Near(405, 30, Later, 6);
            window.Near(405, 450, Later, 6);
            // Bottom right: the blurred still from the first frame keeps the old colour, far from any edge it is
            // flat, across the middle it is soft.
            window.Near(300, 540, Top, 6);
            window.Near(290, 945, Left, 8);
            window.Near(525, 945, Right, 8);
            window.Between(300, 720, Top, Left, 0.3f);
            window.Between(300, 708, Top, Left, 0.03f);
            // The sharp picture's edge is crisp in comparison: a few pixels off it there is no mix.
            window.Near(67, 470, Later, 6);
            window.Near(67, 490, Left, 6);
        }

        // The game's capture of the middle of the left half, taken at the end of a frame: upright as well.
        using (var capture = Picture.Load(dir.File("data/cache/" + RenderTargetScene.CaptureFile)))
        {
            Assert.Equal((270, 480), (capture.Width, capture.Height));
            capture.Near(67, 10, Later, 6);
            capture.Near(67, 470, Left, 6);
            capture.Near(202, 470, Right, 6);
        }
    }

    private sealed class Picture : IDisposable
    {
        private Image image;
        private readonly string name;

        private Picture(Image image, string name) { this.image = image; this.name = name; }

        public int Width => image.Width;
        public int Height => image.Height;

        public static Picture Load(string path)
        {
            Assert.True(File.Exists(path), $"no {Path.GetFileName(path)}");
            var image = Raylib.LoadImage(path);
            Assert.True(image.Width > 0, $"{Path.GetFileName(path)} does not decode");
            return new Picture(image, Path.GetFileName(path));
        }

        private (int R, int G, int B) At(int x, int yFromTop)
        {
            var c = Raylib.GetImageColor(image, x, yFromTop);
            return (c.R, c.G, c.B);
        }

        private static (int R, int G, int B) Bytes(PColor c) =>
            ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));

        /// <summary>The pixel is the colour, give or take <paramref name="tolerance"/> a channel.</summary>
        public void Near(int x, int y, PColor expected, int tolerance)
        {
            var got = At(x, y);
            var want = Bytes(expected);
            bool near = Math.Abs(got.R - want.R) <= tolerance && Math.Abs(got.G - want.G) <= tolerance && Math.Abs(got.B - want.B) <= tolerance;
            Assert.True(near, $"{name} at ({x}, {y}): {got}, expected about {want}");
        }

        /// <summary>The pixel is a mix of the two colours with at least <paramref name="least"/> of each.</summary>
        public void Between(int x, int y, PColor a, PColor b, float least)
        {
            var got = At(x, y);
            var ca = Bytes(a);
            var cb = Bytes(b);
            // How far from a towards b, along the channel where they differ most.
            float t = Math.Abs(cb.G - ca.G) >= Math.Abs(cb.R - ca.R)
                ? (got.G - ca.G) / (float)(cb.G - ca.G)
                : (got.R - ca.R) / (float)(cb.R - ca.R);
            Assert.True(t >= least && t <= 1 - least, $"{name} at ({x}, {y}): {got} is {t:0.00} of the way from {ca} to {cb}");
        }

        public void Dispose() => Raylib.UnloadImage(image);
    }
}
