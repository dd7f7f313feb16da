namespace Vortana.Records;

/// <summary>While active, the records are read from and written to this in memory instead of the store (a
/// replay being watched changes no record); a record it does not hold is read from the store.</summary>
public interface IRecordsOverlay
{
    bool Active { get; }
    bool TryGet(string key, out string text);
    void Set(string key, string text);
}
