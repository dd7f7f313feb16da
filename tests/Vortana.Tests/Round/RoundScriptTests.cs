/*
 * Drives the game through a text script, as a headless run would, and checks the JSON it writes.
 * The script's commands run in order: a dump in the middle saves the state at that moment to a
 * file, while run.Dump holds the state at the end. Comparing the two shows what the last hold
 * changed.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.Round;

public class RoundScriptTests
{
    [Fact]
    public void A_scripted_round_held_on_the_play_area_places_pieces_and_dumps_the_round()
    {
        using var dir = new TempFolder();
        // The three holds cover the three outcomes: 3.7 s places a piece, 0.2 s is under the 0.25
        // s minimum and costs neither a point nor a life, and 8 s fails after the middle dump.
        var run = HeadlessRun.Play(dir, $"click StartButton\nwait 1\nhold 3.7\nwait 1\nhold 0.2\nwait 1\ndump {dir.File("mid.json")}\nhold 8\nwait 1\n");
        Assert.Equal(0, run.Code);
        var mid = JsonDocument.Parse(File.ReadAllText(dir.File("mid.json"))).RootElement.GetProperty("round");
        // 3.7 s of growth at the base tuning: (1 − cos(3.7 / 2)) × 0.7 ≈ 0.89, one point; the 0.2 s hold is rejected.
        Assert.Equal(1, mid.GetProperty("score").GetInt32());
        Assert.Equal(3, mid.GetProperty("life").GetInt32());
        Assert.True(mid.GetProperty("isUIStart").GetBoolean());
        var widths = mid.GetProperty("widths").EnumerateArray().Select(w => w.GetDouble()).ToList();
        Assert.Single(widths);
        Assert.InRange(widths[0], 0.87, 0.91);
        Assert.Equal(0.2, mid.GetProperty("totalHeight").GetDouble(), 4);
        Assert.Equal(0.25, mid.GetProperty("mEveryInputWaitTime").GetDouble(), 4);
        Assert.True(mid.GetProperty("sources").GetInt32() >= 1);

        // The long hold grows past any piece: a failure that costs a life.
        var end = run.Dump.GetProperty("round");
        Assert.Equal(2, end.GetProperty("life").GetInt32());
        Assert.Equal(1, end.GetProperty("score").GetInt32());
        Assert.Equal(0, end.GetProperty("adCD").GetInt32());
        // Two lives remain, so the round has not ended and no score has been listed.
        Assert.Equal(0, end.GetProperty("lastGamesScores").GetArrayLength());
        Assert.Equal(["PlayArea", "HammerButton"], run.Dump.GetProperty("active").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void The_snapshot_tells_which_answers_to_the_pieces_show()
    {
        using var dir = new TempFolder();
        // Both cues are short-lived, so each is read soon after its cause: 0.1 s after the
        // rejected hold and 0.05 s after the failed one.
        var run = HeadlessRun.Play(dir, $"click StartButton\nwait 1\nhold 0.2\nwait 0.1\ndump {dir.File("cue.json")}\nwait 1.5\nhold 6.4\nwait 0.05\n");
        Assert.Equal(0, run.Code);
        var cue = JsonDocument.Parse(File.ReadAllText(dir.File("cue.json"))).RootElement.GetProperty("feedback");
        Assert.True(cue.GetProperty("holdCue").GetBoolean());
        Assert.False(cue.GetProperty("failFlash").GetBoolean());
        var end = run.Dump.GetProperty("feedback");
        Assert.True(end.GetProperty("failFlash").GetBoolean());
        Assert.False(end.GetProperty("holdCue").GetBoolean());
        Assert.Equal(0, end.GetProperty("streak").GetInt32());
    }
}
