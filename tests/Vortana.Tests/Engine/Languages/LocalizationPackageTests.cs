/*
 * Checks the localization manager together with the labels, log and snapshot of an engine. Each
 * test installs the manager with a function that stands for the environment, so the language of
 * the machine running the tests has no influence; a lookup that returns null gives English.
 */
using System.Text;
using System.Text.Json;

namespace Vortana.Tests.Engine.Languages;

public class LocalizationPackageTests
{
    [Fact]
    public void Localized_labels_follow_a_change_of_language_at_once()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = LocalizationManager.Install(engine, _ => null);
        var canvas = Vortana.Engine.Gui.Ui.Canvas();
        var hold = Vortana.Engine.Gui.Ui.LocalizedLabel(canvas.Transform, "Hold", "HOLD");
        var exit = Vortana.Engine.Gui.Ui.LocalizedLabel(canvas.Transform, "Exit", "CheckExit");
        // Setting this must refresh the text at once, as no step is run before the check.
        exit.SceneObject.GetComponent<LocalizedLabel>()!.ReplaceGameTitle = true;
        Assert.Equal("HOLD", hold.Text);
        Assert.Equal("Press back again to exit Vortana", exit.Text);

        int changes = 0;
        m.LanguageChanged.AddListener(() => changes++);
        m.CurrentLanguage = "Japanese";
        // The label is updated by the language change itself, and the font changes with it to one
        // for Japanese.
        Assert.Equal("長押し", hold.Text);
        Assert.Equal("もう一度戻るを押すとVortanaを終了します", exit.Text);
        Assert.Equal("NotoSansCJKjp-Regular", hold.ResolvedFont.Name);

        // A label switched off while the language changes catches up when it comes back.
        hold.SceneObject.SetActive(false);
        m.CurrentLanguage = "Russian";
        // While inactive the label keeps its Japanese text; the Russian one appears when it is
        // switched on again.
        Assert.Equal("長押し", hold.Text);
        hold.SceneObject.SetActive(true);
        Assert.Equal("ДЕРЖИТЕ", hold.Text);

        m.CurrentLanguage = "Russian";
        // Japanese and Russian make two changes; setting Russian again raises no event.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Lookup_takes_an_override_language_and_survives_unknown_terms_and_languages()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = LocalizationManager.Install(engine, k => k == "LANG" ? "es_ES.UTF-8" : null);
        Assert.Equal("Gratis", m.Get("Free"));
        // The language passed in holds for this call only, and the current one stays Spanish.
        Assert.Equal("무료", m.Get("Free", "Korean"));
        Assert.Equal("NoSuchTerm", m.Get("NoSuchTerm"));
        // Repeated on purpose: an unknown term returns its own key each time but is logged only
        // once.
        Assert.Equal("NoSuchTerm", m.Get("NoSuchTerm"));
        Assert.Single(engine.Log.Lines, l => l.Text.Contains("'NoSuchTerm' is not in the translation table"));

        m.CurrentLanguage = "Klingon";
        // An unknown language is refused with a warning and the previous one stays.
        Assert.Equal("Spanish", m.CurrentLanguage);
        Assert.Contains(engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("unknown language 'Klingon'"));
    }

    [Fact]
    public void The_snapshot_has_the_current_language()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var m = LocalizationManager.Install(engine, _ => null);
        m.CurrentLanguage = "Chinese (Simplified)";
        // Installing the manager is what adds this section; the test adds none itself.
        var section = Assert.Single(engine.Snapshot.Sections, s => s.Name == "language");
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so the buffer is complete before it is read.
        using (var w = new Utf8JsonWriter(buffer)) section.Write(w);
        Assert.Equal("\"Chinese (Simplified)\"", Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
