using Vortana.Tests.Support;

namespace Vortana.Tests.Desktop.Window;

[LongTests]
public class WindowEndingTests
{
    // The window used to die at once on these signals, without its snapshot; Ctrl+C (INT) did so after the
    // others were handled, without saving the window's placement either.
    [WindowFact]
    public void A_termination_hang_up_quit_or_interrupt_signal_ends_a_window_run_between_two_frames_with_its_snapshot()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Open();
        foreach (var signal in new[] { "INT", "TERM", "HUP", "QUIT" })
        {
            string dump = dir.File($"{signal}.json");
            string placement = dir.File("data/window.json");
            if (File.Exists(placement)) File.Delete(placement);
            using var game = new GameChild(["--data-dir", dir.File("data"), "--dump", dump], environment: env => env["DISPLAY"] = display.Name);
            // The first picture is logged once the frames run: the signal comes between two of them.
            Assert.True(game.WaitForErrorLine(TimeSpan.FromSeconds(60), "window: first picture"), game.Errors);
            game.Signal(signal);
            Assert.Equal(130, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.True(File.Exists(dump), signal);
            Assert.Contains("the window run was interrupted", File.ReadAllText(dump));
            Assert.True(File.Exists(placement), signal);
        }
    }

    // A second window on a folder in use says so on a message screen and changes nothing.
    [WindowFact]
    public void A_second_window_on_a_data_folder_in_use_shows_why_and_exits_with_1()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Open();
        string data = dir.File("data");
        using var first = new GameChild(["--headless", "--data-dir", data]);
        Assert.True(first.WaitForErrorLine(TimeSpan.FromSeconds(60)), first.Errors);
        using var second = new GameChild(["--data-dir", data, "--frames", "20", "--dump", dir.File("second.json")],
            environment: env => env["DISPLAY"] = display.Name);
        Assert.Equal(1, second.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("another Vortana is already running on the data folder", second.Errors);
        Assert.Contains("another Vortana is already running", File.ReadAllText(dir.File("second.json")));
    }

    // A window run started at the real time whatever --now said.
    [WindowFact]
    public void A_window_run_starts_its_clock_at_the_given_now()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Open();
        string dump = dir.File("now.json");
        using var game = new GameChild(["--data-dir", dir.File("data"), "--frames", "20", "--now", "2031-07-04T08:15:00", "--dump", dump],
            environment: env => env["DISPLAY"] = display.Name);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.StartsWith("2031-07-04T08:15:0", System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("now").GetString());
    }
}
