#pragma warning disable RS0030 // the log writes to the terminal and stamps lines with the wall time

using System.Text;

namespace Vortana.Engine.Logging;

/// <summary>The platform log: lines are kept in memory (tests and the snapshot read them; a window session
/// keeps only the latest), written to standard error and appended to the log file, which keeps every line.
/// Writing a line never throws: a log file that cannot be written (a full disk) is reported once, on standard
/// error and to the player, and the log goes on in memory and on standard error.</summary>
public sealed class GameLog : IDisposable
{
    private readonly RecentList<LogLine> lines;
    private readonly bool toStderr;
    private readonly string? path;
    private readonly DataProblems? problems;
    private FileStream? file;
    // Whether standard error still takes lines (a closed pipe refuses them).
    private bool stderrWorks = true;

    /// <param name="keptLines">How many of the latest lines are kept in memory; null keeps them all.</param>
    /// <param name="problems">Where a log file that stops taking lines is reported for the player.</param>
    /// <param name="header">A first line for standard error and the file (such as the program's version); it is
    /// not one of the lines in memory, so snapshots stay the same from one version to the next.</param>
    public GameLog(string? path = null, bool toStderr = true, int? keptLines = null, DataProblems? problems = null, string? header = null)
    {
        this.toStderr = toStderr;
        this.path = path;
        this.problems = problems;
        lines = new RecentList<LogLine>(keptLines);
        if (header != null && toStderr) ToStderr($"[info] {header}");
        if (path == null) return;
        // Opening a pipe for writing waits for a reader: only a regular file (or none yet) is opened.
        var kind = FileProbe.KindOf(path);
        if (kind is FileKind.Directory or FileKind.Other)
        {
            ToStderr($"[warning] log file '{path}' cannot be opened: it is not a regular file");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Unbuffered: a line that cannot be written fails at once, and nothing is left to fail later.
            file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            if (header != null) ToFile($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [info] {header}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToStderr($"[warning] log file '{path}' cannot be opened: {e.Message}");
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
        if (toStderr) ToStderr(formatted);
        if (file != null) ToFile($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {formatted}\n");
        LineWritten?.Invoke(line);
    }

    private void ToFile(string text)
    {
        try { file!.Write(Encoding.UTF8.GetBytes(text)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            CloseFile();
            string reason = e.Message.TrimEnd('.', ' ');
            // Said on standard error even when the log is not echoed there: the file is how the log is kept.
            string message = $"log file '{path}' cannot be written ({reason}); the log goes on in memory and on standard error";
            var line = new LogLine(LogLevel.Error, message);
            lines.Add(line);
            ToStderr($"[error] {message}");
            problems?.Report(new DataProblem(Path.GetFileName(path!), DataProblemKind.NotSaved, reason));
            LineWritten?.Invoke(line);
        }
    }

    private void ToStderr(string text)
    {
        if (!stderrWorks) return;
        try { Console.Error.WriteLine(text); }
        catch (IOException) { stderrWorks = false; }
    }

    public bool Contains(string text)
    {
        for (int i = 0; i < lines.Count; i++) if (lines[i].Text == text) return true;
        return false;
    }

    private void CloseFile()
    {
        var f = file;
        file = null;
        try { f?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Dispose() => CloseFile();
}
