namespace Vortana.Tests.Engine.Scripting;

public class ScriptParserTests
{
    [Theory]
    [InlineData("wait 1.5", "Wait 1.5 0 ")]
    [InlineData("wait 0", "Wait 0 0 ")]
    [InlineData("wait .25", "Wait 0.25 0 ")]
    [InlineData("  wait\t2  ", "Wait 2 0 ")]
    [InlineData("frames 120", "Frames 0 120 ")]
    [InlineData("frames 0", "Frames 0 0 ")]
    [InlineData("press", "Press 0 0 ")]
    [InlineData("release", "Release 0 0 ")]
    [InlineData("hold 0.5", "Press 0 0 |Wait 0.5 0 |Release 0 0 ")]
    [InlineData("click StartButton", "Click 0 0 StartButton")]
    [InlineData("click Skin Shop Button", "Click 0 0 Skin Shop Button")]
    [InlineData("back", "Back 0 0 ")]
    [InlineData("key F11", "Key 0 0 F11")]
    [InlineData("keydown Space", "KeyDown 0 0 Space")]
    [InlineData("keyup KpEnter", "KeyUp 0 0 KpEnter")]
    [InlineData("pad A down", "Pad 0 1 A")]
    [InlineData("pad DpadLeft up", "Pad 0 0 DpadLeft")]
    [InlineData("pad connect", "Pad 0 2 ")]
    [InlineData("pad disconnect", "Pad 0 3 ")]
    [InlineData("stick R 1 -0.5 0.25", "Stick 0.25 1 ")]
    [InlineData("type  Анна Ли ", "Type 0 0 Анна Ли")]
    [InlineData("away 86400", "Away 86400 0 ")]
    [InlineData("dump out/state one.json", "Dump 0 0 out/state one.json")]
    [InlineData("screenshot shot.png", "Screenshot 0 0 shot.png")]
    [InlineData("await ARResetButton", "Await 0 0 ARResetButton")]
    public void A_good_line_becomes_its_commands(string line, string expected)
    {
        // The line goes in without a line break at its end, so the last line of a script must
        // count even when unterminated.
        var commands = ScriptParser.Parse(line);
        // Flattens the commands to "Kind Seconds Count Text" joined by "|", which is why rows
        // without text end in a space. For example "hold 0.5" becomes three commands, Press, Wait
        // 0.5 and Release, while "pad A down" puts 1 in Count and A in Text.
        Assert.Equal(expected, string.Join("|", commands.Select(c => $"{c.Kind} {c.Seconds} {c.Count} {c.Text}")));
        // The three commands made from one "hold" must also point back to the line they came from.
        Assert.All(commands, c => Assert.Equal(1, c.Line));
    }

    /// <summary>
    /// The numbers land in shared fields: "pinch -120.5 0.4" puts the first in X and the second in
    /// Seconds, leaving Y at 0, while "turn" fills X, Y and Seconds.
    /// </summary>
    [Theory]
    [InlineData("tap 0.25 0.75", ScriptCommandKind.Tap, 0.25, 0.75, 0)]
    [InlineData("pinch -120.5 0.4", ScriptCommandKind.Pinch, -120.5, 0, 0.4)]
    [InlineData("turn 60 -12.5 1.5", ScriptCommandKind.Turn, 60, -12.5, 1.5)]
    public void The_AR_commands_carry_their_numbers(string line, ScriptCommandKind kind, double x, double y, double seconds)
    {
        // Single fails on none or several commands, so a line that expanded as "hold" does would
        // be caught here.
        var c = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal((kind, x, y, seconds), (c.Kind, c.X, c.Y, c.Seconds));
    }

    [Fact]
    public void Blank_lines_and_comments_are_skipped_but_still_counted()
    {
        var commands = ScriptParser.Parse("# a round\r\n\r\n   \n  # indented comment\nwait 1\r\n\nclick Start\n");
        Assert.Equal([(ScriptCommandKind.Wait, 5), (ScriptCommandKind.Click, 7)], commands.Select(c => (c.Kind, c.Line)));
        Assert.Equal("Start", commands[1].Text);
    }

