/*
 * Checks the parser for the CSV table of translations and what happens when the table is absent.
 * TermTable.Parse gets its text directly, so each fault can be tried without files. The last test
 * starts an engine on an empty asset folder and follows the error through the localization manager
 * to a label.
 */
namespace Vortana.Tests.Engine.Languages;

public class TermTableTests
{
    [Fact]
    public void Cells_keep_commas_quotes_and_line_breaks_as_spreadsheets_write_them()
    {
        // Holds a byte order mark, a comma, doubled quotes and a line break inside quoted cells,
        // an empty cell and a blank last line. The mark must not become part of "Key", and the
        // blank line must not count as a term.
        const string csv = "\uFEFFKey,English,Japanese\r\n\"Hi, there\",\"say \"\"hi\"\"\",\"一行目\n二行目\"\r\nEmpty,,空\r\n\r\n";
        var t = TermTable.Parse(csv, "terms.csv");
        Assert.Equal(new[] { "English", "Japanese" }, t.Languages);
        Assert.True(t.TryGet("Hi, there", "English", out var en));
        Assert.Equal("say \"hi\"", en);
        Assert.True(t.TryGet("Hi, there", "Japanese", out var ja));
        Assert.Equal("一行目\n二行目", ja);
        // An empty cell is found and gives an empty text, whereas a language the table lacks gives
        // false.
        Assert.True(t.TryGet("Empty", "English", out var empty));
        Assert.Equal("", empty);
        Assert.False(t.TryGet("Empty", "Korean", out _));
        Assert.Equal(new[] { "Hi, there", "Empty" }, t.Keys);
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("Term,English\nA,a", "must start with a header line")]
    [InlineData("Key,English,English\nA,a,b", "names the language 'English' twice")]
    [InlineData("Key,English\nA,a\nB,b,c", "line 3 has 3 cells where the header has 2")]
    [InlineData("Key,English\nA,a\nA,b", "line 3 repeats the term 'A'")]
    [InlineData("Key,English\n,a", "line 2 has no term key")]
    [InlineData("Key,English\nA,\"never closed\nB,b", "starts on line 2 is never closed")]
    public void A_broken_table_fails_with_a_message_naming_the_asset_and_the_fault(string csv, string fault)
    {
        var e = Assert.Throws<AssetException>(() => TermTable.Parse(csv, "localization/terms.csv"));
        Assert.Contains("'localization/terms.csv'", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_missing_table_is_reported_by_name_and_labels_still_lay_out()
    {
        string dir = Path.Combine(Path.GetTempPath(), "vortana-no-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false, AssetsDir = dir });
            var e = Assert.Throws<AssetException>(() => LocalizationManager.Of(engine));
            Assert.Contains("localization/terms.csv", e.Message);
            // Of throws for a missing table, while TryOf returns null. It is called twice to show
            // that the error is logged only once.
            Assert.Null(LocalizationManager.TryOf(engine));
            Assert.Null(LocalizationManager.TryOf(engine));
            Assert.Single(engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("terms.csv"));

            var canvas = Vortana.Engine.Gui.Ui.Canvas();
            var label = Vortana.Engine.Gui.Ui.LocalizedLabel(canvas.Transform, "Tip", "HOLD");
            // The text is set by hand, so the layout below has four known letters to place.
            label.Text = "HOLD";
            Assert.Same(FontAsset.StandIn, label.ResolvedFont);
            Assert.Equal(4, label.Layout.Glyphs.Count);
        }
        finally { Directory.Delete(dir, true); }
    }
}
