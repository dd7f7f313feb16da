/*
 * Checks how the language button settles on a language at start and moves through the seven, and
 * how its stored index, the package's current language and the icon stay in step. A test
 * constructs Run, which prepares prefs and package, and then calls Create, which adds the
 * selector. Between the two calls the package still shows its own choice from the system locale.
 * The indexes used are 0 English, 1 Chinese, 2 Chinese (Simplified), 3 Korean, 4 Spanish, 5
 * Japanese and 6 Russian.
 */
using Vortana.Tests.Support;
using Vortana.Languages;

namespace Vortana.Tests.Languages;

public class LocalizationSelectorTests
{
    private sealed class Run : TestEngine
    {
        public readonly LocalizationManager Package;
        public readonly List<string> Switches = new();
        public LocalizationSelector Selector = null!;
        public Image Icon = null!;

        /// <summary>
        /// A null storedIndex writes nothing, so a value already in prefsFile stays in force. A
        /// null systemLocale stands for a system that names no language.
        /// </summary>
        public Run(string? systemLocale, string? storedIndex, string? prefsFile = null) : base(o => o.PrefsFile = prefsFile)
        {
            if (storedIndex != null) GameEngine.Prefs.SetString(LocalizationSelector.PP_CURRENT_LANGUAGE, storedIndex);
            // Only LANG is answered, so the locale of the machine running the tests has no say.
            Package = LocalizationManager.Install(GameEngine, k => k == "LANG" ? systemLocale : null);
            // Added after Install, so Switches leaves out the package's own first choice and
            // records what changes later.
            Package.LanguageChanged.AddListener(() => Switches.Add(Package.CurrentLanguage));
        }

        public void Create()
        {
            var canvas = Vortana.Engine.Gui.Ui.Canvas();
            using (GameEngine.BeginBuild())
            {
                Icon = Vortana.Engine.Gui.Ui.Image(canvas.Transform, "LanguageBtn");
                Selector = Icon.SceneObject.AddComponent<LocalizationSelector>();
                Selector.languageBtnImg = Icon;
                // The icons are made in the order of the selector's own language list, so one
                // index serves for both language and picture.
                Selector.languageIcon = LanguageIcons.Create(Selector.languagesTypesArray, Package);
            }
        }

        public string Stored => GameEngine.Prefs.GetString(LocalizationSelector.PP_CURRENT_LANGUAGE, "(none)");
        public Sprite IconOf(int i) => Selector.languageIcon![i];
    }

    [Fact]
    public void First_start_on_a_Korean_system_stores_the_package_s_choice_without_switching()
    {
        using var run = new Run("ko_KR.UTF-8", storedIndex: null);
        // No choice is known until the selector has run, which -1 expresses.
        Assert.Equal(-1, LocalizationSelector.CURRENT_LANGUAGE);
        run.Create();
        Assert.Equal("3", run.Stored);
        Assert.Equal(3, LocalizationSelector.CURRENT_LANGUAGE);
        Assert.Same(run.IconOf(3), run.Icon.Sprite);
        Assert.Equal("한", run.Icon.Sprite!.BadgeText);
        Assert.Equal("Korean", run.Package.CurrentLanguage);
        // The package had already chosen Korean from the locale. The selector takes that over and
        // stores it without setting it again.
        Assert.Empty(run.Switches);
    }

    [Fact]
    public void Stored_six_and_a_press_wraps_to_English()
    {
        using var run = new Run("ja_JP.UTF-8", storedIndex: "6");
        run.Create();
        Assert.Equal("Russian", run.Package.CurrentLanguage);
        // Index 6 is the last of seven, so the next press goes to 0 and not to 7.
        run.Selector.OnButtonDown();
        Assert.Equal("0", run.Stored);
        Assert.Equal("English", run.Package.CurrentLanguage);
        Assert.Same(run.IconOf(0), run.Icon.Sprite);
    }

    [Fact]
    public void Stored_two_at_start_switches_the_package_whatever_the_system_language()
    {
        using var run = new Run("en_US.UTF-8", storedIndex: "2");
        run.Create();
        Assert.Equal("Chinese (Simplified)", run.Package.CurrentLanguage);
        // One switch, made at start: the stored index outranks the English system locale.
        Assert.Equal(new[] { "Chinese (Simplified)" }, run.Switches);
        Assert.Same(run.IconOf(2), run.Icon.Sprite);
    }

    [Fact]
    public void The_button_steps_through_the_seven_languages_and_the_choice_survives_a_restart()
    {
        // A fresh name for each run keeps parallel or earlier test runs from sharing the file.
        string file = Path.Combine(Path.GetTempPath(), $"vortana-lang-{Guid.NewGuid():N}.json");
        try
        {
            using (var run = new Run(null, storedIndex: null, prefsFile: file))
            {
                run.Create();
                Assert.Equal("0", run.Stored);
                // Seven presses from 0 pass through the other six and end on English again. The
                // three presses further down then leave index 3, Korean.
                for (int i = 0; i < 7; i++) run.Selector.OnButtonDown();
                Assert.Equal(new[] { "Chinese", "Chinese (Simplified)", "Korean", "Spanish", "Japanese", "Russian", "English" }, run.Switches);
                run.Selector.OnButtonDown();
                run.Selector.OnButtonDown();
                run.Selector.OnButtonDown();
                run.Step();
            }
            // The Russian locale differs from the stored Korean, so the two asserts below tell the
            // package's own choice from the restored one.
            using (var again = new Run("ru_RU.UTF-8", storedIndex: null, prefsFile: file))
            {
                Assert.Equal("Russian", again.Package.CurrentLanguage);
                again.Create();
                Assert.Equal("Korean", again.Package.CurrentLanguage);
                Assert.Same(again.IconOf(3), again.Icon.Sprite);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_second_after_start_the_icon_is_shown_again()
    {
        using var run = new Run("es_ES.UTF-8", storedIndex: null);
        run.Create();
        run.Step();
        // Emptying the icon makes the later refresh visible, since it would otherwise put back the
        // same picture.
        run.Icon.Sprite = null;
        // With the step before, 59 frames have run, just short of a second at 60 a second. Three
        // more make 62 and cross it.
        run.Step(58);
        Assert.Null(run.Icon.Sprite);
        run.Step(3);
        Assert.Same(run.IconOf(4), run.Icon.Sprite);
    }

    [Theory]
    [InlineData("9")]
    [InlineData("-5")]
    public void A_damaged_stored_index_starts_over_from_the_package_s_language(string stored)
    {
        // One case lies above the range of 0 to 6 and one below it. Both fall back to the locale's
        // Japanese, index 5, and leave a warning in the log.
        using var run = new Run("ja_JP.UTF-8", storedIndex: stored);
        run.Create();
        Assert.Equal("5", run.Stored);
        Assert.Equal("Japanese", run.Package.CurrentLanguage);
        Assert.Contains(run.GameEngine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("out of range"));
    }
}
