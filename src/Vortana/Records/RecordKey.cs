namespace Vortana.Records;

/// <summary>One persisted record: its key (or key prefix), how it is stored and what it reads as when absent.</summary>
/// <param name="Key">The store key; for <paramref name="IsPrefix"/> records the text before the skin id.</param>
/// <param name="Accessor">The member that owns the record.</param>
/// <param name="Kind">How the value is stored.</param>
/// <param name="DefaultWhenAbsent">What the record reads as before it is first written, in words.</param>
/// <param name="IsPrefix">True when the key is followed by an id (one entry per skin).</param>
public sealed record RecordKey(string Key, string Accessor, RecordKind Kind, string DefaultWhenAbsent, bool IsPrefix = false);
