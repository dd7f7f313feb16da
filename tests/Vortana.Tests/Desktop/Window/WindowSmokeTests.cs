using System.Text.Json;
using Raylib_cs;
using Vortana.Tests.Support;

namespace Vortana.Tests.Desktop.Window;

[LongTests]
public class WindowSmokeTests
{
    // A few hundred real frames (counted, so a slow machine takes longer rather than fewer) in a window under a script, a screenshot of what was drawn, and the snapshot.
    [WindowFact]
    public void The_window_plays_a_script_and_saves_a_picture_that_is_not_blank()
    {
        using var dir = new TempFolder();
        string plain = dir.File("shots/plain.png");
        string glowing = dir.File("shots/glowing.png");
        string dump = dir.File("dump.json");
        // P switches the test scene's post-processing, so both ways of drawing a camera are seen.
        string script = dir.Write("smoke.script", $"frames 180\nback\nkey Space\nscreenshot {plain}\nkey P\nframes 60\nscreenshot {glowing}\nframes 2\n");
        using var display = VirtualDisplay.Open();

        var run = GameChild.Run(new[] { "--script", script, "--data-dir", dir.File("data"), "--dump", dump },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });

        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        using (var json = JsonDocument.Parse(File.ReadAllText(dump)))
            Assert.InRange(json.RootElement.GetProperty("frame").GetInt32(), 200, 100_000);
        foreach (var shot in new[] { plain, glowing })
        {
            Assert.True(File.Exists(shot), $"no {Path.GetFileName(shot)}\n{run.Errors}");
            var (width, height, colours, commonest) = Inspect(shot);
            Assert.Equal((540, 960), (width, height));
            // A lit, shaded scene has many colours; a frame that was never drawn has one or two.
            Assert.True(colours >= 64, $"only {colours} colours in {Path.GetFileName(shot)}");
            Assert.True(commonest < 0.97, $"one colour covers {commonest:P0} of {Path.GetFileName(shot)}");
        }
    }

    [WindowFact]
    public void A_screenshot_line_saves_the_frame_as_it_was_before_the_input_line_after_it()
    {
        using var dir = new TempFolder();
        string before = dir.File("before.png"), after = dir.File("after.png"), again = dir.File("again.png");
        // P switches the test scene's glow: the first picture's line comes right before it.
        string script = dir.Write("shot.script", $"frames 90\nscreenshot {before}\nkey P\nframes 1\nscreenshot {after}\nkey P\nframes 1\nscreenshot {again}\nframes 1\n");
        using var display = VirtualDisplay.Open();
        var run = GameChild.Run(new[] { "--scene", "EngineTest", "--script", script, "--data-dir", dir.File("data") },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        // Switched and switched back: the first and the last picture are drawn the same way, the middle one
        // through the other way of drawing. The motes rise in the lower part, so the upper part is compared.
        double switched = Difference(before, after), same = Difference(before, again);
        Assert.True(same * 3 < switched, $"before to after {switched:0.00}, before to again {same:0.00}");
    }

    // The mean difference of the pixels of two pictures' upper 40 %, per channel.
    private static double Difference(string first, string second)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            double sum = 0;
            int rows = a.Height * 2 / 5, n = 0;
            for (int y = 0; y < rows; y += 2)
                for (int x = 0; x < a.Width; x += 2, n++)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                }
            return sum / (3.0 * n);
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_1()
    {
        var run = GameChild.Run(Array.Empty<string>(), env => { env.Remove("DISPLAY"); env.Remove("WAYLAND_DISPLAY"); });
        Assert.Equal(1, run.Code);
        Assert.Equal("no display: run under xvfb-run, or use --headless", run.Errors.TrimEnd('\r', '\n'));
    }

    [WindowFact]
    public void A_bench_in_a_window_measures_drawn_frames()
    {
        using var display = VirtualDisplay.Open();
        var run = GameChild.Run(new[] { "--bench", "--window", "--frames", "60", "--bench-warmup", "30" },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        Assert.Matches(@"bench: 60 frames in [0-9.]+ s .*bytes allocated per frame.*\(window\)", run.Output);
    }

    private static (int Width, int Height, int Colours, double Commonest) Inspect(string png)
    {
        var image = Raylib.LoadImage(png);
        Assert.True(image.Width > 0, "the picture does not decode");
        try
        {
            var counts = new Dictionary<int, int>();
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    int key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            return (image.Width, image.Height, counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
        }
        finally { Raylib.UnloadImage(image); }
    }
}
