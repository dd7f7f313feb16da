/*
 * Captures the sample page at 540x960 once for each listed language through UiShots, then checks
 * that no glyph is missing, that more than 100 were drawn and that the picture file exists. The
 * last loop compares page hashes with shot 0.
 */
using Vortana.Tests.Support;
using Vortana.Scenes;

namespace Vortana.Tests.Engine.Gui;

[Collection(Vortana.Tests.Support.InProcessWindowCollection.Name)]
public class CanvasRenderTests
{
    /// <summary>
    /// English stays first, because shots[0] is the page that the others are compared with.
    /// </summary>
    private static readonly string[] Languages = { "English", "Japanese", "Korean", "Chinese (Simplified)", "Russian", "Chinese", "Spanish" };

    [Fact]
    public void The_sample_page_draws_every_glyph_in_every_language()
    {
        using var display = VirtualDisplay.OpenHere();
        string folder = Path.Combine(AppContext.BaseDirectory, "ui-shots");
        var shots = UiShots.Capture(folder, "sample-540x960", 540, 960, UiSampleScene.Name, GameScenes.Register, Languages);
        Assert.Equal(Languages.Length, shots.Count);
        foreach (var s in shots)
        {
            Assert.True(s.GlyphsMissing == 0, $"{s.Language}: {s.GlyphsMissing} glyphs missing from the font");
            Assert.True(s.GlyphsDrawn > 100, $"{s.Language}: only {s.GlyphsDrawn} glyphs drawn");
            Assert.True(File.Exists(s.File));
        }
        // Each language's page differs from the English one where the texts are.
        for (int i = 1; i < shots.Count; i++)
            Assert.NotEqual(Hash(shots[0].Rgba), Hash(shots[i].Rgba));
    }

    /// <summary>
    /// HashCode is seeded at random per process, so these values can be compared only within one
    /// run.
    /// </summary>
    private static int Hash(byte[] b)
    {
        var h = new HashCode();
        h.AddBytes(b);
        return h.ToHashCode();
    }
}
