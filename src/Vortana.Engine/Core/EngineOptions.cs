namespace Vortana.Engine.Core;

/// <summary>How an engine is set up by its host.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the random source; null takes one from the clock.</summary>
    public int? Seed { get; set; }
    /// <summary>Start of the local date and time; null is the real time now.</summary>
    public DateTime? Now { get; set; }
    /// <summary>The records file; null keeps the records in memory only.</summary>
    public string? PrefsFile { get; set; }
    public string? LogFile { get; set; }
    /// <summary>The data folder's lock, which the data files ask before each write; null: no lock is asked.</summary>
    public DataFolderLock? FolderLock { get; set; }
    /// <summary>The log's first line on standard error and in the file (a host gives the program's version).</summary>
    public string? LogHeader { get; set; }
    public bool LogToStderr { get; set; } = true;
    /// <summary>Folder of the data assets; null looks beside the program, then up from the working folder.</summary>
    public string? AssetsDir { get; set; }
    /// <summary>Folder for temporary files such as the screenshot.</summary>
    public string? CacheDir { get; set; }
    /// <summary>Lines of the log and calls of the native plugin a window session keeps in memory for its
    /// snapshot; a headless run keeps them all.</summary>
    public const int WindowKeptLines = 2000;

    /// <summary>How many log lines and native calls are kept in memory: all of them headless, the latest
    /// <see cref="WindowKeptLines"/> in a window session (which may last for days).</summary>
    public int? KeptLines => Headless ? null : WindowKeptLines;

    /// <summary>Where shared pictures are saved; null: the user's Pictures folder (headless: under the cache).</summary>
    public string? PicturesDir { get; set; }
    /// <summary>Headless: no window, no audio, fixed steps.</summary>
    public bool Headless { get; set; } = true;
}
