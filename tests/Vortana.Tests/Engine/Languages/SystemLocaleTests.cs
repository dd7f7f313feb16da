/*
 * Checks how the system's locale settings choose the game's language. The first test maps single
 * locale names, and the second installs the manager with a made-up environment to check which
 * variable wins and what happens when none fits.
 */
namespace Vortana.Tests.Engine.Languages;

public class SystemLocaleTests
{
    /// <summary>
    /// For Chinese the region decides: TW and HK give "Chinese", while CN, SG and a bare zh give
    /// the simplified form. For the others the language code is enough, so es_MX is Spanish. Null
    /// means that the game has no language for the locale.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "Japanese")]
    [InlineData("zh_TW.UTF-8", "Chinese")]
    [InlineData("zh_HK", "Chinese")]
    [InlineData("zh_Hant_TW", "Chinese")]
    [InlineData("zh_CN.UTF-8", "Chinese (Simplified)")]
    [InlineData("zh_SG", "Chinese (Simplified)")]
    [InlineData("zh", "Chinese (Simplified)")]
    [InlineData("ko_KR.UTF-8", "Korean")]
    [InlineData("es_MX.UTF-8", "Spanish")]
    [InlineData("ru_RU.KOI8-R", "Russian")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("de_DE.UTF-8@euro", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void The_locale_names_the_game_s_language(string locale, string? language) =>
        Assert.Equal(language, SystemLocale.LanguageOf(locale));

    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and that before LANG. An empty value counts as unset, and an
    /// unsupported locale such as de_DE ends in English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ja_JP.UTF-8", "ru_RU.UTF-8", "Korean")]
    [InlineData(null, "ja_JP.UTF-8", "ru_RU.UTF-8", "Japanese")]
    [InlineData("", null, "ru_RU.UTF-8", "Russian")]
    [InlineData(null, null, "de_DE.UTF-8", "English")]
    [InlineData(null, null, null, "English")]
    public void At_first_start_the_package_picks_the_system_language(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var m = LocalizationManager.Install(engine, k => env.GetValueOrDefault(k));
        Assert.Equal(expected, m.CurrentLanguage);
        Assert.Equal(expected, m.SystemLanguage);
    }
}
