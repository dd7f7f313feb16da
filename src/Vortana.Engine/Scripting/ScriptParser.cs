/*
 * Turns script text into a flat list of ScriptCommand values that ScriptRunner later plays in
 * order. ParseFile reads the text through InputFile and hands it to Parse, which trims and filters
 * the lines and passes the rest to ParseLine. ParseLine splits off the first word, picks a case by
 * it, and checks the arguments with the small helpers below it before it adds a command. Any
 * rejected argument throws a ScriptException, so a caller gets either the whole list or nothing.
 * The class keeps no state between calls; the list being filled is passed along as a parameter.
 */
using System.Globalization;

namespace Vortana.Engine.Scripting;

/// <summary>
/// Reads the script language: one command a line, blank lines and lines starting with # ignored.
/// The whole script is read before anything plays, so a bad line stops the run before its first frame.
/// </summary>
public static class ScriptParser
{
    /// <summary>The longest time a wait, hold or away may name (ten years).</summary>
    public const double MaxSeconds = 10 * 366 * 24 * 3600.0;

    /// <summary>The local date and time stay before this moment (the calendar ends with the year 9999).</summary>
    public static readonly DateTime LatestDate = new(9999, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Read only by the message for an unknown command. Nothing ties it to the switch in ParseLine,
    /// so a new case there has to be added here by hand.
    /// </summary>
    private const string Commands = "wait, frames, press, release, hold, click, tap, pinch, turn, await, back, key, keydown, keyup, pad, stick, type, away, dump, screenshot";

    /// <summary>What the pad command's second word means, as kept in <see cref="ScriptCommand.Count"/>.</summary>
    public const int PadUp = 0, PadDown = 1, PadConnect = 2, PadDisconnect = 3;

    /// <summary>The largest script file read.</summary>
    public const long MaxScriptBytes = 16L * 1024 * 1024;

    /// <summary>Reads a script file; a missing or unreadable file (a folder, a pipe, a device) is a
    /// <see cref="ScriptException"/> of line 0.</summary>
    public static List<ScriptCommand> ParseFile(string path)
    {
        // A pipe with no writer would block the start, where no signal ends it.
        if (!InputFile.TryReadText(path, MaxScriptBytes, out string text, out string problem)) throw new ScriptException(0, problem);
        return Parse(text);
    }

    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        // Splitting at the line feed alone leaves a carriage return on the lines of a Windows
        // file; the Trim below removes it.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            // The # counts only as the first character after trimming. Further on it is part of
            // the argument: "wait 1 # pause" is refused as a number, and "click Play # now" looks
            // for a control named "Play # now".
            if (line.Length == 0 || line[0] == '#') continue;
            ParseLine(line, i + 1, commands);
        }
        return commands;
    }

    /// <summary>
    /// Checks one trimmed, non-empty line and appends its commands: three for hold, one for the
    /// other words. Each case validates before its first Add. The command words are matched with
    /// exact case, so "Wait" is unknown.
    /// </summary>
    private static void ParseLine(string line, int number, List<ScriptCommand> into)
    {
        int space = IndexOfWhiteSpace(line);
        string word = space < 0 ? line : line[..space];
        // Only the outer white space goes; spaces inside stay, so "click  New Game" gives the name
        // "New Game".
        string rest = space < 0 ? "" : line[space..].Trim();
        switch (word)
        {
            case "wait":
                into.Add(new ScriptCommand(ScriptCommandKind.Wait, number, Seconds: ReadSeconds(word, rest, number)));
                break;
            case "away":
                into.Add(new ScriptCommand(ScriptCommandKind.Away, number, Seconds: ReadSeconds(word, rest, number)));
                break;
            case "hold":
                // Hold has no kind of its own: it becomes press, wait and release, all carrying
                // this line's number. The press takes a frame itself, so at 60 frames a second
                // "hold 0.5" keeps the pointer down for 1 + 30 frames and lifts it in the next.
                double held = ReadSeconds(word, rest, number);
                into.Add(new ScriptCommand(ScriptCommandKind.Press, number));
                into.Add(new ScriptCommand(ScriptCommandKind.Wait, number, Seconds: held));
                into.Add(new ScriptCommand(ScriptCommandKind.Release, number));
                break;
            case "frames":
                // NumberStyles.None takes digits alone, so "-1", "+5" and "1.5" fail, as do an
                // empty argument and a value beyond int such as 3000000000.
                if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int count))
                    throw new ScriptException(number, $"frames needs a whole number of frames, 0 or more, not '{rest}'");
                into.Add(new ScriptCommand(ScriptCommandKind.Frames, number, Count: count));
                break;
            case "press":
                NoArgument(word, rest, number);
                into.Add(new ScriptCommand(ScriptCommandKind.Press, number));
                break;
            case "release":
                NoArgument(word, rest, number);
                into.Add(new ScriptCommand(ScriptCommandKind.Release, number));
                break;
            case "back":
                NoArgument(word, rest, number);
                into.Add(new ScriptCommand(ScriptCommandKind.Back, number));
                break;
            case "click":
                if (rest.Length == 0) throw new ScriptException(number, "click needs the name of a control");
                into.Add(new ScriptCommand(ScriptCommandKind.Click, number, Text: rest));
                break;
            case "await":
                // Only the presence of a name can be checked here; whether such a control exists
                // is found out while the script plays.
                if (rest.Length == 0) throw new ScriptException(number, "await needs the name of a control");
                into.Add(new ScriptCommand(ScriptCommandKind.Await, number, Text: rest));
                break;
            case "tap":
            {
                var n = Numbers(word, rest, number, 2, "X and Y, fractions 0 to 1 of the screen's width and height (such as tap 0.5 0.5)");
                // Both edges, 0 and 1, are allowed. NaN would slip through these comparisons, but
                // Numbers has already refused values that are not finite.
                if (n[0] < 0 || n[0] > 1 || n[1] < 0 || n[1] > 1)
                    throw new ScriptException(number, $"tap needs X and Y from 0 to 1 (fractions of the screen), not '{rest}'");
                into.Add(new ScriptCommand(ScriptCommandKind.Tap, number, X: n[0], Y: n[1]));
                break;
            }
            case "pinch":
            {
                var n = Numbers(word, rest, number, 2, "D and S: pixels the fingers spread (negative pinches in) and seconds, 0 or more (such as pinch 200 0.5)");
                if (n[1] < 0 || n[1] > 600 || Math.Abs(n[0]) > 10000)
                    throw new ScriptException(number, $"pinch needs at most 10000 pixels and 0 to 600 seconds, not '{rest}'");
                // X carries pixels here, not a fraction of the screen as for tap. "pinch -400 1"
                // gives X -400 and Seconds 1, which the runner plays from 440 pixels apart down to
                // 40.
                into.Add(new ScriptCommand(ScriptCommandKind.Pinch, number, Seconds: n[1], X: n[0]));
                break;
            }
            case "turn":
            {
                var n = Numbers(word, rest, number, 3, "YAW, PITCH and S: degrees to the right, degrees up and seconds, 0 or more (such as turn 60 -10 1.5)");
                // Yaw and pitch may have either sign, up to ten full turns; the seconds come last
                // in the line but go into Seconds below.
                if (n[2] < 0 || n[2] > 600 || Math.Abs(n[0]) > 3600 || Math.Abs(n[1]) > 3600)
                    throw new ScriptException(number, $"turn needs at most 3600 degrees and 0 to 600 seconds, not '{rest}'");
                into.Add(new ScriptCommand(ScriptCommandKind.Turn, number, Seconds: n[2], X: n[0], Y: n[1]));
                break;
            }
            case "key":
            case "keydown":
            case "keyup":
            {
                var kind = word == "key" ? ScriptCommandKind.Key : word == "keydown" ? ScriptCommandKind.KeyDown : ScriptCommandKind.KeyUp;
                into.Add(new ScriptCommand(kind, number, Text: KeyName(word, rest, number)));
                break;
            }
            case "type":
                if (rest.Length == 0) throw new ScriptException(number, "type needs the text to type (the rest of the line)");
                // The text has lost white space at its two ends but keeps it inside: "type a  b"
                // types both spaces.
                into.Add(new ScriptCommand(ScriptCommandKind.Type, number, Text: rest));
                break;
            case "pad":
                into.Add(ParsePad(rest, number));
                break;
            case "stick":
            {
                var parts = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                const string usage = "L or R, X and Y from -1 to 1 (right and up) and seconds, 0 or more (such as stick L 0 1 0.5)";
                if (parts.Length != 4 || (parts[0] != "L" && parts[0] != "R"))
                    throw new ScriptException(number, $"stick needs {usage}, not '{rest}'");
                // The side letter is taken off and the three words after it are joined again, so
                // that Numbers can check them as it does for the other commands.
                var n = Numbers(word, string.Join(' ', parts[1..]), number, 3, usage);
                if (Math.Abs(n[0]) > 1 || Math.Abs(n[1]) > 1 || n[2] < 0 || n[2] > 600)
                    throw new ScriptException(number, $"stick needs X and Y from -1 to 1 and 0 to 600 seconds, not '{rest}'");
                // Count tells the runner which stick to lean: 0 for left, any other value for
                // right.
                into.Add(new ScriptCommand(ScriptCommandKind.Stick, number, Seconds: n[2], Count: parts[0] == "L" ? 0 : 1, X: n[0], Y: n[1]));
                break;
            }
            case "dump":
            case "screenshot":
                if (rest.Length == 0) throw new ScriptException(number, $"{word} needs a file name");
                // The file name may contain spaces. It is not tried here, so an unusable name
                // fails only when the runner reaches the line.
                into.Add(new ScriptCommand(word == "dump" ? ScriptCommandKind.Dump : ScriptCommandKind.Screenshot, number, Text: rest));
                break;
            default:
                throw new ScriptException(number, $"unknown command '{word}' (the commands are {Commands})");
        }
    }

    /// <summary>
    /// Returns the name unchanged once it is a single word that KeyNameList knows, so a misspelt
    /// key is reported before play starts.
    /// </summary>
    private static string KeyName(string word, string rest, int number)
    {
        if (rest.Length == 0 || IndexOfWhiteSpace(rest) >= 0)
            throw new ScriptException(number, $"{word} needs one key name (such as Space, Escape, F11 or A), not '{rest}'");
        if (!KeyNameList.IsKnown(rest))
            throw new ScriptException(number, $"{word}: '{rest}' is not a key name (the names are {KeyNameList.Listed()})");
        return rest;
    }

    private static ScriptCommand ParsePad(string rest, int number)
    {
        var parts = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string buttons = string.Join(", ", Enum.GetNames<PadButton>());
        // The "or" belongs to the pattern, so both words require that there is exactly one part.
        if (parts.Length == 1 && parts[0] is "connect" or "disconnect")
            return new ScriptCommand(ScriptCommandKind.Pad, number, Count: parts[0] == "connect" ? PadConnect : PadDisconnect);
        if (parts.Length != 2 || (parts[1] != "down" && parts[1] != "up"))
            throw new ScriptException(number, $"pad needs a button and down or up (such as pad A down), or connect or disconnect, not '{rest}'");
        // The name lookup comes first because Enum.TryParse also takes numbers and comma-separated
        // lists; without it "pad 0 down" would be accepted.
        if (Array.IndexOf(Enum.GetNames<PadButton>(), parts[0]) < 0 || !Enum.TryParse<PadButton>(parts[0], out var button))
            throw new ScriptException(number, $"pad: '{parts[0]}' is no gamepad button (the buttons are {buttons})");
        // The button travels as its name in Text, which the runner parses back into a PadButton;
        // Count holds the direction.
        return new ScriptCommand(ScriptCommandKind.Pad, number, Count: parts[1] == "down" ? PadDown : PadUp, Text: button.ToString());
    }

    private static double ReadSeconds(string word, string rest, int number)
    {
        // Signs and exponents are not allowed, so "-1" and "1e3" fail. A run of digits too large
        // for a double parses as infinity, which the finite check catches.
        if (!double.TryParse(rest, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0)
            throw new ScriptException(number, $"{word} needs a number of seconds, 0 or more (such as 1.5), not '{rest}'");
        // The limit itself, 316224000 seconds, is still accepted.
        if (s > MaxSeconds) throw new ScriptException(number, $"{word} {rest}: at most ten years of seconds ({MaxSeconds}) can be given");
        return s;
    }

    /// <summary>
    /// Reads exactly the given count of finite numbers, in the order written, with a sign allowed.
    /// Ranges are left to the caller; the usage text completes the error message.
    /// </summary>
    private static double[] Numbers(string word, string rest, int number, int count, string usage)
    {
        var parts = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var values = new double[count];
        // A wrong number of words makes ok false before the loop starts, so parts is never indexed
        // past its end; a bad number stops the loop in the same way.
        bool ok = parts.Length == count;
        for (int i = 0; ok && i < count; i++)
            ok = double.TryParse(parts[i], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out values[i])
                && double.IsFinite(values[i]);
        if (!ok) throw new ScriptException(number, $"{word} needs {usage}, not '{rest}'");
        return values;
    }

    private static void NoArgument(string word, string rest, int number)
    {
        if (rest.Length > 0) throw new ScriptException(number, $"{word} takes no argument, but got '{rest}'");
    }

    /// <summary>
    /// Gives the index of the first white space of any kind, or -1 for none, so a tab separates a
    /// command from its argument as well as a space does.
    /// </summary>
    private static int IndexOfWhiteSpace(string s)
    {
        for (int i = 0; i < s.Length; i++) if (char.IsWhiteSpace(s[i])) return i;
        return -1;
    }
}
