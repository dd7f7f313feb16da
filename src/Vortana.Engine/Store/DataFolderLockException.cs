namespace Vortana.Engine.Store;

/// <summary>The data folder's lock cannot be taken for a reason other than a read-only folder: the game does
/// not start, since a second game could then play on the same records.</summary>
public sealed class DataFolderLockException : Exception
{
    public DataFolderLockException(string lockFile, string reason)
        : base($"the data folder's lock '{lockFile}' cannot be taken: {reason}; remove or fix it, or give this game another --data-dir")
    {
        LockFile = lockFile;
    }

    public string LockFile { get; }
}
