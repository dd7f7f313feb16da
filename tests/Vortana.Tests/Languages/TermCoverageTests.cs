/*
 * Goes through the text table language by language and checks that texts exist, keep their
 * placeholders, can be drawn with the language's fonts and are reachable through the Terms
 * accessors. Each test makes an engine of its own and installs the package on it. The coverage
 * tests gather their misses in a list and assert it empty at the end, so one failing run names all
 * the gaps found.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vortana.Languages;
using Vortana.StandIns;

namespace Vortana.Tests.Languages;

public class TermCoverageTests
{
    /// <summary>
    /// Answers no environment variable, so the result does not hang on the machine's locale.
    /// </summary>
    private static LocalizationManager Package(GameEngine engine) => LocalizationManager.Install(engine, _ => null);

    [Fact]
    public void Every_term_has_a_text_in_every_language()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var table = Package(engine).Table;
        // Compares names and order, so a language moved in the table fails here even if all its
        // texts are present.
        Assert.Equal(LanguageOrder.Names, table.Languages);
        var missing = new List<string>();
        // Keys come from several lists beside Terms. A new list of keys has to be joined on here,
        // or its texts go unchecked.
        foreach (var key in Terms.Keys.Append(LanguageIcons.ShortNameTerm).Concat(DesktopTexts.Keys).Concat(Vortana.Settings.SettingsTerms.Keys))
            foreach (var lang in table.Languages)
                if (!table.TryGet(key, lang, out var text) || text.Trim().Length == 0) missing.Add($"{key} / {lang}");
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("RateTitle")]
    [InlineData("CheckExit")]
    [InlineData("PushContent")]
    public void Texts_that_name_the_game_keep_the_title_placeholder(string key)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = Package(engine);
        // The placeholder is filled in when a text is shown. A translation that drops it would
        // lose the game's name without any error.
        foreach (var lang in m.Languages) Assert.Contains("{Game Title}", m.Get(key, lang));
    }

    [Theory]
    [InlineData(DesktopTexts.AskCamera, "{Game Title}")]
    [InlineData(DesktopTexts.AskMicrophone, "{Game Title}")]
    [InlineData(DesktopTexts.AskLocation, "{Game Title}")]
    [InlineData(DesktopTexts.AskFiles, "{Game Title}")]
    [InlineData(DesktopTexts.AskOther, "{Game Title}")]
    [InlineData(DesktopTexts.AskOther, "{permission}")]
    [InlineData(DesktopTexts.AsksFor, "{Game Title}")]
    [InlineData(DesktopTexts.AsksFor, "{permission}")]
    [InlineData(DesktopTexts.SavedTo, "{path}")]
    [InlineData(DesktopTexts.PictureNotSaved, "{error}")]
    [InlineData(DesktopTexts.StorePageNotOpened, "{url}")]
    [InlineData(DesktopTexts.AchievementUnlocked, "{id}")]
    [InlineData(Vortana.Settings.SettingsTerms.ScaleAuto, "{percent}")]
    [InlineData(Vortana.Settings.SettingsTerms.KeepAsk, "{seconds}")]
    public void Overlay_texts_keep_their_placeholders_in_every_language(string key, string placeholder)
    {
        // A key with two placeholders has a row for each, so the failure message names the one
        // that is lacking.
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = Package(engine);
        foreach (var lang in m.Languages) Assert.True(m.Get(key, lang).Contains(placeholder), $"{key} / {lang} lacks {placeholder}");
    }

    [Fact]
    public void Every_character_of_every_term_has_a_glyph_in_its_language_s_fonts()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = Package(engine);
        var missing = new List<string>();
        foreach (var lang in m.Languages)
        {
            var regular = m.FontFor(lang);
            Assert.False(regular.IsStandIn, $"{lang} has no font");
            Assert.NotNull(regular.BoldFace);
            // Takes the keys from the table itself, so texts missing from the key lists are
            // covered too.
            foreach (var key in m.Table.Keys)
            {
                m.Table.TryGet(key, lang, out var text);
                // Runes, unlike chars, keep a character outside the basic plane whole, as HasGlyph
                // expects one code point.
                foreach (var rune in text.EnumerateRunes())
                {
                    // A line break is layout and is never drawn, so it needs no glyph.
                    if (rune.Value == '\n') continue;
                    // The bold face is a font of its own and may lack a character that the regular
                    // one has.
                    foreach (var face in new[] { regular, regular.BoldFace! })
                        if (!face.HasGlyph(rune.Value)) missing.Add($"{lang} '{rune}' U+{rune.Value:X4} in {key} ({face.Name})");
                }
            }
            // Digits, signs and the Latin letters of names show in every language.
            for (int c = 32; c < 127; c++)
                if (!regular.HasGlyph(c)) missing.Add($"{lang} ASCII U+{c:X4}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_language_has_its_own_region_s_face()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = Package(engine);
        var faces = new Dictionary<string, string>();
        foreach (var lang in m.Languages) faces[lang] = m.FontFor(lang).Name;
        // The same ideograph can be drawn differently from region to region, so the four must not
        // share a face. A shared one would bring the count below 4.
        Assert.Equal(4, new[] { "Chinese", "Chinese (Simplified)", "Korean", "Japanese" }.Select(l => faces[l]).Distinct().Count());
        // Each region's face carries its own script.
        Assert.True(m.FontFor("Japanese").HasGlyph('語') && m.FontFor("Chinese").HasGlyph('體') && m.FontFor("Chinese (Simplified)").HasGlyph('简'));
    }

    [Fact]
    public void Every_term_has_an_accessor_named_after_its_key()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = Package(engine);
        // The accessors read the current language, so it is set to one that the explicit lookups
        // below can name.
        m.CurrentLanguage = "Korean";
        foreach (var key in Terms.Keys)
        {
            // Each character that cannot stand in a C# name becomes an underscore: "- Skip -"
            // gives "__Skip__" and "Continue?" gives "Continue_".
            string name = Regex.Replace(key, "[^A-Za-z0-9_]", "_");
            var p = typeof(Terms).GetProperty(name, BindingFlags.Public | BindingFlags.Static);
            Assert.True(p != null, $"no accessor {name} for '{key}'");
            Assert.Equal(m.Get(key, "Korean"), (string)p!.GetValue(null)!);
        }
        // These two are written out in code, so a renamed accessor already fails to compile.
        Assert.Equal(m.Get("- Skip -", "Korean"), Terms.__Skip__);
        Assert.Equal(m.Get("Continue?", "Korean"), Terms.Continue_);
        // A language given in the call outranks the current one, which is still Korean.
        Assert.Equal("- Saltar -", Terms.Get("- Skip -", "Spanish"));
    }
}
