namespace Vortana.Engine.Paths;

/// <summary>Where the game keeps its records, its log and its temporary cache on this machine.</summary>
public sealed class DataPaths
{
    /// <summary>The environment variable that moves the data folder when no option names one.</summary>
    public const string DataDirVariable = "VORTANA_DATA_DIR";

    private DataPaths(string dataDir, string cacheDir, bool chosen = false)
    {
        DataDir = dataDir;
        CacheDir = cacheDir;
        PicturesDir = chosen ? Path.Combine(cacheDir, "Pictures", "Vortana") : null;
    }

    public string DataDir { get; }
    /// <summary>Temporary files such as the screenshot.</summary>
    public string CacheDir { get; }
    /// <summary>Where shared pictures go when the data folder was chosen (under its cache, so the run leaves
    /// the user's own folders alone); null: the user's Pictures folder.</summary>
    public string? PicturesDir { get; }
    /// <summary>The records file.</summary>
    public string PrefsFile => Path.Combine(DataDir, "prefs.json");
    public string LogFile => Path.Combine(DataDir, "vortana.log");

    /// <summary>The files the game keeps in the data folder (each with its temporary files and kept-aside copies
    /// beside it, NAME.something), and the folder of replays.</summary>
    public static readonly IReadOnlyList<string> DataFileNames =
    [
        "prefs.json", "leaderboard.json", "permissions.json", "window.json", "notifications.json", "settings.json",
        "stats.json", "vortana.log", "vortana.lock",
    ];

    public const string ReplaysFolder = "replays";

    /// <summary>Whether <paramref name="path"/> is, or would replace, one of the game's own data files.</summary>
    public bool IsDataFile(string path)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        string dataDir = Path.TrimEndingDirectorySeparator(DataDir);
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string replays = Path.Combine(dataDir, ReplaysFolder);
        if (full.Equals(replays, comparison) || full.StartsWith(replays + Path.DirectorySeparatorChar, comparison)) return true;
        if (!string.Equals(Path.GetDirectoryName(full), dataDir, comparison)) return false;
        string name = Path.GetFileName(full);
        foreach (var known in DataFileNames)
            if (name.Equals(known, comparison) || name.StartsWith(known + ".", comparison)) return true;
        return false;
    }

    /// <summary>
    /// The data folder is <paramref name="dataDirOption"/>, else the folder the environment names, else the
    /// user's data folder. A data folder chosen by option or environment also holds the cache, so such a run
    /// touches nothing of the user's own folders.
    /// </summary>
    /// <param name="environment">Reads an environment variable; null reads the process's own.</param>
    public static DataPaths Resolve(string? dataDirOption, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? chosen = dataDirOption;
        if (string.IsNullOrWhiteSpace(chosen)) chosen = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            string dir = Path.GetFullPath(chosen);
            return new DataPaths(dir, Path.Combine(dir, "cache"), chosen: true);
        }
        return new DataPaths(UserDataDir(environment), UserCacheDir(environment));
    }

    private static string Home(Func<string, string?> environment)
    {
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException($"no home folder is known: name a data folder with --data-dir or {DataDirVariable}");
        return home;
    }

    private static string UserDataDir(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vortana");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(environment), "Library", "Application Support", "Vortana");
        string? xdg = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(environment), ".local", "share");
        return Path.Combine(root, "vortana");
    }

    private static string UserCacheDir(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vortana", "Cache");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(environment), "Library", "Caches", "Vortana");
        string? xdg = environment("XDG_CACHE_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Home(environment), ".cache");
        return Path.Combine(root, "vortana");
    }
}
