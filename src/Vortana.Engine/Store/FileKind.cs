namespace Vortana.Engine.Store;

/// <summary>What a path names, as far as reading it as a data file is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A pipe, device or socket: opening one for reading may block or never end.</summary>
    Other,
}
