namespace Vortana.Engine.Store;

/// <summary>Another game is running on the data folder.</summary>
public sealed class DataFolderInUseException : Exception
{
    public DataFolderInUseException(string dataDir)
        : base($"another Vortana is already running on the data folder '{dataDir}': close it first, or give this one another --data-dir")
    {
        DataDir = dataDir;
    }

    public string DataDir { get; }
}
