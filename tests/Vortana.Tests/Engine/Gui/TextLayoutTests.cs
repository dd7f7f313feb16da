/*
 * Checks TextLayout, which places the glyphs of a rich text in a rectangle: advances, wrapping,
 * automatic size, alignment, inline sprites and bold or scaled runs. A test loads a font through
 * the engine's assets, calls Build with Settings, then reads Glyphs and Lines. The helper Width
 * computes expected widths straight from the font's advances, and the helper Lines turns the
 * placed glyphs back into strings.
 */
using System.Text;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class TextLayoutTests
{
    /// <summary>
    /// Word wrap and rich text are on and automatic size is off. MinSize and MaxSize, 10 and 80,
    /// come into play once a test turns AutoSize on.
    /// </summary>
    private static TextLayout.Settings Settings(FontAsset font, float width, float height = 1000, float size = 40, TextAlign align = TextAlign.TopLeft) => new()
    {
        RichText = true,
        FontSize = size,
        Align = align,
        WordWrap = true,
        LineSpacing = 1,
        Font = font,
        Sprites = SpriteSet.Default,
        Rect = new RectF(0, 0, width, height),
        MinSize = 10,
        MaxSize = 80,
    };

    /// <summary>
    /// Adds up the advances for size 1 and scales them, independently of the layout under test.
    /// Going by runes counts a surrogate pair as one character.
    /// </summary>
    private static float Width(FontAsset f, string s, float size)
    {
        float w = 0;
        foreach (var r in s.EnumerateRunes()) w += f.Advance(r.Value) * size;
        return w;
    }

    /// <summary>
    /// Rebuilds each line from its range in the shared glyph list. Spaces have no glyph and so are
    /// missing from the result; sprites appear as their name in braces.
    /// </summary>
    private static List<string> Lines(TextLayout l)
    {
        var lines = new List<string>();
        foreach (var line in l.Lines)
        {
            var sb = new StringBuilder();
            for (int i = line.First; i < line.First + line.Count; i++)
            {
                var g = l.Glyphs[i];
                sb.Append(g.Sprite != null ? "{" + g.Sprite.Name + "}" : char.ConvertFromUtf32(g.Codepoint));
            }
            lines.Add(sb.ToString());
        }
        return lines;
    }

    [Fact]
    public void Characters_advance_by_the_font_s_own_widths()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        var l = new TextLayout();
        // A width of 10,000 rules out wrapping, so the whole text is one line.
        l.Build("WAVE war", Settings(font, 10_000));
        Assert.Equal(Width(font, "WAVE war", 40), l.ContentWidth, 3);
        Assert.True(Width(font, "W", 1) > Width(font, "i", 1) * 2, "a proportional face");
        float x = 0;
        foreach (var g in l.Glyphs)
        {
            Assert.Equal(x, g.X, 3);
            // The text's only space follows its only E and has no glyph, so its advance is added
            // there to keep x in step with the next glyph.
            x += g.Advance + (g.Codepoint == 'E' ? font.Advance(' ') * 40 : 0);
        }
    }

    [Fact]
    public void Latin_text_wraps_between_words_and_keeps_words_whole()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        var l = new TextLayout();
        // Just enough for the first two words; the extra unit absorbs rounding. "three four" is
        // wider, so those words each get a line.
        float w = Width(font, "one two", 40) + 1;
        l.Build("one two three four", Settings(font, w));
        Assert.Equal(new[] { "onetwo", "three", "four" }, Lines(l));
        // Y grows upwards, so later lines have lower baselines.
        Assert.True(l.Lines[0].Baseline > l.Lines[1].Baseline);
        Assert.Equal(font.LineHeight * 40, l.Lines[0].Baseline - l.Lines[1].Baseline, 2);

        // The width would hold both letters, so only the newline can cause the break.
        l.Build("a\nb", Settings(font, 1000));
        Assert.Equal(new[] { "a", "b" }, Lines(l));

        // A word longer than the line is cut where it no longer fits, and then the text does not fit.
        float five = Width(font, "abcde", 40) + 1;
        l.Build("abcdefghij", Settings(font, five));
        Assert.Equal(new[] { "abcde", "fghij" }, Lines(l));
        Assert.False(l.Fits);
    }

    [Fact]
    public void East_Asian_text_wraps_between_characters_but_never_before_closing_punctuation()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSansCJKsc-Regular");
        var l = new TextLayout();
        const string text = "请将相机对准光线充足的平面，例如桌面或地板。游戏时请注意周围环境。";
        // Room for exactly eleven characters, which fixes where the first line must end.
        float w = Width(font, "请将相机对准光线充足的", 40) + 1;
        l.Build(text, Settings(font, w));
        var lines = Lines(l);
        Assert.True(lines.Count >= 3);
        // The text has no spaces, so joining the lines must give it back with nothing lost or
        // doubled.
        Assert.Equal(text, string.Concat(lines));
        foreach (var line in lines)
        {
            Assert.DoesNotContain(line[0], "，。、！？");
            Assert.True(Width(font, line, 40) <= w + 0.5f, $"'{line}' is wider than the line");
        }
        Assert.Equal("请将相机对准光线充足的", lines[0]);
    }

    [Fact]
    public void Auto_size_takes_the_largest_size_that_fits()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        var l = new TextLayout();
        var s = Settings(font, 400, 120);
        s.AutoSize = true;
        l.Build("Point the camera at a flat, well-lit surface such as a table", s);
        Assert.True(l.Fits);
        // A limit of 79, below MaxSize, shows that the box decided the size and not the cap.
        Assert.InRange(l.FontSize, 10, 79);
        // Settings copies by value, so switching off AutoSize here leaves s unchanged for the last
        // Build below.
        var bigger = s;
        bigger.AutoSize = false;
        // One unit larger must no longer fit the same box, which pins the result to the largest
        // size within one unit.
        bigger.FontSize = l.FontSize + 1;
        var probe = new TextLayout();
        probe.Build("Point the camera at a flat, well-lit surface such as a table", bigger);
        Assert.False(probe.Fits);

        l.Build("OK", s);
        // Short text would fit at larger sizes too, so MaxSize is what stops it.
        Assert.Equal(80, l.FontSize);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 1f)]
    [InlineData(TextAlign.Center, 0.5f, 0.5f)]
    [InlineData(TextAlign.BottomRight, 1f, 0f)]
    public void Lines_sit_where_the_alignment_puts_them(TextAlign align, float fx, float fy)
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        var l = new TextLayout();
        var s = Settings(font, 600, 300, 40, align);
        // The rectangle is centred on the origin, so ignoring its offset would show up. fx and fy
        // are the shares of free space to the left of the line and below it.
        s.Rect = new RectF(-300, -150, 600, 300);
        l.Build("Owned", s);
        var line = l.Lines[0];
        float left = l.Glyphs[0].X;
        Assert.Equal(-300 + (600 - line.Width) * fx, left, 2);
        float top = line.Baseline + line.Ascent, bottom = line.Baseline - line.Descent;
        // With fy = 0 the line's bottom sits on -150; with fy = 1 all the free height is below it
        // and its top reaches 150.
        Assert.Equal(-150 + (300 - (top - bottom)) * fy, bottom, 2);
    }

    [Fact]
    public void An_inline_sprite_takes_its_place_among_the_digits()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        var l = new TextLayout();
        l.Build("<sprite=0 color=#FFAE00FF>37 <sprite=1>", Settings(font, 1000));
        // The space before the hammer has no glyph, so the indexes are coin 0, digits 1 and 2,
        // hammer 3.
        Assert.Equal(new[] { "{coin}37{hammer}" }, Lines(l));
        var coin = l.Glyphs[0];
        Assert.Equal(Color.FromHex("#FFAE00FF"), coin.Color);
        Assert.Equal(40 * TextLayout.SpriteHeight, coin.BoxHeight, 3);
        Assert.True(l.Glyphs[1].X >= coin.X + coin.BoxWidth);
        // The hammer has no colour attribute and stays white: the coin's tint reaches neither it
        // nor the digits.
        Assert.Equal(Color.white, l.Glyphs[3].Color);
        Assert.False(l.Glyphs[1].OwnColor);

        // An index the sprite set does not have produces no glyph, and the text after it is still
        // laid out.
        l.Build("<sprite=42>x", Settings(font, 1000));
        Assert.Equal(new[] { "x" }, Lines(l));
    }

    [Fact]
    public void Bold_text_uses_the_bold_face_and_sizes_scale_the_run()
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, "NotoSans-Regular");
        // Makes sure the font has a bold face, without which the comparison with it below would
        // mean nothing.
        Assert.NotNull(font.BoldFace);
        var l = new TextLayout();
        l.Build("a<b>a</b><size=200%>a</size>", Settings(font, 1000));
        Assert.Same(font, l.Glyphs[0].Font);
        Assert.Same(font.BoldFace, l.Glyphs[1].Font);
        // 200% of the base size 40.
        Assert.Equal(80, l.Glyphs[2].Size);
        Assert.True(l.Glyphs[1].Advance > l.Glyphs[0].Advance);
    }
}
