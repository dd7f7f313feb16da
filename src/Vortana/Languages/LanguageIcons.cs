namespace Vortana.Languages;

/// <summary>The language button's icons: each language's own short name on a badge of its own colour, in the
/// selector's order.</summary>
public static class LanguageIcons
{
    /// <summary>The term whose text, per language, is the short name on that language's badge.</summary>
    public const string ShortNameTerm = "LanguageIcon";

    private static readonly string[] Fallback = { "EN", "繁", "简", "한", "ES", "日", "РУ" };
    private static readonly string[] Colors = { "#2F6FDB", "#C8373D", "#E0542E", "#14907F", "#E69A12", "#B0234F", "#4B47B8" };

    /// <summary>One badge per name of <paramref name="languages"/>; short names come from the table when
    /// <paramref name="package"/> is given.</summary>
    public static Sprite[] Create(IReadOnlyList<string> languages, LocalizationManager? package)
    {
        var icons = new Sprite[languages.Count];
        for (int i = 0; i < icons.Length; i++)
        {
            string lang = languages[i];
            string text = package != null && package.Table.TryGet(ShortNameTerm, lang, out var t) && t.Length > 0
                ? t : i < Fallback.Length ? Fallback[i] : lang[..Math.Min(2, lang.Length)];
            icons[i] = Icons.Badge($"language-{lang}", text, lang, Color.FromHex(Colors[i % Colors.Length]), Color.white);
        }
        return icons;
    }
}
