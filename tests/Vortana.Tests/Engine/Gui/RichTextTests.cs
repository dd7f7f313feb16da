/*
 * Checks how RichText.Parse turns markup into a list of TextRun values. The table test renders the
 * runs with Describe and compares them with a compact notation, another test measures what a
 * repeated parse allocates, and the last feeds in deep nesting and random input. Runs get their
 * text from the source string, so the string that was parsed has to be kept and passed along when
 * they are read.
 */
using System.Globalization;
using System.Text;

namespace Vortana.Tests.Engine.Gui;

public class RichTextTests
{
    // Runs written compactly: text with its style in brackets, {sprite N [tint]}, {br}.
    [Theory]
    [InlineData("plain text", new[] { "plain text" })]
    [InlineData("<sprite=0>", new[] { "{sprite 0}" })]
    [InlineData("<sprite=0 color=#FFAE00FF>37", new[] { "{sprite 0 #FFAE00FF}", "37" })]
    [InlineData("120 <sprite=0>", new[] { "120 ", "{sprite 0}" })]
    [InlineData("12<sprite=1>", new[] { "12", "{sprite 1}" })]
    [InlineData("<sprite index=1>x", new[] { "{sprite 1}", "x" })]
    [InlineData("<wave>hi</wave>", new[] { "<wave>hi</wave>" })]
    [InlineData("<b>bold", new[] { "bold[b]" })]
    [InlineData("a <b", new[] { "a <b" })]
    [InlineData("x <<b>y", new[] { "x <", "y[b]" })]
    [InlineData("1 < 2 > 0", new[] { "1 < 2 > 0" })]
    [InlineData("</b>x</color>", new[] { "x" })]
    [InlineData("<color=#FF0000>red</color> plain", new[] { "red[#FF0000FF]", " plain" })]
    [InlineData("<color=#F00>r</color><color=yellow>y", new[] { "r[#FF0000FF]", "y[#FFFF00FF]" })]
    [InlineData("<color=nope>x", new[] { "<color=nope>x" })]
    [InlineData("<b><color=#00FF00>x</color></b>y", new[] { "x[b][#00FF00FF]", "y" })]
    [InlineData("<color=#FF0000><color=#0000FF>b</color>r", new[] { "b[#0000FFFF]", "r[#FF0000FF]" })]
    [InlineData("<size=120%>big</size><size=40>abs</size>n", new[] { "big[120%]", "abs[40]", "n" })]
    [InlineData("<size=-3>x", new[] { "<size=-3>x" })]
    [InlineData("<alpha=#80>half</alpha>full", new[] { "half[a=0.50]", "full" })]
    [InlineData("<align=center>mid", new[] { "mid[center]" })]
    [InlineData("<sprite=x>", new[] { "<sprite=x>" })]
    [InlineData("<sprite=0 size=3>", new[] { "<sprite=0 size=3>" })]
    [InlineData("a<br>b", new[] { "a", "{br}", "b" })]
    [InlineData("<b>12 <sprite=0></b>", new[] { "12 [b]", "{sprite 0}[b]" })]
    public void Rich_text_becomes_runs(string text, string[] expected)
    {
        // The table fixes these rules: malformed or unknown tags stay as plain text, a closing tag
        // without an opener disappears, and closing a nested tag restores the outer value. In
        // "<color=#FF0000><color=#0000FF>b</color>r", b is blue and r is red again.
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);
        var got = new List<string>();
        foreach (var r in runs) got.Add(Describe(text, r));
        Assert.Equal(expected, got);
    }

    /// <summary>
    /// Suffixes are written in a fixed order: bold, colour, size, alpha, alignment. Expected
    /// strings must follow it, whatever order the tags had, as in "x[b][#00FF00FF]".
    /// </summary>
    private static string Describe(string source, TextRun r)
    {
        var s = new StringBuilder();
        switch (r.Kind)
        {
            // Returns at once, so a break inside styled text still reads "{br}" with no suffixes.
            case TextRunKind.LineBreak: return "{br}";
            case TextRunKind.Sprite:
                s.Append("{sprite ").Append(r.SpriteIndex);
                // A sprite's own tint is printed inside the braces, which keeps it apart from the
                // run colour added after them.
                if (r.HasTint) s.Append(' ').Append(r.Tint.ToHex());
                s.Append('}');
                break;
            default: s.Append(r.Text(source)); break;
        }
        if (r.Bold) s.Append("[b]");
        if (r.HasColor) s.Append('[').Append(r.Color.ToHex()).Append(']');
        // The invariant culture keeps the decimal separator the same on machines with other
        // regional settings.
        if (r.SizeMode == TextSizeMode.Percent) s.Append('[').Append(r.Size.ToString(CultureInfo.InvariantCulture)).Append("%]");
        if (r.SizeMode == TextSizeMode.Absolute) s.Append('[').Append(r.Size.ToString(CultureInfo.InvariantCulture)).Append(']');
        // Two decimals hide the rounding of hex alpha: #80 is 128 / 255 = 0.502 and prints as
        // 0.50.
        if (r.HasAlpha) s.Append("[a=").Append(r.Alpha.ToString("0.00", CultureInfo.InvariantCulture)).Append(']');
        if (r.HasAlign) s.Append('[').Append(r.Align.ToString().ToLowerInvariant()).Append(']');
        return s.ToString();
    }

    // A score label's markup is parsed again each time its number changes: its colours must be read in place.
    [Theory]
    [InlineData("<sprite=0 color=#FFAE00FF>1234")]
    [InlineData("<color=#F00>r</color> <color=#00FF00>g")]
    [InlineData("<color=yellow>y</color><alpha=#80>half")]
    public void Parsing_colour_markup_again_allocates_nothing(string text)
    {
        var runs = new List<TextRun>();
        // This first pass does the one-off work, such as growing the list. Clear keeps the list's
        // capacity, so the measured pass needs no new storage for its runs.
        RichText.Parse(text, runs);
        int count = runs.Count;
        runs.Clear();
        // The counter covers the current thread only, so tests running in parallel on other
        // threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RichText.Parse(text, runs);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a second parse that allocates nothing because it produced nothing.
        Assert.Equal(count, runs.Count);
    }

    [Fact]
    public void Deeply_nested_tags_and_long_garbage_never_throw()
    {
        var runs = new List<TextRun>();
        // 40 repeats of three tags leave 120 tags open. All of them must be consumed as style, so
        // that x is the single run.
        var deep = string.Concat(Enumerable.Repeat("<color=#FF0000><size=110%><b>", 40)) + "x";
        RichText.Parse(deep, runs);
        Assert.Single(runs);
        // The fixed seed repeats the same strings on every run, so a failure can be reproduced.
        var rng = new Random(7);
        // Rich in brackets, equals signs and letters found in tag names, so random strings often
        // come close to real tags.
        const string alphabet = "<>=/#%\" abcolrsizeprt0123456789";
        for (int i = 0; i < 500; i++)
        {
            // The upper bound is exclusive: lengths go from 0 to 39, which includes the empty
            // string. The results are not inspected; the loop passes if no call throws.
            var chars = new char[rng.Next(0, 40)];
            for (int k = 0; k < chars.Length; k++) chars[k] = alphabet[rng.Next(alphabet.Length)];
            RichText.Parse(new string(chars), runs);
        }
    }
}
