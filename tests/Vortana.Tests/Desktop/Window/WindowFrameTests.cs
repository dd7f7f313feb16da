/*
 * Drives a real game window in a child process through a script that presses F11 twice, with a
 * screenshot before, between and after. The pictures' sizes show what the window did, and the
 * placement file shows what it left for the next run. The data folder links both ends: the test
 * seeds the placement there and reads it back after the exit.
 */
using System.Text.Json;
using Raylib_cs;
using Vortana.Desktop.Window;
using Vortana.Tests.Support;

namespace Vortana.Tests.Desktop.Window;

public class WindowFrameTests
{
    private static (int, int) Size(string png)
    {
        var image = Raylib.LoadImage(png);
        try { return (image.Width, image.Height); }
        finally { Raylib.UnloadImage(image); }
    }

    // The window opens at the size it was left at, F11 takes it to full screen and back to that size, and the
    // size is kept for the next run.
    [WindowFact]
    public void The_window_comes_back_from_full_screen_at_its_own_size_and_remembers_it()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, WindowPlacement.FileName), "{\"width\": 640, \"height\": 400}");
        string start = dir.File("start.png"), full = dir.File("full.png"), back = dir.File("back.png");
        // Ten frames pass after each F11 before the next picture, which leaves the window time to
        // change its size.
        string script = dir.Write("f11.script", $"frames 10\nscreenshot {start}\nkey F11\nframes 10\nscreenshot {full}\nkey F11\nframes 10\nscreenshot {back}\nframes 2\n");
        using var display = VirtualDisplay.Open();
        var run = GameChild.Run(new[] { "--script", script, "--data-dir", data },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });

        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        Assert.Equal((640, 400), Size(start));
        // The full size depends on the display, so it is only required to differ from the window's
        // own.
        Assert.NotEqual((640, 400), Size(full));
        Assert.Equal((640, 400), Size(back));
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, WindowPlacement.FileName)));
        var root = saved.RootElement;
        Assert.Equal((640, 400, false), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("fullscreen").GetBoolean()));
        // The seeded file had no x, so this value can only come from the run itself.
        Assert.True(root.TryGetProperty("x", out _), "the window's place is kept too");
    }
}
