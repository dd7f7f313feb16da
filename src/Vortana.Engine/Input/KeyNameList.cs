namespace Vortana.Engine.Input;

/// <summary>Every key name the game knows (the window reads keys under these names; a script's <c>key</c> takes
/// only these), spelt as they are: letters and digits as themselves, the rest by name.</summary>
public static class KeyNameList
{
    private static readonly HashSet<string> names = Build();

    public static IReadOnlyCollection<string> All => names;

    public static bool IsKnown(string name) => names.Contains(name);

    /// <summary>The names for a message, in a fixed order.</summary>
    public static string Listed() => string.Join(", ", names.Order(StringComparer.Ordinal));

    private static HashSet<string> Build()
    {
        var set = new HashSet<string>(StringComparer.Ordinal)
        {
            "Apostrophe", "Comma", "Minus", "Period", "Slash", "Semicolon", "Equal", "LeftBracket", "Backslash",
            "RightBracket", "Grave", "Space", "Escape", "Enter", "Tab", "Backspace", "Insert", "Delete", "Right", "Left",
            "Down", "Up", "PageUp", "PageDown", "Home", "End", "CapsLock", "ScrollLock", "NumLock", "PrintScreen",
            "Pause", "LeftShift", "LeftControl", "LeftAlt", "LeftSuper", "RightShift", "RightControl", "RightAlt",
            "RightSuper", "KeyboardMenu", "KpDecimal", "KpDivide", "KpMultiply", "KpSubtract", "KpAdd", "KpEnter",
            "KpEqual", "Back", "Menu", "VolumeUp", "VolumeDown",
        };
        for (char c = 'A'; c <= 'Z'; c++) set.Add(c.ToString());
        for (int i = 0; i <= 9; i++)
        {
            set.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            set.Add("Kp" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        for (int i = 1; i <= 12; i++) set.Add("F" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return set;
    }
}
