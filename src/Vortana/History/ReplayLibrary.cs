using System.Globalization;

namespace Vortana.History;

/// <summary>
/// The replays folder: one file per kept round, nothing else. It keeps the <see cref="KeptBest"/> best, the
/// <see cref="KeptRecent"/> most recent and every pinned round; older ones are deleted. A file that is damaged or
/// of an unknown format is skipped with a warning and left as it is. Without a folder nothing is kept.
/// </summary>
public sealed class ReplayLibrary
{
    public const int KeptBest = 10;
    public const int KeptRecent = 20;

    private readonly string? folder;
    private readonly GameLog log;
    private readonly DataProblems? problems;
    private readonly DataFolderLock? folderLock;
    private readonly List<ReplayEntry> entries = new();

    /// <summary>The most a replay file may hold (a long round played in a window is well under a megabyte).</summary>
    public const long MaxFileBytes = 64L << 20;

    public ReplayLibrary(string? folder, GameLog log, DataProblems? problems = null, DataFolderLock? folderLock = null)
    {
        this.folder = folder;
        this.log = log;
        this.problems = problems;
        this.folderLock = folderLock;
    }

    public string? Folder => folder;

    /// <summary>The kept replays, newest first.</summary>
    public IReadOnlyList<ReplayEntry> Entries => entries;

    /// <summary>Reads the headers of the folder's replays.</summary>
    public void Load()
    {
        entries.Clear();
        if (folder == null || !Directory.Exists(folder)) return;
        string[] files;
        try { files = Directory.GetFiles(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"replays folder '{folder}' cannot be read ({e.Message}); no replays are shown");
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string name = Path.GetFileName(path);
            // A write that a killed run left half done: only one game runs on the folder.
            if (name.EndsWith(".tmp", StringComparison.Ordinal)) { TryDelete(path); continue; }
            if (!name.EndsWith(".json", StringComparison.Ordinal)) continue;
            if (TryReadFile(path, out var replay)) entries.Add(new ReplayEntry(name, replay.Header));
        }
        Sort();
    }

    /// <summary>Reads a replay file; false, with a warning, when it cannot be read, is damaged or is of a newer format.</summary>
    public bool TryReadFile(string path, out Replay replay)
    {
        replay = null!;
        try
        {
            // Only a regular file is opened: a pipe or a device in the folder would block or never end.
            if (FileProbe.KindOf(path) != FileKind.Regular || new FileInfo(path).Length > MaxFileBytes)
            {
                log.Warning($"replay '{path}' is skipped: it is not a replay file of at most {MaxFileBytes >> 20} MiB");
                return false;
            }
            replay = ReplayFormat.Read(File.ReadAllBytes(path));
            return true;
        }
        catch (ReplayFormatException e)
        {
            log.Warning(e.FutureFormat != null
                ? $"replay '{path}' is skipped: {e.Message}"
                : $"replay '{path}' is damaged and skipped ({e.Message}); it is left as it is");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"replay '{path}' cannot be read ({e.Message}) and is skipped");
        }
        return false;
    }

    /// <summary>The whole replay of an entry, or null (with a warning) when its file has gone bad.</summary>
    public Replay? Open(ReplayEntry entry) =>
        folder != null && TryReadFile(Path.Combine(folder, entry.File), out var r) ? r : null;

    /// <summary>Keeps a new round's replay and applies the retention rules. Null when there is no folder or
    /// the file could not be written.</summary>
    public ReplayEntry? Add(Replay replay)
    {
        if (folder == null) return null;
        string name = FreeName(replay.Header.Date);
        if (!WriteFile(name, replay)) return null;
        var entry = new ReplayEntry(name, replay.Header);
        entries.Add(entry);
        Sort();
        Prune();
        return entries.Contains(entry) ? entry : null;
    }

    /// <summary>Pins or unpins a replay (its file is written again); false when the file could not be.</summary>
    public bool SetPinned(ReplayEntry entry, bool pinned)
    {
        int i = entries.IndexOf(entry);
        if (i < 0 || folder == null || entry.Header.Pinned == pinned) return i >= 0;
        var replay = Open(entry);
        if (replay == null) return false;
        var header = replay.Header with { Pinned = pinned };
        if (!WriteFile(entry.File, replay.WithHeader(header))) return false;
        entries[i] = entry with { Header = header };
        if (!pinned) Prune();
        return true;
    }

    private bool WriteFile(string name, Replay replay) =>
        new AtomicFile(Path.Combine(folder!, name), "replay", log, problems, folderLock).Write(ReplayFormat.Write(replay));

    private string FreeName(DateTime date)
    {
        string stem = date.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = stem + ".json";
        for (int i = 2; File.Exists(Path.Combine(folder!, name)); i++) name = $"{stem}-{i}.json";
        return name;
    }

    // Newest first; a later file name breaks a tie of dates.
    private void Sort() => entries.Sort(static (a, b) =>
    {
        int c = b.Header.Date.CompareTo(a.Header.Date);
        return c != 0 ? c : string.CompareOrdinal(b.File, a.File);
    });

    /// <summary>The entries the rules keep: the pinned, the best by score (the newer of a tie) and the most recent.</summary>
    public static HashSet<ReplayEntry> Kept(IReadOnlyList<ReplayEntry> newestFirst)
    {
        var keep = new HashSet<ReplayEntry>();
        for (int i = 0; i < newestFirst.Count; i++)
            if (newestFirst[i].Header.Pinned || i < KeptRecent) keep.Add(newestFirst[i]);
        var byScore = new List<ReplayEntry>(newestFirst);
        // A stable sort keeps the newer of two equal scores first.
        var ordered = byScore.OrderByDescending(static e => e.Header.Score).ToList();
        for (int i = 0; i < ordered.Count && i < KeptBest; i++) keep.Add(ordered[i]);
        return keep;
    }

    private void Prune()
    {
        var keep = Kept(entries);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (keep.Contains(entries[i])) continue;
            if (TryDelete(Path.Combine(folder!, entries[i].File))) entries.RemoveAt(i);
        }
    }

    private bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"old replay '{path}' could not be deleted ({e.Message})");
            return false;
        }
    }

    /// <summary>Reads a replay from any file, for <c>--replay</c>.</summary>
    public static Replay ReadAny(string path)
    {
        if (!InputFile.TryReadText(path, MaxFileBytes, out string text, out string problem)) throw new ReplayFormatException("it " + problem);
        return ReplayFormat.Read(System.Text.Encoding.UTF8.GetBytes(text));
    }
}
