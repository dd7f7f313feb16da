namespace Vortana.Tests.Support;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    // The game flushes every data file and snapshot to the disk, thousands of times a run of the suite; in memory a
    // flush costs nothing. Where there is no such room, the system's temporary folder.
    private static readonly string Root = MemoryFolder() ?? System.IO.Path.GetTempPath();

    /// <param name="onDisk">On the disk even where memory would do: a write there takes as long as on a player's
    /// machine, so a kill lands in the middle of one as often.</param>
    public TempFolder(bool onDisk = false)
    {
        Path = System.IO.Path.Combine(onDisk ? System.IO.Path.GetTempPath() : Root, "vortana-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    /// <summary>Linux's shared-memory folder when it is a memory file system with room to spare that runs programs
    /// (some tests put scripts there), else null.</summary>
    private static string? MemoryFolder()
    {
        const string shm = "/dev/shm";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(shm)) return null;
        try
        {
            // The last mount on the folder is the one in use.
            string[]? mount = null;
            foreach (var line in System.IO.File.ReadLines("/proc/self/mounts"))
            {
                var f = line.Split(' ');
                if (f.Length >= 4 && f[1] == shm) mount = f;
            }
            if (mount == null || mount[2] != "tmpfs") return null;
            var options = mount[3].Split(',');
            bool usable = !options.Contains("noexec") && !options.Contains("ro") && new DriveInfo(shm).AvailableFreeSpace >= 1L << 30;
            return usable ? shm : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Write(string name, string text)
    {
        string p = File(name);
        System.IO.File.WriteAllText(p, text);
        return p;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
