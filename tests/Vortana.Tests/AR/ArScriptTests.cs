using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.AR;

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

    private static JsonElement Ar(TempFolder dir, string name) =>
        JsonDocument.Parse(File.ReadAllText(dir.File(name))).RootElement.GetProperty("ar");

    [Fact]
    public void A_script_places_the_tower_on_the_table_plays_a_round_there_and_leaves_AR()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, Script(dir));
        Assert.True(run.Code == 0, run.Errors);

        var opening = JsonDocument.Parse(File.ReadAllText(dir.File("opening.json"))).RootElement;
        Assert.False(opening.GetProperty("splash").GetProperty("active").GetBoolean());
        Assert.True(opening.GetProperty("splash").GetProperty("allowSceneActivation").GetBoolean());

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
        double fix = placed.GetProperty("ARScaleFix").GetDouble();
        Assert.True(fix > 0.1, $"the pinch spread the fingers: the world grew from 0.1 to {fix}");
        Assert.Equal(fix, placed.GetProperty("hitParentScale").GetDouble());
        Assert.Equal(0.127, placed.GetProperty("palentScale").GetDouble(), 4);

        var round = JsonDocument.Parse(File.ReadAllText(dir.File("round.json"))).RootElement;
        Assert.Equal(5, round.GetProperty("screens").GetProperty("uiState").GetInt32());
        Assert.True(round.GetProperty("ar").GetProperty("isARMode").GetBoolean());

        var end = run.Dump.GetProperty("ar");
        Assert.False(end.GetProperty("isARMode").GetBoolean());
        Assert.Equal(JsonValueKind.Null, end.GetProperty("palentParent").ValueKind);
        Assert.Equal(1, end.GetProperty("palentScale").GetDouble());
        Assert.Equal(fix, end.GetProperty("ARScaleFix").GetDouble());
        Assert.Contains(run.Dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString() == "ESC AR");
        // A point scored in AR is reported to the AR leaderboard as well as the normal one.
        Assert.Equal(1, round.GetProperty("round").GetProperty("score").GetInt32());
        var boards = run.Dump.GetProperty("leaderboard").EnumerateObject().ToList();
        Assert.Equal(2, boards.Count);
        Assert.All(boards, b => Assert.Equal([1], b.Value.EnumerateArray().Select(v => v.GetInt32())));
    }

    [Fact]
    public void Without_AR_support_the_AR_controls_never_show()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "await StartButton\nwait 1", ar: ArAvailability.Unsupported);
        Assert.Equal(0, run.Code);
        var ar = run.Dump.GetProperty("ar");
        Assert.Equal("Unsupported", ar.GetProperty("sessionState").GetString());
        Assert.False(ar.GetProperty("isSupportAR").GetBoolean());
        var active = run.Dump.GetProperty("active").EnumerateArray().Select(e => e.GetString()).ToList();
        Assert.Contains("StartButton", active);
        Assert.DoesNotContain("ARButton", active);
    }

    [Fact]
    public void Missing_AR_services_are_offered_at_start_and_the_player_can_install_them()
    {
        using var dir = new TempFolder();
        var run = HeadlessRun.Play(dir, "click ARInstallAccept\nwait 2\ndump after.json", ar: ArAvailability.Install);
        Assert.True(run.Code == 0, run.Errors);
        var ar = run.Dump.GetProperty("ar");
        Assert.Equal("Ready", ar.GetProperty("sessionState").GetString());
        Assert.True(ar.GetProperty("isSupportAR").GetBoolean());
        Assert.False(ar.GetProperty("isARCoreInstallRequire").GetBoolean());
    }
}
