namespace Vortana.Engine.Store;

public enum DataProblemKind
{
    /// <summary>The file could not be read (or a damaged one not kept aside): it is left alone for the whole run.</summary>
    NotRead,
    /// <summary>Writing the file fails; it is retried.</summary>
    NotSaved,
}
