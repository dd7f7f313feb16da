/*
 * Plays scripts through HeadlessRun and reads the pause state, the active buttons and the placed
 * widths from JSON dumps. A script's dump command records a moment in the middle of a run, which
 * Load reads back, while run.Dump holds the state at the end. Waits in the scripts go on while the
 * game is paused, so the tests can tell script time from game time. Each test works in its own
 * temporary folder.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Settings;

/// <summary>The pause in a round and in the menu, played by scripts.</summary>
public class PauseTests
{
    /// <summary>
    /// The returned element reads from its JsonDocument, so the document must not be disposed while
    /// the element is in use.
    /// </summary>
    private static JsonElement Load(TempFolder dir, string name) => JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement;

    /// <summary>
    /// A name missing from the list gives false, so a misspelt name would pass an Assert.False
    /// unnoticed.
    /// </summary>
    private static bool Active(JsonElement dump, string name) =>
        dump.GetProperty("active").EnumerateArray().Any(e => e.GetString() == name);

    /// <summary>
    /// Holds the widths of placed pieces; one that is still growing is not in it.
    /// </summary>
    private static double[] Widths(JsonElement dump) =>
        dump.GetProperty("round").GetProperty("widths").EnumerateArray().Select(e => e.GetDouble()).ToArray();

    // Game time stands still on the pause page and through the count; the round then goes on where it was.
    [Fact]
    public void P_in_a_round_shows_the_page_and_Resume_goes_on_after_a_count_of_three()
    {
        using var dir = new TempFolder();
        // The dumps fall 2 seconds into the pause, 1.5 seconds into the count, and 3.1 seconds
        // after the click on Resume, just past the count's end.
        var run = HeadlessRun.Play(dir, $"""
            click StartButton
            wait 0.5
            hold 1
            wait 0.5
            key P
            wait 2
            dump {dir.File("paused.json")}
            click ResumeButton
            wait 1.5
            dump {dir.File("counting.json")}
            wait 1.6
            dump {dir.File("going.json")}
            """);

        Assert.True(run.Code == 0, run.Errors);
        var paused = Load(dir, "paused.json");
        var counting = Load(dir, "counting.json");
        var going = Load(dir, "going.json");
        Assert.True(paused.GetProperty("pause").GetProperty("paused").GetBoolean());
        Assert.Equal(0, paused.GetProperty("pause").GetProperty("countdown").GetInt32());
        foreach (var name in new[] { "ResumeButton", "PauseOptionsButton", "QuitToMenuButton", "QuitGameButton" })
            Assert.True(Active(paused, name), name);
        // The count shows the seconds left rounded up: after 1.5 of 3 seconds, 1.5 are left and it
        // reads 2. The game still counts as paused until it ends.
        Assert.Equal((true, 2), (counting.GetProperty("pause").GetProperty("paused").GetBoolean(), counting.GetProperty("pause").GetProperty("countdown").GetInt32()));
        Assert.False(going.GetProperty("pause").GetProperty("paused").GetBoolean());
        // Game time did not move while paused and counting.
        double before = paused.GetProperty("time").GetDouble();
        Assert.Equal(before, counting.GetProperty("time").GetDouble(), 6);
        // Of the 3.1 seconds since Resume the count takes 3, which leaves about 0.1 of game time;
        // 0.2 allows for the frames spent on the commands.
        Assert.InRange(going.GetProperty("time").GetDouble() - before, 0, 0.2);
        Assert.Equal(Widths(paused), Widths(going));
    }

    [Fact]
    public void In_the_menu_the_page_has_no_quit_to_menu_and_Resume_goes_on_at_once()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, $"""
            await SkipOpeningButton
            click SkipOpeningButton
            wait 1
            key P
            frames 2
            dump {dir.File("paused.json")}
            click ResumeButton
            frames 2
            """);

        Assert.True(run.Code == 0, run.Errors);
        var paused = Load(dir, "paused.json");
        Assert.True(Active(paused, "ResumeButton"));
        Assert.False(Active(paused, "QuitToMenuButton"));
        // Two frames after the click a count of three would still be running, so a countdown of 0
        // shows that the menu has none. The text is compared whole: a field added to the dump's
        // pause object, or a new order, breaks this line.
        Assert.Equal("""{"paused":false,"countdown":0}""", JsonSerializer.Serialize(run.Dump.GetProperty("pause")));
    }

    // A hold down when the pause came is let go at the resume if the button is up by then: the piece is
    // placed at the width it had when the pause came. One still down grows on after the count.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hold_across_the_pause_goes_on_only_if_still_down(bool stillDown)
    {
        using var dir = new TempFolder();
        // The second P resumes. With the button still down the piece grows 0.5 seconds before the
        // pause and 0.5 after the count, so it is compared with a plain hold of 1 second. In the
        // other script the release falls inside the pause, which leaves the first 0.5 seconds.
        string hold = stillDown
            ? "press\nwait 0.5\nkey P\nwait 1\nkey P\nwait 3\nwait 0.5\nrelease\nwait 1"
            : "press\nwait 0.5\nkey P\nwait 0.5\nrelease\nwait 1\nkey P\nwait 3.2\nwait 1";
        var paused = HeadlessRun.Play(dir, "click StartButton\nwait 0.5\n" + hold + "\n", dataName: "paused");
        // The same growth without a pause gives the width to compare with; separate data and dump
        // names keep the two runs apart.
        var plain = HeadlessRun.Play(dir, "click StartButton\nwait 0.5\n" + (stillDown ? "hold 1" : "hold 0.5") + "\nwait 1\n",
            dataName: "plain", dumpName: "plain.json");

        Assert.True(paused.Code == 0, paused.Errors);
        Assert.True(plain.Code == 0, plain.Errors);
        var w = Widths(paused.Dump);
        var p = Widths(plain.Dump);
        Assert.Single(w);
        Assert.Single(p);
        // Within two frames' growth: the pause and the resume each take a frame of the hold.
        Assert.InRange(w[0] - p[0], -0.03, 0.03);
    }

    [Fact]
    public void Quit_to_menu_ends_the_round_and_keeps_its_points()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, """
            click StartButton
            wait 0.5
            hold 1
            wait 1
            key P
            click QuitToMenuButton
            wait 6
            click ShareCloseButton
            wait 3
            """);

        Assert.True(run.Code == 0, run.Errors);
        var d = run.Dump;
        Assert.False(d.GetProperty("pause").GetProperty("paused").GetBoolean());
        Assert.Equal(0, d.GetProperty("screens").GetProperty("uiState").GetInt32());
        // The round given up counts as one game played. The dump gives preferences as text, hence
        // the string.
        Assert.Equal("1", d.GetProperty("prefs").GetProperty("play_times").GetString());
        Assert.True(Active(d, "StartButton"));
    }

    // Stands in for the window losing its focus: at the first frame a piece grows.
    private sealed class FocusLossWhileGrowing : Component
    {
        /// <summary>
        /// Lets the focus be lost once only; otherwise it would be lost again on later frames in
        /// which a piece grows.
        /// </summary>
        private bool done;

        protected internal override void Update()
        {
            // The pattern also fails on a null Instance, so the component can wait through frames
            // in which there is no GameController yet.
            if (done || Vortana.Round.GameController.Instance is not { IsGrowing: true }) return;
            done = true;
            Vortana.Pause.PauseController.Of(GameEngine).OnFocusLost();
        }
    }

    [Fact]
    public void Losing_the_focus_mid_hold_shows_the_pause_page_instead_of_a_silent_freeze()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, """
            click StartButton
            wait 0.5
            press
            wait 0.5
            release
            wait 1
            """, setup: e =>
        {
            var o = new SceneObject("FocusLoss");
            // The object is made during setup, before the script starts the round, and has to
            // outlive any scene load on the way there.
            o.DontDestroyOnLoad();
            o.AddComponent<FocusLossWhileGrowing>();
        });

        Assert.True(run.Code == 0, run.Errors);
        Assert.True(run.Dump.GetProperty("pause").GetProperty("paused").GetBoolean());
        Assert.True(Active(run.Dump, "ResumeButton"));
        // The release comes while the game is paused and nothing resumes it, so the piece is not
        // placed.
        Assert.Empty(Widths(run.Dump));
    }

    [Fact]
    public void Options_opens_the_settings_over_the_pause_page_and_back_returns_to_it()
    {
        using var dir = new TempFolder();
        // The second P is pressed with the settings open and must not resume; the dump right after
        // it catches that. The back command then closes the settings and leaves the pause page up.
        var run = HeadlessRun.Play(dir, $"""
            click StartButton
            wait 0.5
            key P
            click PauseOptionsButton
            click ShakeToggle
            key P
            dump {dir.File("settings.json.dump")}
            back
            frames 2
            """);

        Assert.True(run.Code == 0, run.Errors);
        var open = Load(dir, "settings.json.dump");
        // The shake is on by default, so one click on the toggle turns it off.
        Assert.False(open.GetProperty("settings").GetProperty("shake").GetBoolean());
        Assert.True(open.GetProperty("pause").GetProperty("paused").GetBoolean(), "P on the settings page does not resume");
        Assert.True(Active(open, "ShakeToggle"));
        Assert.False(Active(run.Dump, "ShakeToggle"));
        Assert.True(Active(run.Dump, "ResumeButton"));
        Assert.True(run.Dump.GetProperty("pause").GetProperty("paused").GetBoolean());
    }
}
