using System.Text.Json;

namespace Vortana.Round;

/// <summary>The round's picture in the headless snapshot, under "screenshot": where it is kept (relative to the
/// data folder when it lies in it, so runs in different folders dump alike), whether the file is there, and
/// its size and offset (null before the first picture).</summary>
public sealed class ScreenshotSnapshotSection : ISnapshotSection
{
    public string Name => "screenshot";

    public void Write(Utf8JsonWriter writer)
    {
        var g = GameController.Instance;
        string path = GameController.ScreenShotPath;
        writer.WriteStartObject();
        writer.WriteString("path", Shown(path));
        writer.WriteBoolean("exists", File.Exists(path));
        bool taken = g != null && !g.IsDestroyed && g.ScreenShotCount > 0;
        Number(writer, "resWidth", taken ? g!.resWidth : null);
        Number(writer, "resHeight", taken ? g!.resHeight : null);
        Number(writer, "screenShotYOffect", taken ? g!.screenShotYOffect : null);
        writer.WriteEndObject();
    }

    private static string Shown(string path)
    {
        string? prefs = GameEngine.Current?.Options.PrefsFile;
        string? data = prefs == null ? null : Path.GetDirectoryName(Path.GetFullPath(prefs));
        string full = Path.GetFullPath(path);
        if (string.IsNullOrEmpty(data) || !full.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full;
        return Path.GetRelativePath(data, full).Replace(Path.DirectorySeparatorChar, '/');
    }

    private static void Number(Utf8JsonWriter w, string name, int? value)
    {
        if (value is int v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }
}
