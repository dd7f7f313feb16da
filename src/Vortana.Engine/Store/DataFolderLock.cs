namespace Vortana.Engine.Store;

/// <summary>
/// Keeps a second game off a data folder while one runs on it: a lock file held open with an exclusive lock
/// of the operating system, which lets go when the process ends, however it ends, so no stale lock is left.
/// Taking it writes nothing, so a full disk does not stop it. Only a folder this process cannot write (read-only,
/// or a file system with no room for the lock file) is played on without it; the data files then ask
/// <see cref="MayWrite"/> before each write, which takes the lock first once the folder takes files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vortana.lock";

    private readonly string dataDir;
    private FileStream? stream;

    private DataFolderLock(string dataDir, FileStream? stream)
    {
        this.dataDir = dataDir;
        this.stream = stream;
    }

    /// <summary>The folder is locked by this process.</summary>
    public bool IsHeld => stream != null;

    /// <summary>Another game took the folder while this one could not lock it: nothing more may be written.</summary>
    public bool IsLost { get; private set; }

    public string LockFile => Path.Combine(dataDir, FileName);

    /// <summary>Locks the data folder for this process; unlocked (and nothing refused) when the folder cannot
    /// be written.</summary>
    /// <exception cref="DataFolderInUseException">Another game runs on the folder.</exception>
    /// <exception cref="DataFolderLockException">The lock cannot be taken for another reason (something other
    /// than a file in its place, a lock file that cannot be opened).</exception>
    public static DataFolderLock Acquire(string dataDir)
    {
        var folderLock = new DataFolderLock(dataDir, null);
        folderLock.stream = Take(dataDir);
        return folderLock;
    }

    /// <summary>Whether the data files may be written now: the lock is held, or it is taken now. False while the
    /// folder still takes no lock file (read-only or full: the write is put off as one that failed), and for the
    /// rest of the run once another game holds it (<see cref="IsLost"/>). Never a write without the lock, so a
    /// folder that becomes writable between the two cannot be written by two games.</summary>
    public bool MayWrite()
    {
        if (stream != null) return true;
        if (IsLost) return false;
        try { stream = Take(dataDir); }
        catch (Exception e) when (e is DataFolderInUseException or DataFolderLockException)
        {
            IsLost = true;
        }
        return stream != null;
    }

    // The open lock file, or null when the folder cannot take files.
    private static FileStream? Take(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        // Something other than a file in its place cannot hold the lock (and a pipe must not be opened).
        switch (FileProbe.KindOf(path))
        {
            case FileKind.Directory: throw new DataFolderLockException(path, "it is a folder, not a file");
            case FileKind.Other: throw new DataFolderLockException(path, "it is not a regular file (a pipe, a device or a socket)");
        }
        bool writable = FileProbe.IsWritableFolder(dataDir);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (UnauthorizedAccessException e)
        {
            if (writable) throw new DataFolderLockException(path, $"it cannot be opened ({e.Message.TrimEnd('.', ' ')})");
            return ReadOnlyLock(dataDir, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            if (writable) throw new DataFolderInUseException(dataDir);
            return ReadOnlyLock(dataDir, path);
        }
        catch (IOException)
        {
            // No room for the lock file, or a read-only file system: nothing can be saved there either.
            return null;
        }
    }

    // In a read-only folder an existing lock file can still be locked for reading.
    private static FileStream? ReadOnlyLock(string dataDir, string path)
    {
        try { return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 0); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException) { return null; }
        catch (IOException) { throw new DataFolderInUseException(dataDir); }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
