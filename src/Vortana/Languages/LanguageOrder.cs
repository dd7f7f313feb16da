namespace Vortana.Languages;

/// <summary>The game's languages in the language button's order; the index is what is stored.</summary>
public static class LanguageOrder
{
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(new string[] { "English", "Chinese", "Chinese (Simplified)", "Korean", "Spanish", "Japanese", "Russian" });
}
