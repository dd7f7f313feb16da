namespace Vortana.Platform;

/// <summary>The one list of key names the game, its scripts and the window host share ("A".."Z", "0".."9",
/// "Space", "Enter", "Escape", "F11", "Left" …). A name outside it is no key.</summary>
public static class KeyNameList
{
    private static readonly string[] names =
    [
        "Back", "Menu", "VolumeUp", "VolumeDown", "Space", "Apostrophe", "Comma", "Minus", "Period", "Slash",
        "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "Semicolon", "Equal",
        "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z",
        "LeftBracket", "Backslash", "RightBracket", "Grave", "Escape", "Enter", "Tab", "Backspace", "Insert", "Delete",
        "Right", "Left", "Down", "Up", "PageUp", "PageDown", "Home", "End", "CapsLock", "ScrollLock", "NumLock", "PrintScreen", "Pause",
        "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9", "F10", "F11", "F12",
        "Kp0", "Kp1", "Kp2", "Kp3", "Kp4", "Kp5", "Kp6", "Kp7", "Kp8", "Kp9",
        "KpDecimal", "KpDivide", "KpMultiply", "KpSubtract", "KpAdd", "KpEnter", "KpEqual",
        "LeftShift", "LeftControl", "LeftAlt", "LeftSuper", "RightShift", "RightControl", "RightAlt", "RightSuper", "KeyboardMenu",
    ];

    private static readonly Dictionary<string, string> byName = Build();

    /// <summary>Every key name, in the order of the keyboard's key codes.</summary>
    public static IReadOnlyList<string> All => names;

    /// <summary>The name as the list spells it, for a name given in any letter case; false for no key.</summary>
    public static bool TryGet(string name, out string canonical)
    {
        if (byName.TryGetValue(name, out var c)) { canonical = c; return true; }
        canonical = "";
        return false;
    }

    private static Dictionary<string, string> Build()
    {
        var d = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var n in names) d[n] = n;
        return d;
    }
}
