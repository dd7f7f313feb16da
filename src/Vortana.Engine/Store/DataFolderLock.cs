namespace Vortana.Engine.Store;

/// <summary>
/// Keeps a second game off a data folder while one runs on it: a lock file held open with an exclusive lock
/// of the operating system, which lets go when the process ends, however it ends, so no stale lock is left.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vortana.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream) { this.stream = stream; }

    /// <summary>The folder is locked by this process (false where no lock can be taken, such as a folder that
    /// nobody can write: then nothing can be lost there either).</summary>
    public bool IsHeld => stream != null;

    /// <summary>Locks the data folder for this process.</summary>
    /// <exception cref="DataFolderInUseException">Another game runs on the folder.</exception>
    public static DataFolderLock Acquire(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new DataFolderLock(null); }
        // Something other than a file in its place cannot hold the lock (and a pipe must not be opened).
        if (FileProbe.KindOf(path) is FileKind.Directory or FileKind.Other) return new DataFolderLock(null);
        try
        {
            var fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                fs.SetLength(0);
                fs.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
                fs.Flush();
            }
            catch (IOException) { }
            return new DataFolderLock(fs);
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only folder or lock file: an existing lock file can still be locked for reading.
            try { return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)); }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException) { return new DataFolderLock(null); }
            catch (IOException) { throw new DataFolderInUseException(dataDir); }
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new DataFolderInUseException(dataDir);
        }
        catch (IOException)
        {
            return new DataFolderLock(null);
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
