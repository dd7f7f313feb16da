using Raylib_cs;

namespace Vortana.Desktop.Window;

/// <summary>The names the game knows keys by: "A".."Z", "0".."9", "Space", "Enter", "Escape", "F11", "Left" …</summary>
public static class KeyNames
{
    private static readonly Dictionary<int, string> names = Build();

    /// <summary>The key's name, or null for a key the game has no name for.</summary>
    public static string? Of(KeyboardKey key) => names.TryGetValue((int)key, out var n) ? n : null;

    private static Dictionary<int, string> Build()
    {
        var d = new Dictionary<int, string>();
        string[] digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            if (key == KeyboardKey.Null) continue;
            string name = key.ToString();
            int digit = Array.IndexOf(digits, name);
            if (digit >= 0) name = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            d.TryAdd((int)key, name);
        }
        return d;
    }
}
