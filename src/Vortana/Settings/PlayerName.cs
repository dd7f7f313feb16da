namespace Vortana.Settings;

/// <summary>
/// The rules of the name the local leaderboard shows for the player: 1 to <see cref="MaxLength"/>
/// characters once trimmed, letters of the game's seven languages' scripts (Latin, Cyrillic, Han, kana,
/// Hangul), digits, spaces and a few marks. An empty name stands for the term "You".
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>The term shown for a player who typed no name.</summary>
    public const string DefaultTerm = "You";

    /// <summary>A character a name may hold.</summary>
    public static bool IsAllowed(char c)
    {
        if (c is ' ' or '-' or '_' or '.' or '\'' or '·') return true;
        if (c is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z') return true;
        if (c >= 0xC0 && c <= 0x24F) return c != 0xD7 && c != 0xF7;   // Latin-1 and Latin Extended-A/B letters
        if (c >= 0x400 && c <= 0x4FF) return char.IsLetter(c);          // Cyrillic
        if (c >= 0x3041 && c <= 0x30FF) return true;                    // hiragana, katakana and the prolonged sound mark
        if (c >= 0x3400 && c <= 0x4DBF) return true;                    // Han, extension A
        if (c >= 0x4E00 && c <= 0x9FFF) return true;                    // Han
        if (c >= 0xAC00 && c <= 0xD7A3) return true;                    // Hangul syllables
        if (c >= 0x3131 && c <= 0x318E) return true;                    // Hangul letters
        if (c >= 0xFF10 && c <= 0xFF19 || c >= 0xFF21 && c <= 0xFF3A || c >= 0xFF41 && c <= 0xFF5A) return true; // full-width letters and digits
        return c == 0x3000;                                             // ideographic space
    }

    /// <summary>The name as kept: trimmed, checked. False with the reason when it breaks a rule (an empty
    /// name is allowed: it is the default).</summary>
    public static bool TryNormalize(string? text, out string name, out string? error)
    {
        name = "";
        error = null;
        string t = (text ?? "").Trim().Trim('\u3000');
        for (int i = 0; i < t.Length; i++)
        {
            if (IsAllowed(t[i])) continue;
            error = $"the name holds '{t[i]}' (U+{(int)t[i]:X4}), which is not a letter, digit or space of the game's languages";
            return false;
        }
        if (t.Length > MaxLength)
        {
            error = $"the name has {t.Length} characters, more than {MaxLength}";
            return false;
        }
        name = t;
        return true;
    }
}
