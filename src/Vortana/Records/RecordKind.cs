namespace Vortana.Records;

/// <summary>How a record is kept in the preference store.</summary>
public enum RecordKind
{
    /// <summary>Decimal text of a 32-bit integer.</summary>
    IntegerText,
    /// <summary>"True" or "False".</summary>
    BooleanText,
    /// <summary>Local date and time, "MM/dd/yyyy HH:mm:ss".</summary>
    DateTimeText,
    /// <summary>Constant time-span text, "[-][d.]hh:mm:ss[.fffffff]".</summary>
    TimeSpanText,
    /// <summary>The store's own integer entry (not text).</summary>
    StoreInteger,
}
