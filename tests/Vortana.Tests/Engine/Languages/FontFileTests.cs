/*
 * Checks how font files are read: unusable data is refused with an error naming the font, and
 * sound files give the expected glyphs and metrics. The first test feeds raw bytes to FontAsset,
 * while the other loads shipped fonts through FontLibrary.
 */
namespace Vortana.Tests.Engine.Languages;

public class FontFileTests
{
    [Fact]
    public void A_font_collection_or_a_damaged_file_is_refused_with_its_name()
    {
        // Only the tag "ttcf", which marks a font collection, is set; the tag alone must be enough
        // for the refusal.
        var ttc = new byte[64];
        "ttcf"u8.CopyTo(ttc);
        var e = Assert.Throws<InvalidDataException>(() => FontAsset.FromData("Pack", ttc));
        Assert.Contains("'Pack'", e.Message);
        Assert.Contains("collection", e.Message);

        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var real = File.ReadAllBytes(engine.Assets.PathOf("fonts/NotoSans-Regular.ttf"));
        // The first 400 bytes of a real font begin correctly, but the data they refer to is cut
        // off.
        e = Assert.Throws<InvalidDataException>(() => FontAsset.FromData("Cut", real[..400]));
        Assert.Contains("'Cut' is damaged", e.Message);

        var missing = Assert.Throws<AssetException>(() => FontLibrary.Load(engine.Assets, "NoSuchFace-Regular"));
        Assert.Contains("fonts/NoSuchFace-Regular", missing.Message);
    }

    [Fact]
    public void The_character_map_and_advances_read_from_the_file()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, LogToStderr = false });
        var latin = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        Assert.True(latin.HasGlyph('A') && latin.HasGlyph('ё') && latin.HasGlyph('ñ'));
        Assert.False(latin.HasGlyph('語'));
        // The last argument is the number of decimals compared.
        Assert.Equal(1.069f, latin.Ascender, 3);
        Assert.Equal(-0.293f, latin.Descender, 3);
        Assert.Equal(latin.Advance('0'), latin.Advance('9'), 4);
        var jp = FontLibrary.Load(engine.Assets, "NotoSansCJKjp-Regular");
        Assert.Equal(1.0f, jp.Advance('語'), 3);
        // A second load from the same assets returns the same object instead of reading the file
        // again.
        Assert.Same(jp, FontLibrary.Load(engine.Assets, "NotoSansCJKjp-Regular"));
    }
}
