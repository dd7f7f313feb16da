/*
 * Checks that a label set through SetNumber reads and lays out like one given the finished string,
 * with markup in prefix and suffix, and that numbers and plain text can replace each other.
 */
using UiBuild = Vortana.Engine.Gui.Ui;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Gui;

public class LabelNumberTests
{
    /// <summary>
    /// The rows include both ends of int, so the sign and the longest digit runs are covered.
    /// </summary>
    [Theory]
    [InlineData("", 0, "", "0")]
    [InlineData("", -2147483648, "", "-2147483648")]
    [InlineData("×", 12, "", "×12")]
    [InlineData("", 750, " <sprite=0>", "750 <sprite=0>")]
    [InlineData("<b>", 2147483647, "</b> coins", "<b>2147483647</b> coins")]
    public void A_number_reads_back_as_its_text_and_is_laid_out_like_it(string prefix, int value, string suffix, string expected)
    {
        using var test = new TestEngine();
        var canvas = UiBuild.Canvas("c");
        var byNumber = UiBuild.Label(canvas.Transform, "n", "old text");
        var byText = UiBuild.Label(canvas.Transform, "t", expected);
        // Lays out the old text first, so the number has to replace an existing layout.
        _ = byNumber.Layout;
        byNumber.SetNumber(value, suffix, prefix);
        Assert.Equal(expected, byNumber.Chars.ToString());
        Assert.Equal(expected, byNumber.Text);
        Assert.Equal(byText.Layout.Glyphs.Count, byNumber.Layout.Glyphs.Count);
        Assert.Equal(byText.Layout.ContentWidth, byNumber.Layout.ContentWidth);
    }

    [Fact]
    public void Text_and_numbers_take_turns_and_a_copy_keeps_its_own_digits()
    {
        using var test = new TestEngine();
        var canvas = UiBuild.Canvas("c");
        var label = UiBuild.Label(canvas.Transform, "n", "");
        label.SetNumber(41);
        var copy = SceneObject.Instantiate(label.SceneObject, canvas.Transform).GetComponent<Label>()!;
        // The copy was made at 41; digits shared between the two labels would make it read 99 as
        // well.
        label.SetNumber(99);
        Assert.Equal(("99", "41"), (label.Text, copy.Text));

        label.Text = "done";
        Assert.Equal(4, label.Layout.Glyphs.Count);
        label.SetNumber(7);
        Assert.Single(label.Layout.Glyphs);
        // A number equal to the one shown leaves the text as it is.
        var before = label.Text;
        label.SetNumber(7);
        // The same string instance is required, not merely an equal one.
        Assert.Same(before, label.Text);
    }
}
