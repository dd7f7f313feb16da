/*
 * Plays a TowerScript in the real game and compares the score and widths it predicted with the
 * round the game dumps.
 */
using System.Text.Json;
using Vortana.Tests.Support;

namespace Vortana.Tests.History;

public class TowerScriptTests
{
    // The helper the history's tests rely on must script the tower it says it does.
    [Fact]
    public void A_scripted_tower_places_the_pieces_the_script_says()
    {
        using var dir = new TempFolder();
        var s = new TowerScript().Start().Place(0.9f).Perfect().Place(0.95f).Perfect().Place(0.92f);
        // The dump comes while the round is still in play, with no life lost: five widths and
        // 1+3+1+3+1 = 9 points.
        var run = HeadlessRun.Play(dir, s + "dump " + dir.File("t.json") + "\n");
        Assert.Equal(0, run.Code);
        var round = JsonDocument.Parse(File.ReadAllText(dir.File("t.json"))).RootElement.GetProperty("round");
        Assert.Equal(s.Score, round.GetProperty("score").GetInt32());
        var widths = round.GetProperty("widths").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        Assert.Equal(s.Widths.Count, widths.Length);
        for (int i = 0; i < widths.Length; i++) Assert.Equal(s.Widths[i], widths[i], 4);
    }
}
