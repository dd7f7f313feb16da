using System.Globalization;

namespace Vortana.Records;

/// <summary>
/// The typed wrapper over the preference store: every value is kept as text in one fixed culture and read
/// back with a fallback default. Only this program reads these records, so the invariant forms serve.
/// </summary>
public static class GameDataBridge
{
    /// <summary>The culture of every record's text.</summary>
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Writes the text form of an integer, float, boolean, string, date-time or time span.</summary>
    public static void SetValue(string key, object value) => Write(key, ToText(value));

    // Typed, so a record written at every round's end is not boxed first; the store makes its text only when
    // the text is read or saved, so a coin balance that grows makes no string at each round's end.
    public static void SetInt(string key, int value)
    {
        if (Shield is { } shield) shield.Set(key, value.ToString(Culture));
        else (GameEngine.Current?.Prefs ?? throw new InvalidOperationException("no engine is running")).SetNumberText(key, value);
    }
    public static void SetFloat(string key, float value) => Write(key, value.ToString(Culture));
    public static void SetBool(string key, bool value) => Write(key, value ? "True" : "False");

    // While a replay is watched its round writes to a shield in memory, so no record changes.
    private static void Write(string key, string text)
    {
        if (Shield is { } shield) shield.Set(key, text);
        else Prefs.SetString(key, text);
    }

    private static IRecordsOverlay? Shield =>
        GameEngine.Current?.GetService<IRecordsOverlay>() is { Active: true } s ? s : null;
    public static void SetString(string key, string value) => SetValue(key, value);

    /// <summary>The integer record, or <paramref name="defaultValue"/> when absent, unreadable or out of range.</summary>
    public static int GetInt(string key, int defaultValue)
    {
        var store = GameEngine.Current?.Prefs ?? throw new InvalidOperationException("no engine is running");
        if (!(Shield is { } shield && shield.TryGet(key, out _)) && store.TryGetNumberText(key, out int held)) return held;
        // An absent record reads as its default's text, which reads back as the default itself.
        if (!TryGetText(key, out var text)) return defaultValue;
        return int.TryParse(text, NumberStyles.Integer, Culture, out int v) ? v : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue)
    {
        if (!TryGetText(key, out var text)) return defaultValue;
        return float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Culture, out float v) ? v : defaultValue;
    }

    /// <summary>"True" or "False" in any letter case, blanks around allowed; anything else reads as the default.</summary>
    public static bool GetBool(string key, bool defaultValue)
    {
        if (!TryGetText(key, out var text)) return defaultValue;
        return bool.TryParse(text, out bool v) ? v : defaultValue;
    }

    public static string GetString(string key, string defaultValue) => TryGetText(key, out var text) ? text : defaultValue;

    /// <summary>The date-time record; a text that does not parse reads as the default.</summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        // An absent record reads as its default's text would: to the whole second.
        if (!TryGetText(key, out var text)) return Truncate(defaultValue);
        return DateTime.TryParse(text, Culture, DateTimeStyles.None, out var v) ? v : Truncate(defaultValue);
    }

    /// <summary>The time-span record; a text that does not parse reads as the default.</summary>
    public static TimeSpan GetTimeSpan(string key, TimeSpan defaultValue)
    {
        if (!TryGetText(key, out var text)) return defaultValue;
        return TimeSpan.TryParse(text, Culture, out var v) ? v : defaultValue;
    }

    private static bool TryGetText(string key, out string text)
    {
        var store = GameEngine.Current?.Prefs ?? throw new InvalidOperationException("no engine is running");
        if (Shield is { } shield && shield.TryGet(key, out text)) return true;
        if (store.TryGetText(key, out text)) return true;
        text = "";
        return false;
    }

    /// <summary>Removes every entry of the store, those of all classes.</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    /// <summary>The stored text form of a value.</summary>
    public static string ToText(object value) => value switch
    {
        int i => i.ToString(Culture),
        float f => f.ToString(Culture),
        bool b => b ? "True" : "False",
        string s => s,
        // General form: short date, a blank, long time; whole seconds, no zone.
        DateTime d => d.ToString("G", Culture),
        TimeSpan t => t.ToString("c", Culture),
        IFormattable f => f.ToString(null, Culture),
        null => throw new ArgumentNullException(nameof(value)),
        _ => value.ToString() ?? "",
    };

    private static DateTime Truncate(DateTime d) => new(d.Ticks - d.Ticks % TimeSpan.TicksPerSecond, d.Kind);
}
