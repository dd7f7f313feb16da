/*
 * Runs the game as a child process on a virtual display with the interface scale preset to 200,
 * then compares two results. The script's screenshot gives the size in real pixels, and the
 * placement file left in the data folder gives the size kept for the next run.
 */
using System.Text.Json;
using Raylib_cs;
using Vortana.Desktop.Window;
using Vortana.Tests.Support;

namespace Vortana.Tests.Desktop.Window;

public class WindowDisplayTests
{
    private static (int, int) Size(string png)
    {
        var image = Raylib.LoadImage(png);
        try { return (image.Width, image.Height); }
        finally { Raylib.UnloadImage(image); }
    }

    // At 200 % the window has twice the pixels of its size at 100 %, and keeps its 100 % size for the next run.
    [WindowFact]
    public void The_interface_scale_grows_the_window_and_the_placement_keeps_its_plain_size()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        Directory.CreateDirectory(data);
        // Written before the child starts, so that the scale already holds when the window is
        // opened.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"version": 1, "uiScale": "200", "frameRate": "30"}""");
        string shot = dir.File("scaled.png");
        string script = dir.Write("scale.script", $"frames 10\nscreenshot {shot}\nframes 2\n");
        using var display = VirtualDisplay.Open();
        var run = GameChild.Run(new[] { "--script", script, "--data-dir", data, "--size", "270x480" },
            env => { env["DISPLAY"] = display.Name; env.Remove("WAYLAND_DISPLAY"); });

        Assert.True(run.Code == 0, $"exit {run.Code}\n{run.Errors}");
        Assert.Equal((540, 960), Size(shot));
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, WindowPlacement.FileName)));
        // The picture is 270 x 2 by 480 x 2, but the unscaled size is saved; saving 540 x 960
        // would double the window again on each run.
        Assert.Equal((270, 480), (saved.RootElement.GetProperty("width").GetInt32(), saved.RootElement.GetProperty("height").GetInt32()));
    }
}
