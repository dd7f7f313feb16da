using System.Text.Json;
using Vortana.Tests.Support;
using Vortana.History;

namespace Vortana.Tests.History;

/// <summary>What the history's tests share: records to start from and the replays a run left.</summary>
internal static class HistoryRuns
{
    /// <summary>Writes the data folder's records before a run (key to text).</summary>
    public static void Records(TempFolder dir, params (string Key, string Text)[] records)
    {
        Directory.CreateDirectory(dir.File("data"));
        var text = string.Join(",", records.Select(r => $"\"{r.Key}\":\"{r.Text}\""));
        File.WriteAllText(dir.File("data/prefs.json"), $"{{\"version\":1,\"text\":{{{text}}}}}");
    }

    public static string ReplaysFolder(TempFolder dir) => dir.File("data/replays");

    /// <summary>The replay files of the run's data folder, newest last by name.</summary>
    public static string[] ReplayFiles(TempFolder dir)
    {
        if (!Directory.Exists(ReplaysFolder(dir))) return [];
        var files = Directory.GetFiles(ReplaysFolder(dir));
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public static Replay ReadReplay(string path) => ReplayFormat.Read(File.ReadAllBytes(path));

    public static JsonElement History(this HeadlessRun run) => run.Dump.GetProperty("history");
}