    /// <summary>
    /// The fragments are parts of messages, so wording around them may change freely. Names are
    /// case-sensitive ("Wait", "space", "a"), and "3" and "A,B" are refused although Enum.TryParse
    /// would accept a number or a comma list.
    /// </summary>
    [Theory]
    [InlineData("jump", "unknown command 'jump'")]
    [InlineData("Wait 1", "unknown command 'Wait'")]
    [InlineData("wait", "wait needs a number of seconds")]
    [InlineData("wait -1", "wait needs a number of seconds")]
    [InlineData("wait 1,5", "not '1,5'")]
    [InlineData("wait 1 2", "not '1 2'")]
    [InlineData("wait NaN", "not 'NaN'")]
    [InlineData("away Infinity", "not 'Infinity'")]
    [InlineData("wait 1e3", "not '1e3'")]
    [InlineData("away 999999999999", "at most ten years")]
    [InlineData("hold", "hold needs a number of seconds")]
    [InlineData("frames 1.5", "frames needs a whole number")]
    [InlineData("frames -3", "frames needs a whole number")]
    [InlineData("frames 99999999999", "frames needs a whole number")]
    [InlineData("press now", "press takes no argument")]
    [InlineData("release 1", "release takes no argument")]
    [InlineData("back twice", "back takes no argument")]
    [InlineData("click", "click needs the name of a control")]
    [InlineData("key", "key needs one key name")]
    [InlineData("type", "type needs the text")]
    [InlineData("key Left Shift", "key needs one key name")]
    [InlineData("key Spacebar", "key: 'Spacebar' is not a key name (the names are 0, 1,")]
    [InlineData("key space", "key: 'space' is not a key name")]
    [InlineData("keydown Return", "keydown: 'Return' is not a key name")]
    [InlineData("keyup", "keyup needs one key name")]
    [InlineData("pad A", "pad needs a button and down or up")]
    [InlineData("pad A press", "pad needs a button and down or up")]
    [InlineData("pad Triangle down", "'Triangle' is no gamepad button (the buttons are A, B,")]
    [InlineData("pad a down", "'a' is no gamepad button")]
    [InlineData("pad 3 down", "'3' is no gamepad button")]
    [InlineData("pad A,B down", "is no gamepad button")]
    [InlineData("stick L 0 1", "stick needs L or R")]
    [InlineData("stick M 0 1 1", "stick needs L or R")]
    [InlineData("stick L 2 0 1", "from -1 to 1")]
    [InlineData("dump", "dump needs a file name")]
    [InlineData("screenshot   ", "screenshot needs a file name")]
    [InlineData("await", "await needs the name of a control")]
    [InlineData("tap 0.5", "tap needs X and Y")]
    [InlineData("tap 1.5 0.5", "from 0 to 1")]
    [InlineData("tap 0.5 -0.1", "from 0 to 1")]
    [InlineData("tap a b", "tap needs X and Y")]
    [InlineData("pinch 100", "pinch needs D and S")]
    [InlineData("pinch 100 -1", "0 to 600 seconds")]
    [InlineData("pinch 1e3 1", "pinch needs D and S")]
    [InlineData("turn 10 5", "turn needs YAW, PITCH and S")]
    [InlineData("turn 10 5 NaN", "turn needs YAW, PITCH and S")]
    [InlineData("turn 9000 0 1", "at most 3600 degrees")]
    public void A_bad_line_is_refused_with_its_number_and_what_is_wrong(string line, string fragment)
    {
        // The bad line is the fourth, after a comment, a blank line and a good command. The good
        // lines around it must not save the script: one bad line refuses the whole text.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse($"# header\n\nwait 1\n{line}\nwait 1\n"));
        Assert.Equal(4, e.Line);
        Assert.StartsWith("line 4: ", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void A_missing_script_file_is_a_clear_error()
    {
        // The random folder name makes sure that the folder is missing as well as the file, a case
        // .NET reports with a different exception than a missing file alone.
        string path = Path.Combine(Path.GetTempPath(), "vortana-no-such-" + Guid.NewGuid().ToString("N"), "run.script");
        // Throws accepts this exact type, so an I/O exception that slipped through unwrapped would
        // fail the test.
        var e = Assert.Throws<ScriptException>(() => ScriptParser.ParseFile(path));
        Assert.Contains(path, e.Message);
        Assert.Contains("cannot be read", e.Message);
    }
}
