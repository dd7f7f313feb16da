/*
 * Plays whole game sessions without a window and checks the state they leave as JSON. A test
 * writes a script with one command per line, hands it to HeadlessRun.Play, and asserts only after
 * the run has ended. Moments in the middle are kept by the script's own dump commands, which write
 * files into a TempFolder, while run.Dump holds the state at the end. Element names and property
 * names in the scripts and asserts are plain strings, so renaming one in the game breaks these
 * tests at run time, not at build time.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.AR;

/// <summary>
/// Tests reuse file names such as after.json, so each takes its own TempFolder and disposes it at
/// the end.
/// </summary>
[LongTests]
public class ArScriptTests
{
    /// <summary>A player's way through AR: the splash, AR from the menu with the camera allowed, a look
    /// around to the table, a bigger tower, a tap on the marker, a round on the table, and back out.</summary>
    private static string Script(TempFolder dir) => string.Join('\n',
        "await SkipOpeningButton",
        $"dump {dir.File("opening.json")}",
        "click ARButton",
        "click OverlayDialogButton0",
        "# the safety alert",
        "click OverlayDialogButton0",
        $"dump {dir.File("searching.json")}",
        "turn 42 -4 2",
        "await Marker",
        $"dump {dir.File("marker.json")}",
        "pinch 200 0.5",
        "wait 1",
        "tap 0.5 0.5",
        "await ARResetButton",
        "wait 2.5",
        $"dump {dir.File("placed.json")}",
        "click StartButton",
        "wait 0.5",
        "hold 1",
        "wait 1.5",
        "hold 8",
        "wait 0.5",
        "hold 8",
        "wait 0.5",
        "hold 8",
        "await ShareCloseButton",
        $"dump {dir.File("round.json")}",
        "click ShareCloseButton",
        "wait 2",
        "back",
        "wait 0.5",
        "");

    /// <summary>
    /// Reads a dump written during the run and takes its "ar" object. It can be called only after
    /// Play has returned, and a missing file or property throws, so a script that stopped early
    /// fails here as well.
    /// </summary>
    private static JsonElement Ar(TempFolder dir, string name) =>
        JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement.GetProperty("ar");

    /// <summary>
    /// One session covers the full cycle, because the later checks compare with earlier ones: the
    /// scale reached by the pinch must hold when the tower is placed and again after AR is left.
    /// </summary>
    [Fact]
    public void A_script_places_the_tower_on_the_table_plays_a_round_there_and_leaves_AR()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, Script(dir));
        // The exit code is checked before any dump is read, so a failed script shows its own
        // errors instead of a missing file.
        Assert.True(run.Code == 0, run.Errors);

        var opening = JsonDocument.Parse(File.ReadAllText(dir.File("opening.json"))).RootElement;
        Assert.False(opening.GetProperty("splash").GetProperty("active").GetBoolean());
        Assert.True(opening.GetProperty("splash").GetProperty("allowSceneActivation").GetBoolean());

        // Taken after both dialogs are answered but before the phone turns to the table: the world
        // already hangs under HitCube, at scale zero, and no marker shows yet.
        var searching = Ar(dir, "searching.json");
        Assert.True(searching.GetProperty("isARMode").GetBoolean());
        Assert.Equal("HitCube", searching.GetProperty("palentParent").GetString());
        Assert.Equal(0, searching.GetProperty("palentScale").GetDouble());
        Assert.False(searching.GetProperty("markerVisible").GetBoolean());

        var marker = Ar(dir, "marker.json");
        Assert.Equal("SessionTracking", marker.GetProperty("sessionState").GetString());
        Assert.True(marker.GetProperty("markerVisible").GetBoolean());

        var placed = Ar(dir, "placed.json");
        Assert.True(placed.GetProperty("found").GetBoolean());
        Assert.True(placed.GetProperty("isCanReset").GetBoolean());
        // The scale is read from the dump instead of being written here as a number. The test asks
        // only that spreading the fingers made it larger than 0.1, then requires hitParentScale to
        // equal it exactly.
        double fix = placed.GetProperty("ARScaleFix").GetDouble();
        Assert.True(fix > 0.1, $"the pinch spread the fingers: the world grew from 0.1 to {fix}");
        Assert.Equal(fix, placed.GetProperty("hitParentScale").GetDouble());
        Assert.Equal(0.127, placed.GetProperty("palentScale").GetDouble(), 4);

        var round = JsonDocument.Parse(File.ReadAllText(dir.File("round.json"))).RootElement;
        Assert.Equal(5, round.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.True(round.GetProperty("ar").GetProperty("isARMode").GetBoolean());

        // State after the final "back": the world has no parent and is at scale 1 again, but
        // ARScaleFix keeps the pinched value, so the player's chosen size outlives AR mode.
        var end = run.Dump.GetProperty("ar");
        Assert.False(end.GetProperty("isARMode").GetBoolean());
        Assert.Equal(JsonValueKind.Null, end.GetProperty("palentParent").ValueKind);
        Assert.Equal(1, end.GetProperty("palentScale").GetDouble());
        Assert.Equal(fix, end.GetProperty("ARScaleFix").GetDouble());
        Assert.Contains(run.Dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString() == "ESC AR");
        // A point scored in AR is reported to the AR leaderboard as well as the normal one.
        Assert.Equal(1, round.GetProperty("round").GetProperty("score").GetInt32());
        // One point was scored, so two boards must exist and each must hold the single entry 1. A
        // second submission to either board would lengthen its list and fail.
        var boards = run.Dump.GetProperty("leaderboard").EnumerateObject().ToList();
        Assert.Equal(2, boards.Count);
        Assert.All(boards, b => Assert.Equal([1], b.Value.EnumerateArray().Select(v => v.GetInt32())));
    }

    /// <summary>
    /// Unsupported devices must still reach a usable menu, so the test also looks for StartButton;
    /// without that, an empty screen would pass the check for the missing ARButton.
    /// </summary>
    [Fact]
    public void Without_AR_support_the_AR_controls_never_show()
    {
        using var dir = new TempFolder();
        // The extra second after StartButton appears gives a late ARButton time to show before its
        // absence is checked.
        var run = HeadlessRun.Play(dir, "await StartButton\nwait 1", ar: ArAvailability.Unsupported);
        Assert.Equal(0, run.Code);
        var ar = run.Dump.GetProperty("ar");
        Assert.Equal("Unsupported", ar.GetProperty("sessionState").GetString());
        Assert.False(ar.GetProperty("isSupportAR").GetBoolean());
        var active = run.Dump.GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("StartButton", active);
        Assert.DoesNotContain("ARButton", active);
    }

    /// <summary>
    /// Follows the install path through three states: the menu, the installation in progress and AR
    /// mode after it. The player taps ARButton once; AR mode then starts without a second tap.
    /// </summary>
    [Fact]
    public void Missing_AR_services_are_offered_when_AR_is_tapped_and_AR_starts_once_they_are_in()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, string.Join('\n',
            "await SkipOpeningButton",
            "wait 4",
            $"dump {dir.File("menu.json")}",
            "click ARButton",
            "click OverlayDialogButton0",
            "click ARInstallAccept",
            "wait 0.5",
            $"dump {dir.File("installing.json")}",
            "await ARBackButton",
            $"dump {dir.File("after.json")}"), ar: ArAvailability.Install);
        Assert.True(run.Code == 0, run.Errors);
        static List<string?> Active(JsonElement d) => d.GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        // Dumped four seconds after the opening can be skipped, this shows that the install
        // question does not come up by itself and that ARButton is offered even though the
        // services are missing.
        var menu = JsonDocument.Parse(File.ReadAllText(dir.File("menu.json"))).RootElement;
        Assert.DoesNotContain("ARInstallAccept", Active(menu));
        Assert.Contains("ARButton", Active(menu));
        // Half a second after accepting, the session is still installing, so AR mode must not be
        // on yet.
        var installing = JsonDocument.Parse(File.ReadAllText(dir.File("installing.json"))).RootElement;
        Assert.False(installing.GetProperty("ar").GetProperty("isARMode").GetBoolean());
        Assert.Equal("Installing", installing.GetProperty("ar").GetProperty("sessionState").GetString());
        var ar = run.Dump.GetProperty("ar");
        Assert.False(ar.GetProperty("isARCoreInstallRequire").GetBoolean());
        Assert.True(ar.GetProperty("isARMode").GetBoolean());
        Assert.Equal("HitCube", ar.GetProperty("palentParent").GetString());
    }

    // The safety alert stays open over the room: a tap on its text, keys and the pad reach nothing beneath.
    [Fact]
    public void While_the_safety_alert_is_open_nothing_beneath_it_takes_a_tap_a_key_or_the_pad()
    {
        using var dir = new TempFolder();
        // Only the first dialog is answered before the phone turns, so the safety alert is still
        // up when the marker appears. Tap, key, stick and trigger are then tried between the two
        // dumps, and the alert is answered only after the second one.
        var script = string.Join('\n',
            "click ARButton",
            "click OverlayDialogButton0",
            "turn 42 -4 2",
            "await Marker",
            $"dump {dir.File("open.json")}",
            "tap 0.5 0.5",
            "keydown Right", "wait 0.5", "keyup Right",
            "pad connect", "stick R 1 0 0.5", "pad RT down", "wait 0.5", "pad RT up",
            "wait 1",
            $"dump {dir.File("after.json")}",
            "click OverlayDialogButton0",
            "wait 1",
            "tap 0.5 0.5",
            "await ARResetButton",
            "");
        var run = HeadlessRun.Play(dir, script);
        Assert.True(run.Code == 0, run.Errors);
        var open = JsonDocument.Parse(File.ReadAllText(dir.File("open.json"))).RootElement;
        var after = JsonDocument.Parse(File.ReadAllText(dir.File("after.json"))).RootElement;
        Assert.Contains("OverlayDialogButton0", after.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
        Assert.False(after.GetProperty("ar").GetProperty("found").GetBoolean());
        Assert.True(after.GetProperty("ar").GetProperty("markerVisible").GetBoolean());
        // An equal scale shows that the trigger did not zoom; with the alert gone, the same
        // trigger does change this value, as the frame rate test relies on. An equal uiState shows
        // that no input started a round.
        Assert.Equal(open.GetProperty("ar").GetProperty("hitParentScale").GetDouble(), after.GetProperty("ar").GetProperty("hitParentScale").GetDouble());
        Assert.Equal(open.GetProperty("screens").GetProperty("uiState").GetInt32(), after.GetProperty("screens").GetProperty("uiState").GetInt32());
        // Once the alert is answered the same tap places the tower.
        Assert.True(run.Dump.GetProperty("ar").GetProperty("found").GetBoolean());
    }

    // The same pinch, a wheel notch's worth of fingers or a trigger pulled for the same time, at 60 and at 144 frames a second.
    [Theory]
    [InlineData("pinch 200 0.5")]
    [InlineData("pinch -150 0.25")]
    [InlineData("pad connect\npad RT down\nwait 0.5\npad RT up")]
    public void The_pinch_s_zoom_does_not_depend_on_the_frame_rate(string pinch)
    {
        // Plays a fresh session at the given rate and returns the final scale, so the two results
        // differ only by frame rate.
        double Scale(int fps)
        {
            using var dir = new TempFolder();
            // The second dialog click answers the safety alert. Left open, it would keep the
            // gesture from the world and the scale would stay at its start.
            var options = "click ARButton\nclick OverlayDialogButton0\nclick OverlayDialogButton0\nturn 42 -4 2\nawait Marker\n";
            var run = HeadlessRun.Play(dir, options + pinch + "\nwait 0.5\n", fps: fps);
            Assert.True(run.Code == 0, run.Errors);
            return run.Dump.GetProperty("ar").GetProperty("hitParentScale").GetDouble();
        }
        double slow = Scale(60), fast = Scale(144);
        // Guards the comparison below: a gesture that did nothing would give 0.1 at both rates and
        // pass as equal.
        Assert.NotEqual(0.1, slow, 3);
        // A trigger's travel is counted in whole frames, so the two rates may differ by one frame's worth.
        Assert.Equal(slow, fast, pinch.StartsWith("pinch", StringComparison.Ordinal) ? 4 : 2);
    }
}
