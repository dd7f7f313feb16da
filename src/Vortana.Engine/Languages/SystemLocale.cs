namespace Vortana.Engine.Languages;

/// <summary>The language of the system, from the locale variables of the environment.</summary>
internal static class SystemLocale
{
    /// <summary>The first set of LC_ALL, LC_MESSAGES and LANG, as the C library reads them.</summary>
    public static string? Locale(Func<string, string?> environment)
    {
        foreach (var name in Variables)
        {
            var v = environment(name);
            if (!string.IsNullOrWhiteSpace(v)) return v.Trim();
        }
        return null;
    }

    private static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>The game's name of the language of a locale such as "ja_JP.UTF-8", or null when it is none
    /// of the game's languages.</summary>
    public static string? LanguageOf(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return null;
        var s = locale;
        int cut = s.IndexOfAny(Cuts);
        if (cut >= 0) s = s[..cut];
        s = s.Replace('-', '_');
        var parts = s.Split('_');
        string lang = parts[0].ToLowerInvariant();
        switch (lang)
        {
            case "en": return "English";
            case "ko": return "Korean";
            case "es": return "Spanish";
            case "ja": return "Japanese";
            case "ru": return "Russian";
            case "zh":
                for (int i = 1; i < parts.Length; i++)
                {
                    switch (parts[i].ToUpperInvariant())
                    {
                        case "HANT": case "TW": case "HK": case "MO": return "Chinese";
                        case "HANS": case "CN": case "SG": return "Chinese (Simplified)";
                    }
                }
                return "Chinese (Simplified)";
            default: return null;
        }
    }

    private static readonly char[] Cuts = { '.', '@' };
}
