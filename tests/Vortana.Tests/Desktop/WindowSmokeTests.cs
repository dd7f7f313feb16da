/*
 * Runs the game as a separate process against a virtual display and judges it from outside, by its
 * exit code, output, dump and screenshots. The display is opened before the game starts and passed
 * on through DISPLAY. One test does the reverse and removes both display variables to see the
 * refusal. Inspect turns a screenshot into its size, its number of colours and the share of the
 * commonest one.
 */
using System.Text.Json;
using Raylib_cs;
using Vortana.Tests.Host;

namespace Vortana.Tests.Desktop;

[Collection(Vortana.Tests.Desktop.WindowCollection.Name)]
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

        // WAYLAND_DISPLAY is removed so that a developer's own Wayland session cannot take the
        // window instead of the virtual display.
        var run = GameProcess.Run(new[] { "--script", script, "--data-dir", dir.File("data"), "--dump", dump },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });

        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        // The script asks for 180 + 60 + 2 = 242 frames, so the lower bound of 200 leaves some
        // slack.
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

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_1()
    {
        var run = GameProcess.Run(Array.Empty<string>(), env => { env.Remove("DISPLAY"); env.Remove("WAYLAND_DISPLAY"); });
        Assert.Equal(1, run.Code);
        // Equality, with only the line ending trimmed, also proves that nothing else was written
        // to the error stream.
        Assert.Equal("no display: run under xvfb-run, or use --headless", run.Errors.TrimEnd('\r', '\n'));
    }

    [WindowFact]
    public void A_bench_in_a_window_measures_drawn_frames()
    {
        using var display = VirtualDisplay.Open();
        var run = GameProcess.Run(new[] { "--bench", "--window", "--frames", "60" },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });
        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        Assert.Matches(@"bench: 60 frames in [0-9.]+ s .*bytes allocated per frame.*\(window\)", run.Output);
    }

    private static (int Width, int Height, int Colours, double Commonest) Inspect(string png)
    {
        var image = Raylib.LoadImage(png);
        // Raylib reports a failed load as an empty image rather than an exception, so the width is
        // checked before any pixel is read.
        Assert.True(image.Width > 0, "the picture does not decode");
        try
        {
            var counts = new Dictionary<int, int>();
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Packs the colour into one number without alpha: (255, 128, 0) becomes
                    // 0xFF8000, so pixels differing only in alpha count as one colour.
                    int key = (c.R << 16) | (c.G << 8) | c.B;
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                }
            // The cast avoids integer division, which would give 0 for any picture of more than
            // one colour. At 540 by 960 there are 518400 pixels, so the 0.97 limit is 502848 of
            // one colour.
            return (image.Width, image.Height, counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
        }
        finally { Raylib.UnloadImage(image); }
    }
}
