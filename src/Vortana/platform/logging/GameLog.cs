namespace Vortana.Platform;

/// <summary>The platform log: lines are kept in memory (tests and the snapshot read them; a window session
/// keeps only the latest), written to standard error and appended to the log file, which keeps every line.</summary>
public sealed class GameLog : IDisposable
{
    private readonly RecentList<LogLine> lines;
    private readonly bool toStderr;
    private StreamWriter? file;

    /// <param name="keptLines">How many of the latest lines are kept in memory; null keeps them all.</param>
    /// <param name="header">A first line for standard error and the file (such as the program's version); it is
    /// not one of the lines in memory, so snapshots stay the same from one version to the next.</param>
    public GameLog(string? path = null, bool toStderr = true, int? keptLines = null, string? header = null)
    {
        this.toStderr = toStderr;
        lines = new RecentList<LogLine>(keptLines);
        if (header != null && toStderr) Console.Error.WriteLine($"[info] {header}");
        if (path == null) return;
        // Opening a pipe for writing waits for a reader: only a regular file (or none yet) is opened.
        var kind = FileProbe.KindOf(path);
        if (kind is FileKind.Directory or FileKind.Other)
        {
            if (toStderr) Console.Error.WriteLine($"[warning] log file '{path}' cannot be opened: it is not a regular file");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            if (header != null) file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [info] {header}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (toStderr) Console.Error.WriteLine($"[warning] log file '{path}' cannot be opened: {e.Message}");
        }
    }

    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>Lines no longer kept in memory (the log file still has them).</summary>
    public long DroppedLines => lines.Dropped;

    /// <summary>Raised for every new line (the desktop's in-game console and tests listen).</summary>
    public event Action<LogLine>? LineWritten;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lines.Add(line);
        string formatted = $"[{line.LevelName}] {text}";
        if (toStderr) Console.Error.WriteLine(formatted);
        file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {formatted}");
        LineWritten?.Invoke(line);
    }

    public bool Contains(string text)
    {
        for (int i = 0; i < lines.Count; i++) if (lines[i].Text == text) return true;
        return false;
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
