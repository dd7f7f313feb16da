/*
 * Lays out text at chosen widths and reads the broken lines back as strings to check where the
 * breaks fall. Lines builds a TextLayout and turns the glyph range of each line into text, while
 * Width measures a string from the font alone, apart from the layout. The first test covers
 * Japanese and Chinese word and punctuation rules over a range of widths, the second the balancing
 * of centred lines.
 */
using System.Text;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class LineBreakingTests
{
    /// <summary>
    /// The rect is 2000 high so that the width decides the breaks. FontSize has to stay equal to
    /// the 40 used in Width.
    /// </summary>
    private static TextLayout.Settings Settings(FontAsset font, float width, TextAlign align) => new()
    {
        RichText = true,
        FontSize = 40,
        Align = align,
        WordWrap = true,
        LineSpacing = 1,
        Font = font,
        Sprites = SpriteSet.Default,
        Rect = new RectF(0, 0, width, 2000),
        MinSize = 10,
        MaxSize = 80,
    };

    /// <summary>
    /// Adds the advances rune by rune, so a surrogate pair counts as one character.
    /// </summary>
    private static float Width(FontAsset f, string s) => s.EnumerateRunes().Sum(r => f.Advance(r.Value) * 40);

    private static List<string> Lines(FontAsset font, string text, float width, TextAlign align = TextAlign.TopLeft)
    {
        var l = new TextLayout();
        l.Build(text, Settings(font, width, align));
        var lines = new List<string>();
        foreach (var line in l.Lines)
        {
            var sb = new StringBuilder();
            for (int i = line.First; i < line.First + line.Count; i++) sb.Append(char.ConvertFromUtf32(l.Glyphs[i].Codepoint));
            lines.Add(sb.ToString());
        }
        return lines;
    }

    [Theory]
    [InlineData("NotoSansCJKjp-Regular", "テーブルや床など、明るく平らな場所にカメラを向けてください。", "テーブル|場所|カメラ|向け|明るく|平らな|ください")]
    [InlineData("NotoSansCJKjp-Regular", "もう一度戻るを押すとVortanaを終了します", "一度|戻る|押す|Vortana|終了|します")]
    [InlineData("NotoSansCJKsc-Regular", "请将相机对准光线充足的平面，例如桌面或地板。", "相机|对准|光线|充足|平面|例如|桌面|地板")]
    [InlineData("NotoSansCJKsc-Regular", "再按一次返回键即可退出Vortana", "Vortana|返回")]
    public void Japanese_and_Chinese_lines_end_between_words_and_keep_the_line_start_rules(string face, string text, string words)
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, face);
        float em = Width(font, "一");
        for (int chars = 6; chars <= 14; chars++)
        {
            // The extra unit keeps a line of exactly this many characters from breaking through
            // rounding; the check below allows slightly more for the same reason.
            var lines = Lines(font, text, em * chars + 1);
            // Joined together, the lines must give back the text, so no character is lost or
            // doubled at a break.
            Assert.Equal(text, string.Concat(lines));
            for (int i = 0; i < lines.Count; i++)
            {
                Assert.True(Width(font, lines[i]) <= em * chars + 1.5f, $"'{lines[i]}' is wider than {chars} characters");
                if (i == 0) continue;
                // These closing marks, small kana and the long vowel sign may not start a line;
                // the opening brackets below may not end one.
                Assert.DoesNotContain(lines[i][0], "、。，．！？：；」』）ーっゃゅょァィゥェォッャュョ");
                Assert.DoesNotContain(lines[i - 1][^1], "「『（");
                foreach (var word in words.Split('|'))
                {
                    // No word of the text has its start on one line and its end on the next.
                    string joint = lines[i - 1] + "|" + lines[i];
                    // For カメラ the cuts are カ|メラ and カメ|ラ. The joined string holds a single bar, at
                    // the break, so a match means that the word was split there.
                    for (int cut = 1; cut < word.Length; cut++)
                        Assert.False(joint.Contains(word[..cut] + "|" + word[cut..], StringComparison.Ordinal),
                            $"'{word}' is broken at {chars} characters a line: {string.Join(" / ", lines)}");
                }
            }
        }
    }

    [Theory]
    [InlineData("NotoSans-Regular", "Нажмите «Назад» ещё раз, чтобы выйти из Vortana")]
    [InlineData("NotoSans-Regular", "Press back again to exit Vortana")]
    [InlineData("NotoSans-Regular", "Pulsa atrás otra vez para salir de Vortana")]
    public void Centred_text_breaks_into_lines_of_about_equal_length_with_no_word_alone_at_the_end(string face, string text)
    {
        using var test = new TestEngine(width: 540, height: 960);
        var engine = test.GameEngine;
        var font = FontLibrary.Load(engine.Assets, face);
        // Just too narrow for the whole text: a greedy break leaves the last word alone.
        float width = Width(font, text) - Width(font, " Vortana") + Width(font, " V");
        // The width has room up to the V of the last word, so a left-aligned layout pushes Vortana
        // onto a line of its own.
        var greedy = Lines(font, text, width);
        Assert.Equal("Vortana", greedy[^1]);

        // Font, text and width are unchanged, so the alignment alone accounts for the different
        // break.
        var balanced = Lines(font, text, width, TextAlign.Center);
        Assert.Equal(2, balanced.Count);
        // Lines are read back without their spaces.
        Assert.True(balanced[^1].Length > "Vortana".Length, $"'{balanced[0]}' / '{balanced[1]}'");
        float a = Width(font, balanced[0]), b = Width(font, balanced[1]);
        // The two lines may differ by less than 35 percent of the width of the whole text.
        Assert.True(Math.Abs(a - b) < Width(font, text) * 0.35f, $"'{balanced[0]}' / '{balanced[1]}'");
    }
}
