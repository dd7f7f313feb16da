using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

/// <summary>The built game on a data folder whose file system is full.</summary>
[LongTests]
public class FullDiskTests
{
    private static List<string> LogOf(string dump) =>
        JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("log").EnumerateArray()
            .Select(l => l.GetProperty("text").GetString()!).ToList();

    // The first log line that could not be written threw, the host's report of it threw again, and the run died
    // with a stack trace, exit 1 and no snapshot; in a window the placement was not saved either.
    [SmallDiskFact]
    public void A_full_disk_headless_plays_to_the_end_with_its_snapshot_and_keeps_the_records() =>
        PlayOnFullDisk(window: false, Scripts.FirstRound);

    [SmallDiskFact(Window = true)]
    public void A_full_disk_in_a_window_plays_to_the_end_with_its_snapshot_and_keeps_the_records() =>
        PlayOnFullDisk(window: true, "await SkipOpeningButton\nclick SkipOpeningButton\nwait 1\n");

    private static void PlayOnFullDisk(bool window, string script)
    {
        using var disk = SmallDisk.Mount();
        var outside = disk.Outside;
        string data = Path.Combine(disk.Path, "data");
        string prefs = Path.Combine(data, "prefs.json");
        using (var first = new GameChild(["--headless", "--frames", "30", "--data-dir", data]))
            Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(60)));
        byte[] records = File.ReadAllBytes(prefs);
        disk.Fill();
        SmallDisk.TopUp(Path.Combine(data, "vortana.log"));

        using var display = window ? VirtualDisplay.Open() : null;
        string dump = outside.File("dump.json");
        var args = new List<string> { "--script", outside.Write("run.script", script), "--data-dir", data, "--dump", dump };
        // The window steps by a fixed step: its opening passes in as many frames as headless, drawn as fast as they
        // come, rather than in nine seconds of real time.
        args.AddRange(window ? ["--fps", "60"] : ["--headless"]);
        using var game = new GameChild(args, environment: env => { if (display != null) env["DISPLAY"] = display.Name; });
        int? code = game.WaitForExit(TimeSpan.FromSeconds(180));

        Assert.True(code == 0, $"exit {code}: {game.Errors}");
        Assert.DoesNotContain("   at ", game.Errors);
        var log = LogOf(dump);
        Assert.Single(log, l => l.Contains("log file") && l.Contains("cannot be written"));
        Assert.Single(game.Errors.Split('\n'), l => l.Contains("log file") && l.Contains("cannot be written"));
        // The records written before the disk filled are whole; those of this run were retried, not half-written.
        Assert.Equal(records, File.ReadAllBytes(prefs));
        Assert.Contains(log, l => l.StartsWith("records not saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        if (!window) Assert.Equal("1", JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("prefs").GetProperty("play_times").GetString());
    }
}
