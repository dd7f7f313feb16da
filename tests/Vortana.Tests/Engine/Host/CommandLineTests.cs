/*
 * Tests the command line from its arguments to the exit code, the messages and the options handed
 * to the host. Most tests go through Shell, which runs a Launcher inside the test process with
 * captured output, a made-up environment and a window opener that merely stores its options, so no
 * real window appears. Headless and bench runs do play the game, and are judged by the dump,
 * pictures, log or figures they leave behind. The last test starts the built program as a child
 * process instead. Exit code 0 means success, 2 a bad option or script, and 1 a window run without
 * a display.
 */
using Vortana.Desktop.Cli;
using Vortana.Tests.Support;

namespace Vortana.Tests.Engine.Host;

public class CommandLineTests
{
    /// <summary>
    /// Stands in for the terminal around the launcher. Env starts empty, so a test that expects a
    /// window must set DISPLAY or WAYLAND_DISPLAY before calling Run.
    /// </summary>
    private sealed class Shell : IDisposable
    {
        public readonly StringWriter Out = new();
        public readonly StringWriter Err = new();
        public readonly Dictionary<string, string> Env = new();
        /// <summary>
        /// Stays null until the launcher asks for a window, which makes it the sign of whether one
        /// would have opened.
        /// </summary>
        public HostOptions? WindowOptions;

        /// <summary>
        /// Builds a new Launcher per call, but Out, Err and WindowOptions carry over, so a second
        /// Run on the same Shell adds to the text of the first.
        /// </summary>
        public int Run(params string[] args) =>
            new Launcher(Out, Err, n => Env.GetValueOrDefault(n), o => { WindowOptions = o; return 0; }) { LogToStderr = false }.Run(args);

        public void Dispose()
        {
            Out.Dispose();
            Err.Dispose();
        }
    }

    [Theory]
    [InlineData(new string[0], ArAvailability.Ready)]
    [InlineData(new[] { "--ar", "install" }, ArAvailability.Install)]
    [InlineData(new[] { "--ar", "unsupported" }, ArAvailability.Unsupported)]
    public void The_ar_option_says_what_the_simulated_device_offers_the_window(string[] args, ArAvailability expected)
    {
        using var c = new Shell();
        c.Env["DISPLAY"] = ":99";
        Assert.Equal(0, c.Run(args));
        Assert.Equal(expected, c.WindowOptions!.Ar);
    }

    /// <summary>
    /// The arguments are split at spaces, so no value here can contain one. The message needs to be
    /// only a part of the error text, which is why several --size rows give just the ending that
    /// quotes the bad value.
    /// </summary>
    [Theory]
    [InlineData("--fps 0", "--fps needs a whole number from 1 to 1000, not '0'")]
    [InlineData("--fps fast", "--fps needs a whole number from 1 to 1000, not 'fast'")]
    [InlineData("--frames -1", "--frames needs a whole number of 0 or more, not '-1'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--now 2025-13-01T00:00:00", "--now needs a local date and time as yyyy-MM-ddTHH:mm:ss")]
    [InlineData("--now 2025-01-01", "not '2025-01-01'")]
    [InlineData("--ar maybe", "--ar needs one of ready, install or unsupported, not 'maybe'")]
    [InlineData("--headless --bogus", "'--bogus'")]
    [InlineData("--headless --frames", "Required argument missing for option: '--frames'")]
    [InlineData("--headless --window", "--window and --headless cannot be used together")]
    [InlineData("--window", "--window only goes with --bench")]
    [InlineData("--bench-tower 5", "--bench-tower only goes with --bench")]
    [InlineData("--bench --bench-tower -1", "--bench-tower needs a whole number from 0 to 100000, not '-1'")]
    [InlineData("--bench-warmup 5", "--bench-warmup only goes with --bench")]
    [InlineData("--bench --dump d.json", "--bench plays no script and writes no snapshot")]
    [InlineData("--size 1080", "--size needs a width and a height in pixels as WIDTHxHEIGHT, each from 1 to 8192 (such as 1080x1920), not '1080'")]
    [InlineData("--size 0x960", "not '0x960'")]
    [InlineData("--size 540x-960", "not '540x-960'")]
    [InlineData("--size 9000x960", "not '9000x960'")]
    [InlineData("--size 540x960x2", "not '540x960x2'")]
    [InlineData("--size x960", "not 'x960'")]
    public void A_bad_option_value_exits_2_with_a_clear_message_and_runs_nothing(string args, string message)
    {
        using var c = new Shell();
        // With a display present, a value that was wrongly accepted would reach the window opener
        // and set WindowOptions, instead of stopping at the missing display.
        c.Env["DISPLAY"] = ":0";
        Assert.Equal(2, c.Run(args.Split(' ')));
        Assert.Contains(message, c.Err.ToString());
        Assert.Null(c.WindowOptions);
        Assert.Equal("", c.Out.ToString());
    }

