namespace Vortana.History;

/// <summary>
/// While a replay is watched, the records its round reads and writes live here, in memory, so watching
/// changes no record. It starts from the records the round started from; a record it does not hold is read
/// from the store.
/// </summary>
public sealed class RecordsShield : Vortana.Records.IRecordsOverlay
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public bool Active { get; private set; }

    /// <summary>Puts the shield up, holding <paramref name="start"/> (key to text) and nothing else.</summary>
    public void Raise(IEnumerable<KeyValuePair<string, string>> start)
    {
        texts.Clear();
        foreach (var (k, v) in start) texts[k] = v;
        Active = true;
    }

    public void Lower()
    {
        Active = false;
        texts.Clear();
    }

    public void Set(string key, string text) => texts[key] = text;

    public bool TryGet(string key, out string text)
    {
        if (texts.TryGetValue(key, out var t)) { text = t; return true; }
        text = "";
        return false;
    }
}
