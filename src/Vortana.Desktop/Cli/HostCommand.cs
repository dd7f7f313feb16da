/*
 * Defines the command-line options, checks them and turns a parse result into HostOptions.
 * Checking has three layers: custom parsers turn text into values, validators on single options
 * refuse blank or unknown names, and CheckCombination refuses options that do not go together. All
 * of them report by adding an error to the result and then return some placeholder value or
 * nothing, so Read is only meaningful for a parse without errors. Launcher keeps that order: it
 * parses with Root, stops with the bad-input exit code on any error, and calls Read from the root
 * action.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vortana.Scenes;

namespace Vortana.Desktop.Cli;

/// <summary>The program's command line: its options, their checks, and how they become <see cref="HostOptions"/>.</summary>
public sealed class HostCommand
{
    /// <summary>
    /// Shared by the parser, the help text and the error message, so the three agree. Seconds are
    /// required.
    /// </summary>
    public const string NowFormat = "yyyy-MM-ddTHH:mm:ss";

    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window or audio, in fixed steps." };
    private readonly Option<string?> script = new("--script") { Description = "Play the commands of this script file.", HelpName = "FILE" };
    private readonly Option<string?> dump = new("--dump") { Description = "Write the snapshot to this file when the run ends.", HelpName = "FILE" };
    private readonly Option<string?> dataDir = new("--data-dir") { Description = $"Keep records and the log in this folder (else ${DataPaths.DataDirVariable}, else the user's data folder).", HelpName = "DIR" };
    /// <summary>
    /// Nullable, as are the other options without a default, so that null can tell "not given" from
    /// a real value such as 0.
    /// </summary>
    private readonly Option<int?> seed = new("--seed") { Description = "Seed of the random source (headless default 0).", HelpName = "N" };
    private readonly Option<DateTime?> now = new("--now") { Description = "Start of the local date and time, as " + NowFormat + ".", HelpName = "DATETIME" };
    /// <summary>
    /// The default makes 60 appear as a value even when the option is absent; Read therefore looks
    /// at whether the result is implicit to fill FpsGiven.
    /// </summary>
    private readonly Option<int> fps = new("--fps") { Description = "Frames per second of the fixed step.", HelpName = "N", DefaultValueFactory = _ => 60 };
    private readonly Option<int?> frames = new("--frames") { Description = "Stop after this many frames (with --bench: frames measured).", HelpName = "N" };
    private readonly Option<bool> bench = new("--bench") { Description = "Measure frames per second and allocations per frame." };
    private readonly Option<int?> benchWarmup = new("--bench-warmup") { Description = "With --bench: warm up for this many frames (default at least 1200 frames and 2 s).", HelpName = "N" };
    private readonly Option<int?> benchTower = new("--bench-tower") { Description = "With --bench: stack this many pieces at the start of every round.", HelpName = "N" };
    private readonly Option<bool> window = new("--window") { Description = "With --bench: measure in a window." };
    /// <summary>
    /// Null when not given. Read then takes the default width and height and leaves ScreenSizeGiven
    /// false.
    /// </summary>
    private readonly Option<(int Width, int Height)?> size = new("--size") { Description = $"Starting size of the window (and of the headless screen), default {HostOptions.DefaultScreenWidth}x{HostOptions.DefaultScreenHeight}.", HelpName = "WIDTHxHEIGHT" };
    private readonly Option<ArAvailability> ar = new("--ar") { Description = "What the simulated AR device offers: ready, install (its services must be installed first) or unsupported.", HelpName = "ready|install|unsupported", DefaultValueFactory = _ => ArAvailability.Ready };
    private readonly Option<string?> replay = new("--replay") { Description = "Play this replay headless as fast as possible and compare its score with the recorded one (exit 0 same, 3 different, 2 not a replay).", HelpName = "FILE" };
    private readonly Option<string?> scene = new("--scene") { Description = "Open this scene instead of the game's first (a test scene).", HelpName = "NAME" };

    /// <summary>
    /// Parsers and validators are attached first, then the options are added to the root command,
    /// which checks their combination. A new option needs its field, a place in the array below and
    /// a line in Read.
    /// </summary>
    public HostCommand()
    {
        seed.CustomParser = r => ParseInt(r, int.MinValue, int.MaxValue);
        // The option's type is not nullable, so a refused value needs a number here; the error
        // already added keeps the run from starting with it.
        fps.CustomParser = r => ParseInt(r, 1, 1000) ?? 60;
        frames.CustomParser = r => ParseInt(r, 0, int.MaxValue);
        benchTower.CustomParser = r => ParseInt(r, 0, 100_000);
        benchWarmup.CustomParser = r => ParseInt(r, 0, int.MaxValue);
        now.CustomParser = ParseNow;
        size.CustomParser = ParseSize;
        ar.CustomParser = ParseAr;
        dataDir.Validators.Add(r => NotBlank(r, "--data-dir"));
        script.Validators.Add(r => NotBlank(r, "--script"));
        dump.Validators.Add(r => NotBlank(r, "--dump"));
        scene.Validators.Add(r => NotBlank(r, "--scene"));
        replay.Validators.Add(r => NotBlank(r, "--replay"));
        // Runs beside the blank check above. KnownScene passes over blank names, so an empty one
        // gets a single message.
        scene.Validators.Add(KnownScene);

        Root = new RootCommand("Vortana, a stacking game. Without options it opens the game's window.");
        foreach (var o in new Option[] { headless, script, dump, dataDir, seed, now, fps, frames, bench, benchTower, benchWarmup, window, scene, size, ar, replay }) Root.Options.Add(o);
        Root.Validators.Add(CheckCombination);
        // RootCommand brings its own version option; only its action is replaced, so that it
        // prints the game's name and version.
        foreach (var o in Root.Options)
            if (o is VersionOption v) v.Action = new VersionAction();
    }

    public RootCommand Root { get; }

    /// <summary>
    /// Call only with a result of this object's Root: values are looked up by these option
    /// instances. An absent --bench-tower becomes 0 pieces, while an absent seed, time, frame count
    /// or warm-up stays null for the host to decide.
    /// </summary>
    public HostOptions Read(ParseResult r) => new()
    {
        Headless = r.GetValue(headless),
        ScriptFile = r.GetValue(script),
        DumpFile = r.GetValue(dump),
        DataDir = r.GetValue(dataDir),
        Seed = r.GetValue(seed),
        Now = r.GetValue(now),
        Fps = r.GetValue(fps),
        FpsGiven = r.GetResult(fps) is { Implicit: false },
        Frames = r.GetValue(frames),
        Bench = r.GetValue(bench),
        BenchTower = r.GetValue(benchTower) ?? 0,
        BenchWarmup = r.GetValue(benchWarmup),
        Window = r.GetValue(window),
        Scene = r.GetValue(scene),
        ReplayFile = r.GetValue(replay),
        ScreenWidth = r.GetValue(size)?.Width ?? HostOptions.DefaultScreenWidth,
        ScreenHeight = r.GetValue(size)?.Height ?? HostOptions.DefaultScreenHeight,
        ScreenSizeGiven = r.GetValue(size) != null,
        Ar = r.GetValue(ar),
    };

    /// <summary>
    /// Looks at rules between options, after each has its own checks. The separate tests can each
    /// add an error: --replay with --bench and --script gets both the replay and the bench message.
    /// </summary>
    private void CheckCombination(CommandResult r)
    {
        bool isBench = r.GetValue(bench);
        // Chained with else, so --window with --headless but no --bench gives one message and not
        // two.
        if (r.GetValue(window) && r.GetValue(headless))
            r.AddError("--window and --headless cannot be used together");
        else if (r.GetValue(window) && !isBench)
            r.AddError("--window only goes with --bench (the game opens a window by itself)");
        // Asks whether the option was written, not what it holds: --bench-tower 0 without --bench
        // is refused as well.
        if (r.GetResult(benchTower) != null && !isBench)
            r.AddError("--bench-tower only goes with --bench");
        if (r.GetResult(benchWarmup) != null && !isBench)
            r.AddError("--bench-warmup only goes with --bench");
        if (r.GetValue(replay) != null && (isBench || r.GetValue(script) != null || r.GetValue(scene) != null))
            r.AddError("--replay plays the replay alone: leave out --bench, --script and --scene");
        if (isBench && (r.GetValue(script) != null || r.GetValue(dump) != null))
            r.AddError("--bench plays no script and writes no snapshot: leave out --script and --dump");
    }

    /// <summary>
    /// Reads a whole number from min to max, both included, or adds an error and returns null. A
    /// leading sign is accepted, so "+5" gives 5; spaces, separators and fractions are not. Missing
    /// text and numbers too large for an int fail in the same way.
    /// </summary>
    private static int? ParseInt(ArgumentResult r, int min, int max)
    {
        string name = OptionName(r);
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
        {
            // The wording follows the limits: --seed has none to mention, --frames -1 is told "0
            // or more", and --fps 0 is told "from 1 to 1000".
            r.AddError(max == int.MaxValue && min == int.MinValue
                ? $"{name} needs a whole number, not '{text}'"
                : max == int.MaxValue ? $"{name} needs a whole number of {min} or more, not '{text}'"
                : $"{name} needs a whole number from {min} to {max}, not '{text}'");
            return null;
        }
        return v;
    }

    /// <summary>
    /// Takes exactly the one format, whatever the system's culture: 2025-03-14T09:30 fails for want
    /// of seconds. The parsed time has no kind, so it is marked as local without shifting it.
    /// </summary>
    private static DateTime? ParseNow(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (DateTime.TryParseExact(text, NowFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
        {
            // The clock runs on from here; the last year is left free for it.
            if (t < ScriptParser.LatestDate) return DateTime.SpecifyKind(t, DateTimeKind.Local);
            r.AddError($"--now needs a date before the year {ScriptParser.LatestDate.Year}, not '{text}'");
            return null;
        }
        r.AddError($"--now needs a local date and time as {NowFormat} (such as 2025-03-14T09:30:00), not '{text}'");
        return null;
    }

    /// <summary>
    /// Splits at the first x of either case: "1080x1920" has it at 4, giving 1080 and 1920. In
    /// "10x20x30" the height would be "20x30", which is no number, so it is refused.
    /// </summary>
    private static (int Width, int Height)? ParseSize(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        int x = text.IndexOfAny(['x', 'X']);
        // Digits only: no signs and no spaces around either number.
        const NumberStyles digits = NumberStyles.None;
        // Tested first because the slice below needs a valid length: the position is -1 without an
        // x, and 0 when the width is missing.
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), digits, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(text.AsSpan(x + 1), digits, CultureInfo.InvariantCulture, out int h)
            && w >= 1 && h >= 1 && w <= HostOptions.MaxScreenSide && h <= HostOptions.MaxScreenSide)
            return (w, h);
        r.AddError($"--size needs a width and a height in pixels as WIDTHxHEIGHT, each from 1 to {HostOptions.MaxScreenSide} (such as 1080x1920), not '{text}'");
        return null;
    }

    /// <summary>
    /// Matches the three words exactly, so "Ready" is refused. The value returned after an error
    /// only satisfies the return type.
    /// </summary>
    private static ArAvailability ParseAr(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        switch (text)
        {
            case "ready": return ArAvailability.Ready;
            case "install": return ArAvailability.Install;
            case "unsupported": return ArAvailability.Unsupported;
        }
        r.AddError($"--ar needs one of ready, install or unsupported, not '{text}'");
        return ArAvailability.Ready;
    }

    /// <summary>
    /// Refuses empty text and text of spaces alone, as in --dump "". An option given without any
    /// token passes here, since there is nothing to look at.
    /// </summary>
    private static void NotBlank(OptionResult r, string name)
    {
        for (int i = 0; i < r.Tokens.Count; i++)
            if (string.IsNullOrWhiteSpace(r.Tokens[i].Value)) r.AddError($"{name} needs a name, not an empty one");
    }

    /// <summary>
    /// Checks the name while the command line is read, so a misspelt scene ends with the list of
    /// valid names before any host starts.
    /// </summary>
    private static void KnownScene(OptionResult r)
    {
        for (int i = 0; i < r.Tokens.Count; i++)
        {
            string name = r.Tokens[i].Value;
            if (string.IsNullOrWhiteSpace(name) || GameScenes.Names.Contains(name)) continue;
            r.AddError($"--scene: there is no scene '{name}'; the scenes are {string.Join(", ", GameScenes.Names)}");
        }
    }

    /// <summary>
    /// Lets ParseInt serve several options and still name the right one: the argument's parent is
    /// the option it was written for. Without such a parent the argument's own name is used.
    /// </summary>
    private static string OptionName(ArgumentResult r) => r.Parent is OptionResult o ? o.Option.Name : r.Argument.Name;
}
