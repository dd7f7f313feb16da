using Vortana.Desktop.Cli;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

/// <summary>What a killed run was writing is cleared at the next start, whether or not that start reads the file.</summary>
public class StaleTemporaryTests
{
    [Fact]
    public void A_short_run_clears_every_data_files_leftover_and_leaves_other_files_alone()
    {
        using var dir = new TempFolder();
        string data = dir.File("data");
        string replays = Path.Combine(data, DataPaths.ReplaysFolder);
        Directory.CreateDirectory(replays);
        // The statistics and a replay are only read once the game scene is built, which ten frames never reach.
        string[] stale =
        [
            Path.Combine(data, "stats.json.12345-0a1b2c3d.tmp"),
            Path.Combine(data, "prefs.json.777-ff.tmp"),
            Path.Combine(replays, "20270102-101010.json.4242-beef.tmp"),
        ];
        string[] kept =
        [
            Path.Combine(data, "notes.tmp"),
            Path.Combine(data, "stats.json.backup-0a1b.tmp"),
            Path.Combine(data, ".12345-0a1b.tmp"),
            Path.Combine(data, "stats.json.12345-XYZ.tmp"),
        ];
        foreach (var f in stale.Concat(kept)) File.WriteAllText(f, "half written");

        int code = new Launcher(new StringWriter(), new StringWriter(), _ => null, _ => 0) { LogToStderr = false }
            .Run(["--headless", "--frames", "10", "--data-dir", data]);

        Assert.Equal(0, code);
        foreach (var f in stale) Assert.False(File.Exists(f), $"{Path.GetFileName(f)} is still there");
        foreach (var f in kept) Assert.True(File.Exists(f), $"{Path.GetFileName(f)} was removed");
    }
}