    /// <summary>
    /// A null size leaves the option out and checks the default of 540 × 960; the row with a
    /// capital X shows that the separator may be in either case.
    /// </summary>
    [Theory]
    [InlineData(null, 540, 960)]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1080X2340", 1080, 2340)]
    public void The_size_option_sets_the_windows_starting_size_and_the_headless_screen(string? size, int width, int height)
    {
        var c = new Shell();
        c.Env["DISPLAY"] = ":0";
        Assert.Equal(0, c.Run(size == null ? [] : ["--size", size]));
        Assert.Equal((width, height), (c.WindowOptions!.ScreenWidth, c.WindowOptions.ScreenHeight));

        using var dir = new TempFolder();
        var headless = new Shell();
        // The same size is tried on a headless run, where the game's own layout, read back from
        // the dump, has to show that it arrived.
        string[] args = ["--headless", "--scene", "GameAR", "--frames", "2", "--data-dir", dir.File("data"), "--dump", dir.File("d.json")];
        Assert.Equal(0, headless.Run(size == null ? args : [.. args, "--size", size]));
        var dump = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("d.json"))).RootElement;
        // 2340 / 1080 is about 2.17, so that row expects 68; 960 / 540 is about 1.78 and 720 /
        // 1280 about 0.56, so both expect 80.
        var strip = dump.GetProperty("offers").GetProperty("doubleReward");
        // Taller than 2:1 makes the strip slimmer: the game saw the size from its first frame.
        Assert.Equal((double)height / width > 2 ? 68 : 80, strip.GetProperty("bannerHeight").GetDouble());
    }

    [Fact]
    public void An_empty_data_folder_name_is_refused()
    {
        using var c = new Shell();
        // The blank name is passed as an argument of its own, so this is a value that was given
        // but is empty of text, not a missing one.
        Assert.Equal(2, c.Run("--headless", "--data-dir", " "));
        Assert.Contains("--data-dir needs a name", c.Err.ToString());
    }

    [Fact]
    public void A_named_scene_opens_for_that_run_only_and_its_screenshot_is_taken_without_a_window()
    {
        using var dir = new TempFolder();
        using var c = new Shell();
        Assert.Equal(0, c.Run("--headless", "--scene", Vortana.Scenes.RenderTargetScene.Name, "--frames", "20",
            "--dump", dir.File("d.json"), "--data-dir", dir.File("data")));
        Assert.Contains("render target check: 270x480 saved to", File.ReadAllText(dir.File("d.json")));
        // Without a window the picture is the window camera's background, the right size.
        var image = Raylib_cs.Raylib.LoadImage(dir.File("data/cache/" + Vortana.Scenes.RenderTargetScene.CaptureFile));
        // The loaded image is native memory that the garbage collector does not free, so it is
        // unloaded even when an assertion throws.
        try
        {
            Assert.Equal((270, 480), (image.Width, image.Height));
            // First pixel, centre and last pixel; coordinates start at 0, so the last of 270 × 480
            // is (269, 479).
            foreach (var (x, y) in new[] { (0, 0), (135, 240), (269, 479) })
            {
                var px = Raylib_cs.Raylib.GetImageColor(image, x, y);
                Assert.Equal((0x40, 0x40, 0x40), (px.R, px.G, px.B));
            }
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }

        using var bad = new Shell();
        // An unknown scene is a bad option: the scenes are listed, no run starts, nothing is written.
        Assert.Equal(2, bad.Run("--headless", "--scene", "NoSuchScene", "--frames", "1", "--data-dir", dir.File("data2")));
        Assert.Contains($"there is no scene 'NoSuchScene'; the scenes are {string.Join(", ", Vortana.Scenes.GameScenes.Names)}", bad.Err.ToString());
        // Guards the check above: if the list of names were empty, the expected message would
        // still match without naming a scene.
        Assert.Contains(Vortana.Scenes.GameARScene.Name, Vortana.Scenes.GameScenes.Names);
        // Lines of a .NET stack trace begin this way, so the user must see a message and not an
        // exception.
        Assert.DoesNotContain("   at ", bad.Err.ToString());
        Assert.False(Directory.Exists(dir.File("data2")));
        Assert.Equal(2, bad.Run("--headless", "--scene", " "));
        Assert.Contains("--scene needs a name", bad.Err.ToString());
    }

    /// <summary>
    /// Null leaves the variable unset and "" sets it to nothing; both count as no display. Either
    /// variable is enough by itself.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void The_window_opens_only_with_a_display(string? display, string? wayland, bool opens)
    {
        using var c = new Shell();
        if (display != null) c.Env["DISPLAY"] = display;
        if (wayland != null) c.Env["WAYLAND_DISPLAY"] = wayland;
        int code = c.Run();
        Assert.Equal(opens, c.WindowOptions != null);
        Assert.Equal(opens ? 0 : 1, code);
        Assert.Equal(opens ? "" : "no display: run under xvfb-run, or use --headless\n", c.Err.ToString().Replace("\r\n", "\n"));
    }

    [Fact]
    public void Every_option_reaches_the_host()
    {
        using var c = new Shell();
        c.Env["DISPLAY"] = ":0";
        // Every value differs from the default, so an option that was dropped on the way shows up
        // in the comparison below.
        Assert.Equal(0, c.Run("--script", "a.script", "--dump", "d.json", "--data-dir", "data", "--seed", "-5",
            "--now", "2025-03-14T09:30:15", "--fps", "30", "--frames", "900"));
        var o = c.WindowOptions!;
        Assert.Equal(("a.script", "d.json", "data", -5, new DateTime(2025, 3, 14, 9, 30, 15), 30, 900, false, false),
            (o.ScriptFile, o.DumpFile, o.DataDir, o.Seed, o.Now, o.Fps, o.Frames, o.Headless, o.Bench));
        // DateTime equality compares the ticks and ignores Kind, so the tuple above would pass
        // with a UTC time too.
        Assert.Equal(DateTimeKind.Local, o.Now!.Value.Kind);
        // A given step is told apart from the default one: a scripted window then steps by it.
        Assert.True(o.FpsGiven);

        using var d = new Shell();
        d.Env["DISPLAY"] = ":0";
        Assert.Equal(0, d.Run("--bench", "--window"));
        Assert.True(d.WindowOptions!.Bench && d.WindowOptions.Window);
        // Without options the step rate is 60, while seed and frames stay null, so the host can
        // tell that they were not given.
        Assert.Equal((60, (int?)null, (int?)null), (d.WindowOptions.Fps, d.WindowOptions.Seed, d.WindowOptions.Frames));
        Assert.False(d.WindowOptions.FpsGiven);
    }

    [Fact]
    public void A_headless_run_from_the_command_line_plays_its_script_in_the_named_data_folder()
    {
        using var dir = new TempFolder();
        using var c = new Shell();
        // At 20 frames per second, waiting 0.5 s takes 10 frames, which gives the frame number and
        // the half second past 09:30:00 expected in the dump.
        string script = dir.Write("s.script", "# stays idle\nwait 0.5\n");
        Assert.Equal(0, c.Run("--headless", "--script", script, "--dump", dir.File("d.json"), "--data-dir", dir.File("data"),
            "--fps", "20", "--now", "2025-03-14T09:30:00"));
        string dump = File.ReadAllText(dir.File("d.json"));
        Assert.Contains("\"frame\": 10,", dump);
        // The closing quote is left out so that further digits of the fraction may follow.
        Assert.Contains("\"now\": \"2025-03-14T09:30:00.5", dump);
        Assert.True(File.Exists(dir.File("data/vortana.log")));
    }

    [Fact]
    public void The_bench_prints_its_figures()
    {
        using var c = new Shell();
        // The 300 warm-up frames come on top of the 50 measured ones and do not appear in the
        // figures.
        Assert.Equal(0, c.Run("--bench", "--frames", "50", "--bench-warmup", "300", "--bench-tower", "30", "--scene", "GameAR"));
        // The times, counts and bytes may be any number, but all 50 measured frames must fall in a
        // round and none on a page. The anchors at both ends also rule out any other output.
        Assert.Matches(@"^bench: 50 frames in [0-9.]+ s \(bot playing\): [0-9]+ frames per second, [0-9.]+ bytes allocated per frame \([0-9]+ in all\), GC collections gen0 [0-9]+, gen1 [0-9]+, gen2 [0-9]+\r?\n"
            + @"bench bot: [0-9]+ rounds started, tallest tower [0-9]+; 50 frames in a round \([0-9.]+ µs per frame, [0-9.]+ bytes allocated per frame\); 0 frames on a page\r?\n"
            + @"since the start: GC collections gen0 [0-9]+, gen1 [0-9]+, gen2 [0-9]+; [0-9.]+ MB allocated\r?\n$",
            c.Out.ToString());
    }

    [Fact]
    public void The_program_exits_2_naming_a_bad_script_line_and_keeps_its_dump()
    {
        using var dir = new TempFolder();
        string script = dir.Write("bad.script", "wait 0.1\n\nwiat 2\n");
        var run = GameChild.Run(new[] { "--headless", "--script", script, "--dump", dir.File("d.json"), "--data-dir", dir.File("data") });
        string err = run.Errors;
        Assert.Equal(2, run.Code);
        Assert.Contains($"{script}: line 3: unknown command 'wiat'", err);
        // The script is rejected before any frame is played, yet the dump is still written, at
        // frame 0.
        Assert.Contains("\"frame\": 0,", File.ReadAllText(dir.File("d.json")));
    }
}
