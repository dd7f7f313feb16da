namespace Vortana.Engine.Languages;

/// <summary>The running engine's localization package, for game code.</summary>
public static class Localization
{
    public static LocalizationManager Manager =>
        LocalizationManager.Of(GameEngine.Current ?? throw new InvalidOperationException("no engine is running"));

    public static string CurrentLanguage
    {
        get => Manager.CurrentLanguage;
        set => Manager.CurrentLanguage = value;
    }

    public static IReadOnlyList<string> Languages => Manager.Languages;

    /// <summary>A term's text in the current language, or in <paramref name="overrideLanguage"/>.</summary>
    public static string Get(string term, string? overrideLanguage = null) => Manager.Get(term, overrideLanguage);
}
